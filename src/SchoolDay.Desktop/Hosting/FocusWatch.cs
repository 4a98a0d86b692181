using Raylib_cs;
using SchoolDay.Platform.Engine;

namespace SchoolDay.Desktop.Hosting;

/// <summary>Losing focus or being minimised pauses the application; coming back resumes it.</summary>
public sealed class FocusWatch(Runtime runtime)
{
    public void Check()
    {
        var away = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        runtime.SetPaused(away);
    }
}
