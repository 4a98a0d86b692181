/*
 * Builds the level-choice screen in one pass and leaves its behaviour to a LevelSelection
 * component. Build creates that component first, because the buttons made in Header and Cards are
 * bound to its methods by name and its fields are filled with the widgets made along the way.
 * Cards lays out one Card per entry of LevelPlan.Titles and returns the buttons in plan order, so
 * a button's place in the array is also its zero-based level index.
 */
using System.Globalization;
using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Content.Shop;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// "LevelSelection": the twelve levels as cards over the school yard (number, title, time), the locked
/// ones grey under a padlock, an "Unlock all levels" button for a video, the pupil being played; a
/// card stores its level and loads the level scene, Back returns to the showroom. The bottom left
/// corner is kept free for the weapon shop's door.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";

    const int Columns = 4;
    const float Gap = 24f;
    static readonly Vector2 CardSize = new(420f, 200f);

    public static void Build()
    {
        var (selection, click, _, checker) = MenuParts.Screen<LevelSelection>(Name, MenuBackdrop.View.Yard);
        var canvas = Ui.Canvas("Canvas");

        // the grid spans the whole reference width: a squarer window shrinks it rather than cut its ends off
        canvas.FitWhole = true;
        // The veil lightens the backdrop and takes no raycasts, so it can't catch a press meant
        // for something else.
        Ui.Image(canvas, "Veil", Color.White.WithAlpha(0.25f)).RaycastTarget = false;
        Header(canvas, selection, click);
        selection.levels = Cards(canvas, selection, click);
        var unlock = MenuParts.Pill(canvas, "UnlockAll", "Unlock all levels", new Vector2(460f, 96f), new Vector2(0f, -48f), Anchors.Bottom, click, ButtonStyle.Primary, MenuIcons.Play);
        unlock.GetComponent<Image>()!.Shadow = true;
        unlock.OnClick.Bind(selection, nameof(LevelSelection.UnlockLevel), GameManager.LastLevel);
        // Both fields hold the same button, so a change made through one shows on the other.
        selection.button = unlock;
        selection.LevelUnlockButton = unlock;

        NoNetworkPanel.Build(canvas, checker, click);
        MenuParts.Notice(canvas);
        var loading = MenuLoadingPanel.Build(canvas, slider: false);
        selection.loading = loading.Panel;
        selection.LoadingText = loading.Percent;
        // Runs after Cards because it takes the first card's button; with no titles in the plan,
        // levels[0] would throw here.
        MenuParts.Keyboard(canvas, selection.levels[0]);
    }

    static void Header(Canvas canvas, LevelSelection selection, AudioSource click)
    {
        var back = MenuParts.Back(canvas, click);
        back.OnClick.Bind(selection, nameof(LevelSelection.BackButton));
        MenuParts.TitlePlate(canvas, "Choose a level");

        var pupil = Ui.Panel(canvas, "Pupil", new Vector2(320f, 70f), new Vector2(40f, 150f), Anchors.TopLeft);
        pupil.CornerRadius = 35f;
        pupil.RaycastTarget = false;
        // The stored pupil index is clamped before it indexes the list: with four pupils, a stored
        // 7 becomes 3 and a negative value becomes 0.
        var cars = Math.Clamp(Store.GetInt("Cars"), 0, LevelLooks.All.Count - 1);
        var name = MenuParts.Term(pupil, "Name", LevelLooks.All[cars].Name, UiStyle.Small, new Vector2(280f, 60f));
        name.Color = UiStyle.Teal;

        MenuParts.CashBadge(canvas, new Vector2(-170f, 44f));
        var rate = MenuParts.Round(canvas, "Rate", MenuIcons.Star, 96f, new Vector2(-40f, 38f), Anchors.TopRight, click, ButtonStyle.Primary);
        rate.OnClick.Bind(selection, nameof(LevelSelection.RateUS));
        ShopDoor.Build(canvas, click).OnClick.Bind(selection, nameof(LevelSelection.levelLoadSelection), WeaponShopScene.Name);
    }

    /// <summary>Card i chooses level i; all are locked until the selection opens those up to the stored unlock index.</summary>
    static Button[] Cards(Canvas canvas, LevelSelection selection, AudioSource click)
    {
        var count = LevelPlan.Titles.Length;
        // Gaps lie only between columns: 4 × 420 + 3 × 24 = 1752 units.
        var width = (Columns * CardSize.X) + ((Columns - 1) * Gap);
        // The height is fixed at three rows, which is twelve cards in four columns; a thirteenth
        // title would start a fourth row below the grid's own box.
        var grid = Ui.Element(canvas, "Levels", new Vector2(width, 3f * (CardSize.Y + Gap)), new Vector2(0f, 240f), Anchors.Top);
        var buttons = new Button[count];
        for (var i = 0; i < count; i++)
        {
            // The remainder gives the column and the whole division the row: index 5 is column 1,
            // row 1, placed at (444, 224) from the grid's top left corner.
            var at = new Vector2(i % Columns * (CardSize.X + Gap), i / Columns * (CardSize.Y + Gap));
            buttons[i] = Card(grid, i, at, click);
            // The bound argument is the zero-based index, while the card shows index + 1: the card
            // reading 6 passes 5 to PlayLevel.
            buttons[i].OnClick.Bind(selection, nameof(LevelSelection.PlayLevel), i);
            buttons[i].Interactable = false;
        }

        return buttons;
    }

    static Button Card(RectTransform grid, int index, Vector2 at, AudioSource click)
    {
        var card = Ui.Panel(grid, $"Level {index + 1}", CardSize, at, Anchors.TopLeft);
        card.CornerRadius = 28f;
        var button = card.SceneObject.AddComponent<Button>();
        button.Colors = ColorBlock.Default with { DisabledFill = Color.FromHex("#E3E7EC") };
        var number = Ui.Image(card, "Number", UiStyle.Sunflower, new Vector2(130f, 130f), new Vector2(24f, 0f), Anchors.Left);
        // Half of the 130 unit side, which turns the square into a disc.
        number.CornerRadius = 65f;
        number.RaycastTarget = false;
        Ui.Label(number, "Text", (index + 1).ToString(CultureInfo.InvariantCulture), UiStyle.Heading * 1.1f);
        var title = MenuParts.Term(card, "Title", LevelPlan.Titles[index], UiStyle.Body, new Vector2(240f, 100f), new Vector2(170f, 22f), Anchors.TopLeft, TextAlignment.MiddleLeft);
        // A long translated title shrinks to fit its box, down to size 20, instead of spilling
        // over the card.
        title.BestFit = true;
        title.MaxSize = UiStyle.Body;
        title.MinSize = 20f;
        var time = Ui.Image(card, "Time", UiStyle.Teal, new Vector2(120f, 44f), new Vector2(170f, -24f), Anchors.BottomLeft);
        time.CornerRadius = 22f;
        time.RaycastTarget = false;
        // Seconds is read with the title's index, so a title added without its time makes this
        // throw.
        Ui.Label(time, "Text", CountdownText.Of(LevelPlan.Seconds[index]), UiStyle.Small * 0.9f).Color = Color.White;

        // Made after the number, title and time so it lies over them; at 0.6 alpha they still show
        // through.
        var locked = Ui.Image(card, "Locked", UiStyle.DisabledGrey.WithAlpha(0.6f));
        locked.CornerRadius = 28f;
        locked.RaycastTarget = false;
        // The number disc starts at 24 and is 130 wide, so a further 20, half of 130 − 90, centres
        // the padlock on it.
        Padlock.Build(locked, new Vector2(24f + 20f, 0f), Anchors.Left, 90f);
        var look = card.SceneObject.AddComponent<ActivityCard>();
        look.Button = button;
        look.Locked = locked.SceneObject;
        MenuParts.Clicks(button, click);
        return button;
    }
}
