/*
 * Builds the smallest scene the level controller can run in, from plain objects instead of the
 * real content. The constructor stores level, cars and extra values, then loads the scene, which
 * calls Build; Build makes the floor, the controller, its panels, the characters and the nodes for
 * the levels. The tests then reach everything through Game, Held and Node and put a goal in the
 * character's way with Touch. Child order is part of the contract, as the tests find goals, paths
 * and results by index.
 */
using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>
/// A bare level scene on a floor: the controller with every panel, two characters, twelve level
/// nodes (start, a first goal, a hidden second goal holding a hidden result) and their paths and
/// cameras. Tests rename and tag the goals to stage an errand.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    /// <summary>
    /// The ground mask of Move is built from this number. The characters are on layer 10, so their
    /// own capsules are not taken for ground.
    /// </summary>
    public const int FloorLayer = 9;

    public LevelRig(int level = 0, int cars = 0, float timer = 60f, params (string Key, int Value)[] stored)
        : this(level, cars, timer, true, stored)
    {
    }

    /// <summary>Without <paramref name="menu"/> the scene table has no main menu to go back to.</summary>
    public LevelRig(int level, bool menu)
        : this(level, 0, 60f, menu)
    {
    }

    /// <summary>
    /// The values must be in the store before Load, because the level to play is taken from there
    /// when the scene starts. The frame afterwards lets the controller start before a test looks at
    /// it.
    /// </summary>
    LevelRig(int level, int cars, float timer, bool menu, params (string Key, int Value)[] stored)
    {
        // Build is only handed over here; it runs when the host loads the scene, by which time the
        // host exists.
        var scenes = new SceneTable().Add(GameManager.SceneName, () => Build(timer));
        Host = new HeadlessHost(menu ? scenes.Add(GameManager.MenuScene, () => new SceneObject("Menu")) : scenes);
        Host.Store.SetInt("CurentLevel", level);
        Host.Store.SetInt("Cars", cars);
        // Written after level and cars, so a pair with the same key overrides them.
        foreach (var (key, value) in stored)
        {
            Host.Store.SetInt(key, value);
        }

        Host.Load(GameManager.SceneName);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.instance!;

    /// <summary>
    /// Looks on the character the controller has chosen, not on a fixed one of the two.
    /// </summary>
    public PlayerConditioner Held => Game.player.SceneObject.GetComponent<PlayerConditioner>()!;

    public Transform Node => Game.LevelNode;

    public int Stored(string key) => Host.Store.GetInt(key);

    /// <summary>The goal as if the character had just walked into it.</summary>
    public SceneObject Touch(int child, string name)
    {
        // Goals are told apart by name, so the rename decides what the action does. CollInfo is
        // set directly and no collision takes place; the goal is neither moved nor shown, so a
        // test that needs the second goal visible must activate it.
        var goal = Node.GetChild(child).SceneObject;
        goal.Name = name;
        Held.CollInfo = goal;
        return goal;
    }

    public void Dispose() => Host.Dispose();

    static void Build(float timer)
    {
        var floor = new SceneObject("Floor") { Layer = FloorLayer };
        // The box is 0.2 thick and centred at -0.1, which puts its top at height 0, where the
        // starts and goals lie.
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 0.2f, 60f);

        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        game.Timer = timer;
        Panels(game);
        game.players = [Character("Player 0"), Character("Player 1")];
        game.levels = Nodes("Levels", Level);
        game.FloorPaths = Nodes("FloorPaths", Path);
        // The cameras need no content, since the tests only ask which node is active.
        game.LevelUpCams = Nodes("LevelUpCams", (_, _) => { });
        // Twelve entries to match the twelve nodes. The texts count from 1 and the levels from 0,
        // so level 3 has Mission 4.
        game.Tasks = [.. Enumerable.Range(1, 12).Select(i => $"Mission {i}")];
        game.TaskInfo = [.. Enumerable.Range(1, 12).Select(i => $"Do errand {i}")];
        new SceneObject("GoogleAnalytics").AddComponent<GoogleAnalytics>();
        var arrow = new SceneObject("Arrow").AddComponent<ArrowLookAt>();
        arrow.Transform.Position = new Vector3(0f, 2f, 0f);
    }

    static void Panels(GameManager game)
    {
        // Panels start hidden, so that finding one active later shows that the controller opened
        // it.
        game.pauseDailog = Hidden("Pause").Transform;
        game.gameOverDailog = Hidden("GameOver").Transform;
        game.gameWinDailog = Hidden("Win").Transform;
        game.QuizPanel = Hidden("Quiz").Transform;
        game.PianoPanel = Hidden("Piano").Transform;
        game.ExtraTimePanel = Hidden("ExtraTime").Transform;
        game.loading = Hidden("Loading").Transform;
        game.skipSureDailog = Hidden("SkipSure");
        game.skipDailog = Hidden("NoVideo");
        game.CorridorChilds = new SceneObject("Corridor");
        game.PlayerCam = new SceneObject("PlayerCam");
        game.skipBtn = new SceneObject("Skip");
        game.nextbtn = new SceneObject("Next");
        game.ActionBtn = Hidden("Action");
        game.DriveBtn = Hidden("Drive");
        game.ActionContinueBtn = Hidden("Continue");
        game.Baloon1 = new SceneObject("Baloon1");
        game.Baloon2 = Hidden("Baloon2");
        game.LeftRightBaloon = Hidden("LeftRight");
        game.more = Hidden("More");
        game.moretimesound = new SceneObject("Clock");
        game.timertxt = new SceneObject("Timer").AddComponent<Text>();
        game.MissionBrief = new SceneObject("Title").AddComponent<Text>();
        var brief = new SceneObject("MissionBrief2");
        brief.AddComponent<Animator>().Controller = new AnimatorController("Brief").Bool("MissionAnim");
        new SceneObject("Info", brief.Transform).AddComponent<Text>();
        game.MissionBrief2 = brief;
        // The order matters: tests of a won level expect the first two off and the last still on.
        game.PlayerControls = [Control("Walk"), Control("Steer"), Control("Pause")];
        var bar = Hidden("ParkBar").AddComponent<Image>();
        bar.FillAmount = 0f;
        game.ParkFill = bar;
    }

    static Image Control(string name) => new SceneObject(name).AddComponent<Image>();

    static Transform Character(string name)
    {
        var body = new SceneObject(name) { Tag = "Player", Layer = 10 };
        var physics = body.AddComponent<PhysicsBody>();
        physics.UseGravity = false;
        physics.Constraints = FrozenAxes.Rotation;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 1.5f;
        // Half the height is 0.75, so the capsule reaches from -0.02 to 1.48 and dips 2 cm below
        // the character's origin.
        capsule.Center = new Vector3(0f, 0.73f, 0f);
        body.AddComponent<Animator>().Controller = HumanoidControllers.Character;
        var held = body.AddComponent<PlayerConditioner>();
        held.LevelUpParticles = Hidden("Particles", body.Transform);
        held.Book = Hidden("Book", body.Transform);
        held.Cake = Hidden("Cake", body.Transform);
        held.Gift = Hidden("Gift", body.Transform);
        held.DustBag = Hidden("DustBag", body.Transform);
        held.Key = Hidden("Key", body.Transform);
        held.Extinguisher = Hidden("Extinguisher", body.Transform);
        // Must stay the extinguisher's first child, as the tests look for the spray at index 0.
        Hidden("Spray", held.Extinguisher.Transform);
        held.Assignment = Hidden("Assignment", body.Transform);
        body.AddComponent<Move>().GroundMask = 1 << FloorLayer;
        // Both characters start hidden; it is left to the controller to show the one that plays.
        body.SetActive(false);
        return body.Transform;
    }

    /// <summary>
    /// Makes twelve hidden nodes under a visible root, one for each level, and lets fill add the
    /// content by index. Whatever fill leaves active still shows only once its node is switched on.
    /// </summary>
    static Transform Nodes(string name, Action<Transform, int> fill)
    {
        var root = new SceneObject(name).Transform;
        for (var i = 0; i < 12; i++)
        {
            var node = Hidden($"{name} {i}", root);
            fill(node.Transform, i);
        }

        return root;
    }

    /// <summary>Start 10 m south of the first goal; the second goal (hidden, box off) 10 m east of it, with a sound.</summary>
    static void Level(Transform node, int i)
    {
        // The children must be added in this order, as tests use the indexes: 0 start, 1 first
        // goal, 2 second goal. Each level is shifted 1 m east by its index, so level 3 starts at
        // (3, 0, -10) with goals at (3, 0, 0) and (13, 0, 0).
        var start = new SceneObject("Start", node);
        start.Transform.Position = new Vector3(i, 0f, -10f);
        var first = new SceneObject("Goal", node);
        first.Transform.Position = new Vector3(i, 0f, 0f);
        new SceneObject("Result", first.Transform);
        var second = Hidden("Second", node);
        second.Transform.Position = new Vector3(i + 10f, 0f, 0f);
        second.AddComponent<BoxCollider>().Enabled = false;
        second.AddComponent<AudioSource>();
        Hidden("Result", second.Transform);
        new SceneObject("Third", node);
    }

    static void Path(Transform node, int i)
    {
        // Only the way to the first goal starts shown; the action that opens the second goal swaps
        // the two.
        new SceneObject("ToFirst", node);
        Hidden("ToSecond", node);
    }

    /// <summary>
    /// Makes an object and switches it off at once. Without a parent it stands at the top of the
    /// scene.
    /// </summary>
    public static SceneObject Hidden(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }
}
