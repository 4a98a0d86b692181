using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Menus;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// "ActivitySelection": the day's activities as cards in reading order (name, time and picture), the
/// locked ones grey under a padlock, the first locked one with an unlock button; a card loads the
/// activity scene at that activity, Back returns to the mode choice.
/// </summary>
public static class ActivitySelectionScene
{
    public const string Name = "ActivitySelection";

    const int Columns = 4;
    const float Gap = 24f;

    /// <summary>The margin between a card's texts and its right edge.</summary>
    const float TextInset = 14f;
    static readonly Vector2 Area = new(1800f, 880f);

    public static void Build()
    {
        var (selection, click, _, checker) = MenuParts.Screen<ActivitySelection>(Name, MenuBackdrop.View.Yard);

        // the cards fill the screen to its bottom edge, where a banner strip would sit half under them
        selection.SceneObject.AddComponent<HideBanner>();

        var canvas = Ui.Canvas("Canvas");

        // the grid spans the whole reference width: a squarer window shrinks it rather than cut its ends off
        canvas.FitWhole = true;
        Ui.Image(canvas, "Veil", Color.White.WithAlpha(0.25f)).RaycastTarget = false;
        Header(canvas, selection, click);
        var template = UnlockButton(canvas, CardSize(DayPlan.Activities.Count), click);
        selection.UnlockLevelButton = template;
        selection.Levels = Cards(canvas, selection, click);
        selection.ActivityParent = selection.Levels[0].Transform.Parent!;

        NoNetworkPanel.Build(canvas, checker, click);
        MenuParts.Notice(canvas);
        var loading = MenuLoadingPanel.Build(canvas);
        selection.loadingPanel = loading.Panel;
        selection.loadingBar = loading.Slider!;
        selection.LoadingText = loading.Percent;
        var next = canvas.SceneObject.AddComponent<FocusNextCard>();
        (next.Selection, next.Keys) = (selection, MenuParts.Keyboard(canvas, selection.Levels[0]));
    }

    static void Header(Canvas canvas, ActivitySelection selection, AudioSource click)
    {
        var back = MenuParts.Back(canvas, click);
        back.OnClick.Bind(selection, nameof(ActivitySelection.backButton));
        MenuParts.TitlePlate(canvas, "Choose an activity");
        MenuParts.CashBadge(canvas, new Vector2(-170f, 44f));
        var rate = MenuParts.Round(canvas, "Rate", MenuIcons.Star, 96f, new Vector2(-40f, 38f), Anchors.TopRight, click, ButtonStyle.Primary);
        rate.OnClick.Bind(selection, nameof(ActivitySelection.RateUs));
    }

    /// <summary>The cards under one parent, child i for activity i; the grid's rows shrink to fit a longer day.</summary>
    static Button[] Cards(Canvas canvas, ActivitySelection selection, AudioSource click)
    {
        var plan = DayPlan.Activities;
        var grid = Ui.Element(canvas, "Activities", Area, new Vector2(0f, 170f), Anchors.Top);
        var size = CardSize(plan.Count);
        var buttons = new Button[plan.Count];
        for (var i = 0; i < plan.Count; i++)
        {
            var at = new Vector2(i % Columns * (size.X + Gap), i / Columns * (size.Y + Gap));
            buttons[i] = Card(grid, i, plan[i], size, at, click);
            buttons[i].OnClick.Bind(selection, nameof(ActivitySelection.selectLevel), i);

            // locked until the stored unlock index reaches it; the selection opens them when it starts
            buttons[i].Interactable = i == 0;
        }

        var shown = grid.SceneObject.AddComponent<EventTriggers>();
        shown.OnStartEvent.Bind(selection, nameof(ActivitySelection.CheckUnlockLevel));
        return buttons;
    }

    static Vector2 CardSize(int activities)
    {
        var rows = (activities + Columns - 1) / Columns;
        return new Vector2((Area.X - ((Columns - 1) * Gap)) / Columns, Math.Min(200f, (Area.Y - ((rows - 1) * Gap)) / rows));
    }

    /// <summary>Where a card's texts begin: right of the square picture, which is as tall as the card less its margins.</summary>
    static float TextLeft(Vector2 card) => card.Y;

    static Button Card(RectTransform grid, int index, PlannedActivity activity, Vector2 size, Vector2 at, AudioSource click)
    {
        var card = Ui.Panel(grid, activity.Name, size, at, Anchors.TopLeft);
        card.CornerRadius = 28f;
        var button = card.SceneObject.AddComponent<Button>();
        button.Colors = ColorBlock.Default with { DisabledFill = Color.FromHex("#E3E7EC") };
        var side = size.Y - 32f;
        var picture = Sketch.Frame(card, "Picture", "#8EC9FF", new Vector2(168f, 168f), new Vector2(16f, 16f), Anchors.TopLeft, 22f);
        ActivityPictures.Draw(picture, index);
        picture.Transform.LocalScale = new Vector3(side / 168f, side / 168f, 1f);
        var number = Ui.Image(card, "Number", UiStyle.Navy, new Vector2(46f, 46f), new Vector2(8f, 8f), Anchors.TopLeft);
        number.CornerRadius = 23f;
        number.RaycastTarget = false;
        Ui.Label(number, "Text", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.Small * 0.85f).Color = Color.White;

        var textLeft = TextLeft(size);
        // name, time and (on the first locked card) the unlock pill stack down the text column
        // without touching, however long the name runs in any language
        var name = MenuParts.Term(card, "Name", activity.Name, UiStyle.Body, new Vector2(size.X - textLeft - TextInset, size.Y * 0.4f), new Vector2(textLeft, size.Y * 0.04f), Anchors.TopLeft, TextAlignment.MiddleLeft);
        name.BestFit = true;
        name.MaxSize = UiStyle.Body;
        name.MinSize = 20f;
        var time = Ui.Image(card, "Time", UiStyle.Teal, new Vector2(140f, size.Y * 0.19f), new Vector2(textLeft, size.Y * 0.46f), Anchors.TopLeft);
        time.CornerRadius = 19f;
        time.RaycastTarget = false;
        Ui.Label(time, "Text", activity.Time, UiStyle.Small * 0.9f).Color = Color.White;

        var locked = Ui.Image(card, "Locked", UiStyle.DisabledGrey.WithAlpha(0.6f));
        locked.CornerRadius = 28f;
        locked.RaycastTarget = false;
        Padlock.Build(locked, new Vector2(16f + (side / 2f) - 45f, 16f + (side / 2f) - 45f), Anchors.TopLeft, 90f);
        var look = card.SceneObject.AddComponent<ActivityCard>();
        look.Button = button;
        look.Locked = locked.SceneObject;
        MenuParts.Clicks(button, click);
        return button;
    }

    /// <summary>The template copied onto the first locked card: "Unlock" after a video, under the card's time.</summary>
    static Button UnlockButton(Canvas canvas, Vector2 card, AudioSource click)
    {
        var unlock = MenuParts.Pill(canvas, "UnlockButton", "Unlock", new Vector2(card.X - TextLeft(card) - TextInset, 50f), new Vector2(-TextInset, -10f), Anchors.BottomRight, click, ButtonStyle.Primary, MenuIcons.Play);
        unlock.GetComponentInChildren<Text>(includeInactive: true)!.MaxSize = 26f;
        unlock.GetComponent<Image>()!.Shadow = true;
        unlock.SceneObject.SetActive(false);
        return unlock;
    }
}
