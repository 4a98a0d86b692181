using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The top of the level's screen: pause at the left with the level's number and title under it and
/// the instruction panel below that, the countdown in a badge in the middle (a red "Hurry up!"
/// beside it when time runs low), skip at the right.
/// </summary>
internal static class LevelTopBar
{
    /// <summary>Returns the skip button, which opens the confirmation built later.</summary>
    public static Button Build(Component play, GameManager game)
    {
        var pause = Ui.Button(play, "Pause", "II", new(96f, 96f), new(24f, 24f), Anchors.TopLeft, ButtonStyle.Secondary);
        pause.OnClick.Bind(game, nameof(GameManager.Pause));
        pause.SceneObject.AddComponent<KeyShortcut>().Key = KeyCode.Escape;
        pause.SceneObject.GetComponent<KeyShortcut>()!.AlternativeKey = KeyCode.P;
        Title(play, game);
        Clock(play, game);
        var skip = HudParts.Localized(Ui.Button(play, "Skip", "Skip", new(220f, 96f), new(-24f, 24f), Anchors.TopRight, ButtonStyle.Secondary));
        game.skipBtn = skip.SceneObject;
        MissionPanel(play, game);
        return skip;
    }

    static void Title(Component play, GameManager game)
    {
        var badge = Ui.Panel(play, "LevelTitle", new(640f, 96f), new(136f, 24f), Anchors.TopLeft);
        badge.CornerRadius = 48f;

        // "Level 12" runs longer in some languages: it shrinks to its own box rather than running into the title.
        var number = Ui.Label(badge, "Number", "", UiStyle.Small, new(160f, 80f), new(24f, 0f), Anchors.Left, TextAlignment.MiddleLeft);
        number.Color = UiStyle.Teal;
        number.Wrap = false;
        number.BestFit = true;
        number.MaxSize = UiStyle.Small;
        number.MinSize = UiStyle.Small * 0.6f;
        number.SceneObject.AddComponent<LevelNumber>();
        game.MissionBrief = Ui.Label(badge, "Mission", "", UiStyle.Small, new(422f, 80f), new(-24f, 0f), Anchors.Right, TextAlignment.MiddleLeft);
    }

    static void Clock(Component play, GameManager game)
    {
        var badge = Ui.Panel(play, "ClockBadge", new(280f, 96f), new(0f, 24f), Anchors.Top);
        badge.CornerRadius = 48f;
        // the face stays drawn to the end: its calm teal is what low time takes away, showing it red under
        var face = Ui.Image(badge, "Clock", UiStyle.Danger, new(56f, 56f), new(24f, 0f), Anchors.Left);
        face.CornerRadius = 28f;
        var calm = Ui.Image(face, "Calm", UiStyle.Teal, new(56f, 56f));
        calm.CornerRadius = 28f;
        calm.RaycastTarget = false;
        var hand = Ui.Image(face, "Hand", Color.White, new(6f, 22f), new(0f, -8f));
        hand.RaycastTarget = false;
        game.moretimesound = calm.SceneObject;
        game.timertxt = Ui.Label(badge, "Timer", "0:00", UiStyle.Heading * 0.85f, new(170f, 90f), new(-24f, 0f), Anchors.Right);

        var hurry = Ui.Image(play, "HurryUp", UiStyle.Danger, new(240f, 64f), new(0f, 132f), Anchors.Top);
        hurry.CornerRadius = 32f;
        hurry.RaycastTarget = false;
        var words = HudParts.Localized(Ui.Label(hurry, "Text", "Hurry up!", UiStyle.Small));
        words.Color = Color.White;
        var tick = hurry.SceneObject.AddComponent<AudioSource>();
        tick.Clip = SynthClips.Click;
        tick.PlayWhenCreated = true;
        hurry.SceneObject.AddComponent<PopIn>().Target = hurry.RectTransform;
        game.more = hurry.SceneObject;
        hurry.SceneObject.SetActive(false);
    }

    /// <summary>The instruction under the title; it pops in when the level's opening card clears.</summary>
    static void MissionPanel(Component play, GameManager game)
    {
        var panel = Ui.Panel(play, "MissionBrief2", new(680f, 150f), new(24f, 136f), Anchors.TopLeft);
        Ui.Label(panel, "Instruction", "", UiStyle.Small, new(600f, 130f), new(UiStyle.Padding, 0f), Anchors.Left, TextAlignment.MiddleLeft);
        panel.SceneObject.AddComponent<Animator>().Controller = MissionAnimation.Controller;
        game.MissionBrief2 = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }
}
