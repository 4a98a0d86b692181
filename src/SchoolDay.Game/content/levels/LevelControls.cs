using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The level's on-screen controls, semi-transparent over the world: the turning pad at the bottom
/// left and the walk button at the bottom right (W or the up arrow; A/D or the arrows turn) with the
/// run button beside it (Left Shift: held with walking, she runs), the
/// pedals and a turning pad in their place while driving, the goal buttons over the walk button (E),
/// the tutorial's balloons and the parking bar.
/// </summary>
internal static class LevelControls
{
    public sealed record Parts(HoldButton Walk, SteerPad Steer, RectTransform Walking, RectTransform Driving, HoldButton Go, HoldButton Back, SteerPad CarSteer, CanvasGroup All);

    static Color Glass => Color.White.WithAlpha(UiStyle.ControlAlpha);

    /// <summary>The run button's word, said to any pupil (the day's own says it to her).</summary>
    const string RunCaption = "Level Run";

    public static Parts Build(Component play, GameManager game)
    {
        var parent = Ui.Element(play, "Controls");
        // the pad's halves turn her left and right, and the tutorial's balloons point at where they are
        parent.KeepContentLeftToRight = true;
        var walking = Ui.Element(parent, "Walking");
        var steer = Pad(walking, "Steer");
        var walk = Hold(walking, "Walk", "Walk", new(220f, 220f), new(-60f, -60f), [KeyCode.W, KeyCode.UpArrow]);
        var legs = walking.SceneObject.AddComponent<LevelWalk>();
        walk.OnPress.Bind(legs, nameof(LevelWalk.Walk));
        walk.OnRelease.Bind(legs, nameof(LevelWalk.Stop));
        game.PlayerControls = [walk.GetComponent<Image>()!, steer.GetComponent<Image>()!];
        var run = Hold(walking, "Run", RunCaption, new(150f, 150f), new(-300f, -60f), [KeyCode.LeftShift]);
        run.OnPress.Bind(game, nameof(GameManager.RunBtnFun), 1);
        run.OnRelease.Bind(game, nameof(GameManager.RunBtnFun), 0);
        run.SceneObject.AddComponent<StopsWith>().Leader = game.PlayerControls[0];

        var driving = Ui.Element(parent, "Driving");
        var carSteer = Pad(driving, "CarSteer");
        var go = Hold(driving, "Go", "Go", new(200f, 200f), new(-60f, -60f), [KeyCode.W, KeyCode.UpArrow]);
        var back = Hold(driving, "Back", "Back", new(150f, 150f), new(-290f, -60f), [KeyCode.S, KeyCode.DownArrow]);
        driving.SceneObject.SetActive(false);

        GoalButtons(parent, game);
        Balloons(parent, game);
        ParkBar(play, game);
        return new Parts(walk, steer, walking, driving, go, back, carSteer, Ui.Group(parent));
    }

    static SteerPad Pad(Component parent, string name)
    {
        var pad = Ui.Image(parent, name, Glass, new(420f, 170f), new(60f, -60f), Anchors.BottomLeft);
        pad.CornerRadius = 85f;
        foreach (var (side, arrow) in new[] { (-1f, "<"), (1f, ">") })
        {
            var half = Ui.Image(pad, side < 0 ? "Left" : "Right", UiStyle.Navy.WithAlpha(0.75f), new(130f, 130f), new(side * 115f, 0f));
            half.CornerRadius = 65f;
            half.RaycastTarget = false;
            var mark = Ui.Label(half, "Arrow", arrow, UiStyle.Heading);
            mark.Color = Color.White;
        }

        return pad.SceneObject.AddComponent<SteerPad>();
    }

    static HoldButton Hold(Component parent, string name, string caption, Vector2 size, Vector2 at, KeyCode[] keys)
    {
        var disc = Ui.Image(parent, name, UiStyle.Sunflower.WithAlpha(0.85f), size, at, Anchors.BottomRight);
        disc.CornerRadius = size.Y / 2f;
        disc.Shadow = true;
        var arrow = Ui.Label(disc, "Arrow", "^", UiStyle.Heading * 1.2f, new(size.X, size.Y * 0.5f), new(0f, size.Y * 0.12f), Anchors.Top);
        arrow.Color = UiStyle.Navy;
        arrow.Value = caption switch
        {
            "Back" => "v",
            RunCaption => "^^",
            _ => arrow.Value,
        };

        HudParts.Localized(Ui.Label(disc, "Text", caption, UiStyle.Small, new(size.X, 40f), new(0f, -size.Y * 0.18f), Anchors.Bottom));
        var hold = disc.SceneObject.AddComponent<HoldButton>();
        hold.Keys = keys;
        return hold;
    }

