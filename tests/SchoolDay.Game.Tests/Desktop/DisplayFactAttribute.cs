namespace SchoolDay.Game.Tests.Desktop;

/// <summary>A test that needs a display: skipped, saying why, when no DISPLAY is set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY: the window smoke test needs a display (run the tests under xvfb-run -a)";
        }
    }
}
