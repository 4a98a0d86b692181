using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// The templates of the shop's lists: an item's card (its picture fills it; the first child is the
/// lock with the price, the second the frame of the one being tried on) and the spacer at each end.
/// </summary>
internal static class ItemCard
{
    public const string TemplateName = "Customize Item";
    public const string SpacerName = "Customize Spacer";
    public const float Size = 220f;

    public static void Register()
    {
        Resources.Register(TemplateName, Card);
        Resources.Register(SpacerName, root => root.AddComponent<RectTransform>().SizeDelta = new Vector2(4f, Size));
    }

    static void Card(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Size, Size);
        var face = root.AddComponent<Image>();
        face.CornerRadius = 28f;
        face.Shadow = true;
        var button = root.AddComponent<Button>();
        button.Colors = ColorBlock.Default with { Disabled = Color.White };
        Lock(rect);
        var frame = Ui.Element(rect, "Selected");
        foreach (var (size, at, anchor) in new (Vector2, Vector2, Vector2)[]
        {
            (new(Size - 56f, 10f), default, Anchors.Top), (new(Size - 56f, 10f), default, Anchors.Bottom),
            (new(10f, Size - 56f), default, Anchors.Left), (new(10f, Size - 56f), default, Anchors.Right),
        })
        {
            Ui.Image(frame, "Edge", UiStyle.Sunflower, size, at, anchor).CornerRadius = 5f;
        }

        var mark = root.AddComponent<SelectedMark>();
        mark.Button = button;
        mark.Mark = frame.SceneObject;
        frame.SceneObject.SetActive(false);
    }

    /// <summary>A navy veil with a padlock on a sunflower badge and the price under it.</summary>
    static void Lock(RectTransform card)
    {
        var veil = Ui.Image(card, "Lock", UiStyle.Navy.WithAlpha(0.45f));
        veil.CornerRadius = 28f;
        veil.RaycastTarget = false;
        var badge = Ui.Image(veil, "Badge", UiStyle.Sunflower, new(84f, 84f), new(0f, 34f), Anchors.Top);
        badge.CornerRadius = 42f;
        var shackle = Ui.Image(badge, "Shackle", UiStyle.Navy, new(34f, 40f), new(0f, -10f));
        shackle.CornerRadius = 17f;
        Ui.Image(shackle, "Hole", UiStyle.Sunflower, new(18f, 26f), new(0f, -2f)).CornerRadius = 9f;
        Ui.Image(badge, "Body", UiStyle.Navy, new(44f, 32f), new(0f, 10f)).CornerRadius = 7f;
        var price = Ui.Label(veil, "Price", "$0", UiStyle.Body, new(Size, 56f), new(0f, -20f), Anchors.Bottom);
        price.Color = Color.White;
        price.OutlineColor = UiStyle.Navy;
    }
}
