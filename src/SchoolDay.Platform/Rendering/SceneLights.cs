using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// The scene's sun and lamps, looked up now and then rather than every frame (a look-up walks the whole
/// scene), for components that ask where a point stands: in a lamp-lit room, or out under the sun.
/// </summary>
internal static class SceneLights
{
    /// <summary>About a second and a half at 60 frames a second: lights come and go only with the scenes.</summary>
    const long RefreshFrames = 90;

    static Runtime? seenIn;
    static long seenAt = long.MinValue;
    static Light[] lights = [];

    /// <summary>Whether <paramref name="point"/> lies in the box a lit lamp keeps to: inside a room.</summary>
    public static bool Indoors(Vector3 point)
    {
        foreach (var l in Current())
        {
            if (l.IsLamp && l.Area is var (min, max) && l.IsActiveAndEnabled && l.Intensity > 0f
                && point == Vector3.Clamp(point, min, max))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The sun when it is on and throws shadows, else none.</summary>
    public static Light? ShadowingSun()
    {
        foreach (var l in Current())
        {
            if (!l.IsLamp && l.IsActiveAndEnabled && l.CastShadows)
            {
                return l;
            }
        }

        return null;
    }

    static Light[] Current()
    {
        var runtime = Runtime.Current;
        var frame = runtime.Clock.FrameCount;
        if (runtime != seenIn || frame - seenAt >= RefreshFrames || frame < seenAt)
        {
            (seenIn, seenAt) = (runtime, frame);
            lights = SceneObject.FindComponents<Light>();
        }

        return lights;
    }
}
