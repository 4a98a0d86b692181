using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timeline;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>
/// The activity scene's cutscene player as the scene authors it: the player component with its
/// timeline player and camera, the black overlay and the skip button over the HUD, the content
/// of the day's cutscenes, and what cutscene mode hides and shows.
/// </summary>
internal sealed class CutsceneStage
{
    CutsceneStage(TimelineManager manager, TimelinePlayer director, Camera camera, SceneObject root, WorldPlaces world, Animator girl, DayPeople people)
    {
        Girl = girl;
        People = people;
        Manager = manager;
        Director = director;
        Camera = camera;
        Root = root;
        World = world;
    }

    public TimelineManager Manager { get; }

    public TimelinePlayer Director { get; }

    public Camera Camera { get; }

    /// <summary>The parent of every cutscene's content group.</summary>
    public SceneObject Root { get; }

    public WorldPlaces World { get; }

    /// <summary>The visible girl model, which every cutscene's "Player" track moves; things she holds hang from its hands.</summary>
    public Animator Girl { get; }

    /// <summary>The people of the day, where the activity's routines put them.</summary>
    public DayPeople People { get; }

    public Transform Place(string name) => World.All[name];

    public static TimelineManager Build(SceneObject managers, UIManager hud, Animator girl, DayPeople people, SceneObject guide, WorldPlaces world)
    {
        var manager = managers.AddComponent<TimelineManager>();
        var director = new SceneObject("Cutscene Director", managers.Transform).AddComponent<TimelinePlayer>();
        manager.playableDirector = director;
        manager.CutsceneCamera = CutsceneCamera();
        manager.AllCutscenesAssets = new SceneObject("Cutscenes");
        Overlay(manager);

        // the whole HUD goes while a cutscene plays; the overlay's canvas is apart from it
        manager.HideUIElement = [Ui.Group(hud.Controls.Transform.Parent!.SceneObject.GetComponent<Canvas>()!)];
        manager.CutscenesHideObjects = [guide];
        var stage = new CutsceneStage(manager, director, manager.CutsceneCamera, manager.AllCutscenesAssets, world, girl, people);
        manager.Custscens = [.. DayCutscenes.Build(stage).Select(s => s.Asset)];
        return manager;
    }

    static Camera CutsceneCamera()
    {
        var o = new SceneObject("CutsceneCamera");
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Near = 0.05f;
        camera.Depth = 1f;
        o.SetActive(false);
        return camera;
    }

    /// <summary>Black over everything, starting opaque so the scene opens out of black; the skip pill above it.</summary>
    static void Overlay(TimelineManager manager)
    {
        var canvas = Ui.Canvas("Cutscene Overlay", sortingOrder: 20);
        var black = Ui.Image(canvas, "Fade", Color.Black);
        manager.Fade = Ui.Group(black);
        manager.Fade.BlocksRaycasts = false;
        manager.Fade.Alpha = 1f;

        var skip = HudParts.Localized(Ui.Button(canvas, "SkipCutscene", "Skip", new(220f, 84f), new(-48f, -48f), Anchors.BottomRight, ButtonStyle.Secondary));
        skip.SceneObject.AddComponent<KeyShortcut>().Key = KeyCode.Escape;
        skip.GetComponent<Image>()!.Shadow = true;
        skip.SceneObject.SetActive(false);
        manager.SkipButton = skip;
    }
}
