using System.Numerics;
using SchoolDay.Game.Props;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Props;

/// <summary>
/// The frame-rate read-out in the bottom-left corner, over every scene: shown from the start with
/// --fps, and toggled with F3 at any time.
/// </summary>
public sealed class FpsDisplay : Component
{
    public const KeyCode Toggle = KeyCode.F3;

    public SceneObject Shown = null!;

    /// <summary>Makes the read-out once for the run; <paramref name="visible"/> is whether it starts shown.</summary>
    public static FpsDisplay Install(bool visible)
    {
        var root = new SceneObject("FPS Display");
        root.SurviveSceneLoads();
        var canvas = Ui.Canvas("FPS Canvas", 950, root.Transform);
        var text = Ui.Label(canvas, "FPS", "", UiStyle.Small, new Vector2(260, 48), new Vector2(16, -12), Anchors.BottomLeft, TextAlignment.MiddleLeft);
        text.OutlineColor = Color.Black;
        var meter = canvas.SceneObject.AddComponent<FPSGameplay>();
        meter.guiText = text;
        var display = root.AddComponent<FpsDisplay>();
        display.Shown = canvas.SceneObject;
        canvas.SceneObject.SetActive(visible);
        return display;
    }

    protected override void OnUpdate()
    {
        if (GameInput.GetKeyDown(Toggle))
        {
            Shown.SetActive(!Shown.ActiveSelf);
        }
    }
}
