using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// "CarSelection", the level mode's showroom: the four pupils, each turning on a lit round stage in
/// the school hall with a camera pose of its own; arrows (or the arrow keys) go from one to the next,
/// the price or "Owned" under them, a padlock over one not yet bought, the cash and free cash (F) at the top;
/// Enter plays or buys, Esc goes back.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "CarSelection";

    const float Spacing = 5f;

    public static void Build()
    {
        var time = new SceneObject("Light").AddComponent<TimeManager>();
        time.MainLight = GamePlayScene.Sun();
        time.SetTime(DayLight.Stage);
        MenuParts.Analytics();
        var root = new SceneObject("Showroom");
        // the pupil's card runs along the bottom edge, where the banner strip would sit
        root.AddComponent<HideBanner>();
        var room = root.AddComponent<CarSelection>();
        var music = root.AddComponent<AudioSource>();
        music.Clip = SynthClips.MenuMusic;
        music.Loop = true;
        music.Volume = 0.6f;
        var click = new SceneObject("Click").AddComponent<AudioSource>();
        click.Clip = SynthClips.Click;

        room.school = Hall();
        room.carprice = LevelLooks.Prices;
        room.Cars = [.. LevelLooks.All.Select((look, i) => Stage(i, look))];
        room.CamPositions = [.. Enumerable.Range(0, LevelLooks.All.Count).Select(Pose)];
        room.Camera = Eye();
        ShowroomHud.Build(room, click);
    }

    /// <summary>The school hall round the stages: walls on three sides, a curtain and a banner behind each stage, a lamp over it, bunting along the top.</summary>
    static SceneObject Hall()
    {
        var hall = new SceneObject("Hall");
        var (west, east) = (-5f, ((LevelLooks.All.Count - 1) * Spacing) + 5f);
        Parts.Slab(hall.Transform, "Floor", Palette.WoodFloor, new(west, -9f), new(east, 3.3f), 0f);
        Parts.Block(hall.Transform, "Back Wall", Palette.Of(Palette.Lavender), new Vector3((west + east) / 2f, 2.75f, 3.3f), new Vector3(east - west, 5.5f, 0.2f));
        foreach (var x in new[] { west, east })
        {
            Parts.Block(hall.Transform, "Side Wall", Palette.Of(Palette.Lavender), new Vector3(x, 2.75f, -2.8f), new Vector3(0.2f, 5.5f, 12.2f));
        }

        string[] flags = [Palette.SchoolRed, Palette.Sunflower, Palette.Teal, Palette.Pink];
        for (var x = west + 0.5f; x < east; x += 0.9f)
        {
            var flag = Parts.Shape(hall.Transform, "Bunting", Mesh.Cone, Palette.Of(flags[(int)((x - west) / 0.9f) % flags.Length]), new Vector3(x, 4.7f, 3.1f), new Vector3(0.5f, 0.45f, 0.04f), new Vector3(180f, 0f, 0f));
            flag.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        for (var i = 0; i < LevelLooks.All.Count; i++)
        {
            var x = i * Spacing;
            Parts.Block(hall.Transform, "Curtain", Palette.Of(Palette.SchoolRed), new Vector3(x - 1.9f, 2.2f, 3.1f), new Vector3(0.9f, 4.4f, 0.2f));
            Parts.Block(hall.Transform, "Curtain", Palette.Of(Palette.SchoolRed), new Vector3(x + 1.9f, 2.2f, 3.1f), new Vector3(0.9f, 4.4f, 0.2f));
            Parts.Block(hall.Transform, "Banner", Palette.Of(Palette.Sunflower), new Vector3(x, 3.6f, 3.15f), new Vector3(2.6f, 0.5f, 0.08f));
            Parts.Shape(hall.Transform, "Lamp", Mesh.Sphere, Palette.Glowing(Palette.White, 0.9f), new Vector3(x, 4.6f, -1.5f), new Vector3(0.35f, 0.35f, 0.35f));
        }

        hall.SetActive(false);
        return hall;
    }

    /// <summary>Pupil <paramref name="index"/> on a turning round stage, hidden until shown.</summary>
    static SceneObject Stage(int index, Platform.Animation.Humanoid.CharacterLook look)
    {
        var stage = new SceneObject($"Pupil {index + 1}");
        stage.Transform.Position = new Vector3(index * Spacing, 0f, 0f);
        Looks.Shape(stage.Transform, "Stage Rim", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(0f, 0.09f, 0f), new Vector3(2.3f, 0.09f, 2.3f));
        Looks.Shape(stage.Transform, "Stage", Mesh.Cylinder, Palette.Of(Palette.Navy), new Vector3(0f, 0.1f, 0f), new Vector3(2.1f, 0.1f, 2.1f));
        var turning = new SceneObject("Turning", stage.Transform);
        turning.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        turning.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        turning.AddComponent<Turntable>();
        Looks.Shape(turning.Transform, "Star", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(0f, 0.005f, 0.75f), new Vector3(0.3f, 0.005f, 0.3f));
        Figures.Figure(turning.Transform, look with { Name = look.Name + " Model" }, Vector3.Zero, 0f);
        stage.SetActive(false);
        return stage;
    }

    /// <summary>In front of stage <paramref name="index"/>, a little above the pupil's eyes, looking at the middle of them.</summary>
    static Transform Pose(int index)
    {
        var pose = new SceneObject($"Camera Pose {index + 1}");
        var x = index * Spacing;
        pose.Transform.Position = new Vector3(x + 0.45f, 1.55f, -4.3f);
        pose.Transform.LookAt(new Vector3(x + 0.1f, 0.72f, 0f));
        return pose.Transform;
    }

    static SceneObject Eye()
    {
        var eye = new SceneObject("Showroom Camera") { Tag = Camera.MainTag };
        eye.AddComponent<Camera>().FieldOfView = 45f;
        return eye;
    }
}