    /// <summary>The three goal buttons share the spot over the walk button; a goal offers one at a time.</summary>
    static void GoalButtons(Component play, GameManager game)
    {
        var action = Goal(play, "ActionBtn", "Use", UiStyle.Sunflower);
        action.OnClick.Bind(game, nameof(GameManager.ActionBtnFun));
        game.ActionBtn = action.SceneObject;

        var presser = play.SceneObject.AddComponent<GoalButton>();
        var drive = Goal(play, "DriveBtn", "Drive", UiStyle.Pink);
        drive.OnClick.Bind(presser, nameof(GoalButton.Press));
        game.DriveBtn = drive.SceneObject;
        var open = Goal(play, "ActionContinueBtn", "Open", UiStyle.Teal);
        open.OnClick.Bind(presser, nameof(GoalButton.Press));
        game.ActionContinueBtn = open.SceneObject;
    }

    static Button Goal(Component play, string name, string caption, Color colour)
    {
        var button = HudParts.Localized(Ui.Button(play, name, caption, new(190f, 190f), new(-300f, -300f), Anchors.BottomRight));
        var face = button.GetComponent<Image>()!;
        face.Color = colour;
        face.Shadow = true;
        button.SceneObject.AddComponent<KeyShortcut>().Key = KeyCode.E;
        button.SceneObject.AddComponent<PopIn>().Target = button.GetComponent<RectTransform>()!;
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The tutorial's hints: hold to walk, turn with the pad, then follow the arrow.</summary>
    static void Balloons(Component play, GameManager game)
    {
        game.Baloon1 = Balloon(play, "Baloon1", "Hold to walk", new(-40f, -310f), Anchors.BottomRight, new(0f, 1f));
        game.LeftRightBaloon = Balloon(play, "LeftRightBaloon", "Turn left and right", new(60f, -250f), Anchors.BottomLeft, new(0f, 1f));
        game.Baloon2 = Balloon(play, "Baloon2", "Follow the arrow!", new(0f, 220f), Anchors.Top, new(0f, -1f));
    }

    static SceneObject Balloon(Component play, string name, string term, Vector2 at, Vector2 anchor, Vector2 pointing)
    {
        var bubble = Ui.Panel(play, name, new(420f, 110f), at, anchor);
        bubble.CornerRadius = 40f;
        bubble.RaycastTarget = false;
        var tip = Ui.Image(bubble, "Tip", UiStyle.PanelWhite, new(40f, 40f), new(0f, pointing.Y * 60f));
        tip.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        tip.RaycastTarget = false;
        HudParts.Localized(Ui.Label(bubble, "Text", term, UiStyle.Small, new(390f, 100f)));
        bubble.SceneObject.SetActive(false);
        return bubble.SceneObject;
    }

    /// <summary>The parking bar: the fill is what the car's watcher shows and fills; its track follows it.</summary>
    static void ParkBar(Component play, GameManager game)
    {
        var bar = Ui.Element(play, "ParkBar", new(640f, 120f), new(0f, -230f), Anchors.Bottom);
        var track = Ui.Panel(bar, "Track", new(640f, 120f));
        track.CornerRadius = 60f;
        HudParts.Localized(Ui.Label(track, "Label", "Hold still to park", UiStyle.Small, new(600f, 40f), new(0f, 10f), Anchors.Top));
        var fill = Ui.Image(bar, "ParkFill", UiStyle.Teal, new(580f, 36f), new(0f, -18f), Anchors.Bottom);
        fill.CornerRadius = 18f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var follow = bar.SceneObject.AddComponent<ShowWith>();
        (follow.Leader, follow.Follower) = (fill.SceneObject, track.SceneObject);
        game.ParkFill = fill;
        fill.SceneObject.SetActive(false);
        track.SceneObject.SetActive(false);
    }
}
