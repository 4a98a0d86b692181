using Raylib_cs;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Hosting;

/// <summary>Losing focus or being minimised pauses the application; coming back resumes it.</summary>
public sealed class FocusWatch(Runtime runtime)
{
    public void Check()
    {
        var away = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        if (away && !runtime.IsPaused)
        {
            // keys held while focus leaves never report their release
            runtime.GetSystem<InputState>().ReleaseAll();
        }

        runtime.SetPaused(away);
    }
}
