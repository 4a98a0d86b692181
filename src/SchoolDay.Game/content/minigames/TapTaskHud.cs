using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The tap tasks' screen parts: the progress bar at the top right ("Keep tapping!"), clear of the help
/// panel, and the big round tap button at the bottom right, left of the jump and run buttons that come
/// back as a task ends; a click, Space or E presses it. Both start hidden.
/// </summary>
internal static class TapTaskHud
{
    /// <summary>The bar's full mark: with the day's taps of 0.6 a task takes ten taps and at least six seconds.</summary>
    public const float BarMaximum = 6f;

    static Color Track => Color.FromHex("#E3E7EC");

    public static Button Build(Canvas canvas, AnimationTaskManager tasks)
    {
        tasks.TaskSlider = Bar(canvas);
        var tap = HudParts.Localized(Ui.Button(canvas, "TapButton", "Tap", new Vector2(240f, 240f), new Vector2(-360f, -90f), Anchors.BottomRight));
        var face = tap.GetComponent<Image>()!;
        face.Shadow = true;
        tap.GetComponentInChildren<Text>()!.FontSize = UiStyle.Heading;
        var key = tap.SceneObject.AddComponent<KeyShortcut>();
        key.Key = KeyCode.Space;
        key.AlternativeKey = KeyCode.E;
        var pulse = tap.SceneObject.AddComponent<Tween>();
        pulse.Loop = true;
        pulse.Amount = 0.06f;
        pulse.Duration = 0.8f;
        tap.SceneObject.SetActive(false);
        return tap;
    }

    static Slider Bar(Canvas canvas)
    {
        var panel = Ui.Panel(canvas, "TaskBar", new Vector2(640f, 140f), new Vector2(-24f, 128f), Anchors.TopRight);
        HudParts.Localized(Ui.Label(panel, "Label", "Keep tapping!", UiStyle.Body, new Vector2(580f, 56f), new Vector2(0f, 14f), Anchors.Top));
        var track = Ui.Image(panel, "Track", Track, new Vector2(560f, 40f), new Vector2(0f, -24f), Anchors.Bottom);
        track.CornerRadius = 20f;
        var fill = Ui.Image(track, "Fill", UiStyle.Sunflower);
        fill.CornerRadius = 20f;
        fill.RaycastTarget = false;
        fill.RectTransform.Anchor(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var slider = panel.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = null;
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        slider.MaxValue = BarMaximum;
        return slider;
    }
}
