using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Props;

/// <summary>
/// The frame-rate read-out, averaged over <see cref="updateInterval"/> seconds: red under 10, yellow
/// under 30, green from there. It counts real time, so a paused game (time scale 0) still reads its
/// frame rate instead of a division by a frame time of nothing.
/// </summary>
public sealed class FPSGameplay : Component
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public Text? guiText;

    protected override void OnStart()
    {
        if (guiText == null)
        {
            Log.Warning("UtilityFramesPerSecond needs a GUIText component!");
            Enabled = false;
            return;
        }

        timeleft = updateInterval;
    }

    protected override void OnUpdate()
    {
        var real = Clock.UnscaledDeltaTime;
        if (real <= 0f)
        {
            return;
        }

        timeleft -= real;
        accum += 1f / real;
        frames++;
        if (timeleft <= 0f)
        {
            Show(accum / frames);
            timeleft = updateInterval;
            accum = 0f;
            frames = 0;
        }
    }

    public void Show(float fps)
    {
        guiText!.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
        guiText.Color = ColourFor(fps);
    }

    public static Color ColourFor(float fps) => fps < 10f ? Color.Red : fps < 30f ? Color.FromHex("#FFD400") : Color.Green;
}
