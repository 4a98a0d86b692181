/*
 * Puts the whole activity scene together in one pass of Build, from the world and the girl to the
 * managers, the screens, the HUD and the day's activities. The order matters, because later parts
 * take the objects made by earlier ones. The managers are components of one GameManager object,
 * and most of what the activities call is gathered in a SceneRefs record that is handed to
 * DayBuilder last. Sun and Sounds build the light and the audio that Build wires in.
 */
using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Ads;
using SchoolDay.Game.Content.Gameplay.Cutscenes;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Dressing;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.Props;
using SchoolDay.Game.Content.Riding;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;


namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// The activity scene "GamePlay": the world, the girl, the managers, the HUD and the day's
/// activities. The controller starts everything on its first frame.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static void Build()
    {
        var sun = Sun();
        var world = SchoolWorld.Build(new SceneObject("Scenery").Transform);
        // The girl is placed at the world's PlayerStart, so the world has to be built before her.
        var (player, girl, _) = ActivityScenePlayer.Build(world.PlayerStart);
        var people = PeopleBuilder.Build(null, world);

        var managers = new SceneObject("GameManager");
        var controller = managers.AddComponent<GameManager2>();
        var day = managers.AddComponent<ActivityManager>();
        var save = managers.AddComponent<SaveManager>();
        var hud = managers.AddComponent<UIManager>();
        var time = managers.AddComponent<TimeManager>();
        var dialogue = managers.AddComponent<DialogueManager>();
        dialogue.UI = hud;
        var audio = Sounds(managers.Transform);
        AdsBootstrap.Place();
        managers.AddComponent<HideBanner>();

        controller.Player = player;
        controller.GirlModel = girl;
        controller.DoubleXCash = 100;
        time.MainLight = sun;
        // The light is handed over first. Morning holds until an activity starts and sets its own,
        // such as Dawn for Wake Up.
        time.SetTime(DayLight.Morning);

        var minigames = MinigameScreens.Build(managers);
        var wardrobes = WardrobeRail.Build(world.Wardrobe, GirlClothes.Containers(girl.SceneObject));
        var bicycle = BicycleModel.Build();
        controller.Cycle = bicycle.Bicycle;
        // Both are filled in by the canvas callback below, since they need the HUD's canvas. The
        // null-forgiving marks where SceneRefs is made rely on GameplayHud.Build having run that
        // callback before it returns.
        CustomizationManager? shop = null;
        SceneObject? cycleStick = null;
        var action = GameplayHud.Build(hud, save, controller, audio, dialogue, canvas =>
        {
            cycleStick = CycleStick.Build(canvas).SceneObject;
            shop = CustomizationScreen.Build(canvas, hud, audio, player.Transform, GirlClothes.Containers(girl.SceneObject));
            ActivityTitle.Add(canvas);
        }, [minigames.TapButton.SceneObject, minigames.Maths.SceneObject, minigames.Puzzle.SceneObject]);
        var camera = managers.AddComponent<ActivityCamera>();
        var guide = DayBuilder.Guide(player.Transform);
        // Without a route the arrow would point straight at the goal, through walls; with it, a
        // goal in another room is reached by way of the doors.
        guide.Route = new DoorRoute(world.Areas, world.Openings.Values);
        player.SceneObject.AddComponent<FootGrounding>().GroundMask = WorldLayers.GroundMask;
        player.SceneObject.AddComponent<TimelineHandler>();
        // Takes the guide's object, so the guide must already exist.
        var cutscenes = CutsceneStage.Build(managers, hud, girl, people, guide.SceneObject, world);
        var refs = new SceneRefs(controller, day, hud, time, audio, camera, guide, action, dialogue, people, cutscenes) { Dressing = new DressingRefs(shop!, wardrobes, bicycle, cycleStick!), Minigames = minigames };
        // Authoring binds the activities' lists to the managers in refs, so it comes after all of
        // them are made.
        day.Activities = DayBuilder.Build(refs, world);

        // nothing stores a bus yet, so by default no bus comes while she sets off
        var buses = BusStopArrivals.Build(world.BusStop);
        // Finds the first planned activity with a Ride step, now Ride To School, by the name
        // DayBuilder gave its object, and adds the bus to its start list. Renaming the row is
        // harmless, but First throws if no row has a Ride.
        day.Activities.Transform.Find(DayPlan.Activities.First(a => a.Steps.Any(s => s is Steps.Ride)).Name)!.SceneObject.GetComponent<Activity>()!.OnInit.Bind(buses, nameof(BusStopTimeLines.PlayTimeline));
    }

    /// <summary>The sun whose angle and colour the time-of-day presets set, with the sky following it.</summary>
    internal static Light Sun()
    {
        var o = new SceneObject("Sun");
        o.Transform.Position = new Vector3(0f, 30f, 0f);
        var light = o.AddComponent<Light>();
        // Makes this light the one the render settings use as the sun, besides the reference that
        // Build gives to TimeManager.
        RenderSettings.Current.Sun = light;
        RenderSettings.Current.FogDensity = 0.006f;
        o.AddComponent<SkyFromPreset>();
        return light;
    }

    static AudioManager Sounds(Transform parent)
    {
        var music = new SceneObject("Music", parent).AddComponent<AudioSource>();
        music.Clip = SynthClips.MenuMusic;
        music.Loop = true;
        music.PlayWhenCreated = true;
        // The manager sits on the parent itself, beside the other managers, while its two sources
        // are child objects: looping music, and a separate one for effects.
        var audio = parent.SceneObject.AddComponent<AudioManager>();
        audio.aud_Source = new SceneObject("Effects", parent).AddComponent<AudioSource>();
        audio.MainAudSource = music;
        audio.win = SynthClips.Jingle;
        audio.buttonclick = SynthClips.Click;
        audio.PopUp = SynthClips.Pop;
        // Called only once MainAudSource has been assigned.
        audio.MainSourceVolume(false);
        return audio;
    }
}
