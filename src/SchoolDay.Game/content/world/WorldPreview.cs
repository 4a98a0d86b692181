/*
 * Sets the current render settings for sky, ambient light and fog, adds a sun, builds the whole
 * world under a "Scenery" object, then adds a main camera whose tour component is placed at 0.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>"WorldPreview": the world under a late-morning sun, toured by a camera, to look at it on its own.</summary>
public static class WorldPreview
{
    public const string SceneName = "WorldPreview";

    public static void Build()
    {
        var s = RenderSettings.Current;
        s.SkyTop = Color.FromHex("#8EC9FF");
        s.SkyHorizon = Color.FromHex("#DDEFFF");
        s.AmbientColor = Color.FromHex("#C9D4E6");
        s.AmbientIntensity = 0.6f;
        // Same colour as the horizon, so distant ground fades into the sky without a visible edge.
        s.FogColor = Color.FromHex("#DDEFFF");
        s.FogDensity = 0.006f;
        var sun = new SceneObject("Sun");
        // The sun object stays at the origin, so this point also gives its direction, about 62
        // degrees below level.
        sun.Transform.LookAt(new Vector3(-0.35f, -0.88f, 0.3f));
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 0.8f;
        s.Sun = light;
        SchoolWorld.Build(new SceneObject("Scenery").Transform);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.AddComponent<Camera>().FieldOfView = 55f;
        cam.AddComponent<PreviewTour>().Place(0f);
    }
}
