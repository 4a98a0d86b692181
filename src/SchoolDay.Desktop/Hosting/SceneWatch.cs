using SchoolDay.Platform.Engine;

namespace SchoolDay.Desktop.Hosting;

/// <summary>Notes that a new scene came in, so the renderer merges its static meshes again.</summary>
public sealed class SceneWatch : RuntimeSystem
{
    bool changed = true;

    protected override void SceneLoaded() => changed = true;

    public bool TakeChange()
    {
        var was = changed;
        changed = false;
        return was;
    }
}
