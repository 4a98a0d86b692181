using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Hosting;

/// <summary>--press: clicks the visible button of that name once, a second into the run, as a player would.</summary>
public sealed class ButtonPress(string name)
{
    public const double At = 1.0;

    bool done;

    public void Check(double time)
    {
        if (done || time < At)
        {
            return;
        }

        done = true;
        var button = SceneObject.FindComponents<Button>().FirstOrDefault(b => b.Name == name && b.SceneObject.ActiveInHierarchy);
        if (button == null)
        {
            Log.Warning($"--press: no button named '{name}' is on screen");
            return;
        }

        button.Click();
    }
}
