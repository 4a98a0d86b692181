using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Ads;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The level scene "Game Play": the school in the morning, the controller, the four pupils (the one
/// chosen plays), the camera that follows them, the guide arrow, the twelve levels and the screen.
/// </summary>
public static class LevelScene
{
    public const string Name = GameManager.SceneName;

    public static void Build()
    {
        var sun = GamePlayScene.Sun();
        var campus = LevelCampus.Build(new SceneObject("Scenery").Transform);
        var managers = new SceneObject("GameManager");
        var game = managers.AddComponent<GameManager>();
        game.Timer = LevelPlan.Seconds[LevelPlan.Clamp(Store.GetInt("CurentLevel"))];
        game.Tasks = LevelPlan.Titles;
        game.TaskInfo = LevelPlan.Instructions;
        game.CorridorChilds = campus.CorridorProps;
        var time = managers.AddComponent<TimeManager>();
        time.MainLight = sun;
        time.SetTime(DayLight.Morning);
        AdsBootstrap.Place();
        // the level's controls are on screen all the time: no banner while it plays; its third level's event
        var adRules = new SceneObject("Ad Rules");
        adRules.AddComponent<HideBanner>();
        adRules.AddComponent<cu>();
        Music(managers.Transform);

        var controls = LevelHud.Build(game);
        var cast = new SceneObject("Players");
        game.players = [.. Enumerable.Range(0, LevelLooks.All.Count).Select(i => LevelCharacter.Build(cast.Transform, i, controls.Steer, controls.Walk))];
        game.PlayerCam = Rig().SceneObject;
        var guide = Guide();

        game.levels = new SceneObject("Levels").Transform;
        game.FloorPaths = new SceneObject("FloorPaths").Transform;
        game.LevelUpCams = new SceneObject("LevelUpCams").Transform;
        var kit = new LevelKit(game.levels, game.FloorPaths, game.LevelUpCams, campus);
        new LevelErrands(kit, game, new LevelCars(controls, guide, game.FloorPaths)).Build();
    }

    static void Music(Transform parent)
    {
        var music = new SceneObject("Music", parent).AddComponent<AudioSource>();
        music.Clip = SynthClips.DayMusic;
        music.Loop = true;
        music.Volume = 0.5f;
        music.PlayWhenCreated = true;
    }

    /// <summary>The orbit rig behind the character, swinging round as it turns, kept at head height; placed behind it on the first frame.</summary>
    static OrbitCamera Rig()
    {
        var rig = CameraRigTemplate.Build();
        rig.GetComponent<WallCutaway>()!.HideMask = WorldLayers.WorldMask;

        // in a narrow corridor a view risen over her looks down on her over the lockers: the rig stays
        // at head height in front of them instead, and the chase swings it to a heading along the corridor
        rig.GetComponent<ClearView>()!.RaisedTilts = [20f, 25f];
        rig.SceneObject.AddComponent<ChaseHeading>().Rig = rig;
        rig.SceneObject.AddComponent<RigBehindPlayer>().Rig = rig;
        return rig;
    }

    /// <summary>The arrow over the character's head that points to the goal: a teal flat wedge with its tip raised, so it reads from behind and apart from the pink goal markers.</summary>
    static GuideCarrier Guide()
    {
        var holder = new SceneObject("Guide");
        var arrow = new SceneObject("Arrow", holder.Transform);
        arrow.AddComponent<ArrowLookAt>();
        var paint = new Material("level guide", Color.FromHex("#2BB3A3")) { Emission = 0.45f };
        Looks.Shape(arrow.Transform, "Wedge", Mesh.Cone, paint, Vector3.Zero, new Vector3(0.34f, 0.48f, 0.07f), new Vector3(55f, 0f, 0f));
        var carrier = holder.AddComponent<GuideCarrier>();
        carrier.Arrow = arrow;
        return carrier;
    }
}
