using System.Numerics;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;
using static SchoolDay.Game.Content.Levels.LevelKit;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Authors the twelve level nodes, their floor trails and level-up cameras on the level mode's
/// school. Each node is child i of the controller's levels: child 0 its start, child 1 its first
/// goal, child 2 the second goal where there is one. The positions come from the school's named
/// places (doors, desks, lockers, bays), so the errands follow the rooms wherever they are built.
/// </summary>
internal sealed class LevelErrands(LevelKit kit, GameManager game, LevelCars cars)
{
    static readonly Vector3 Up = Vector3.UnitY;

    public void Build()
    {
        Tutorial();
        Storybook();
        Quiz();
        LockerKey();
        DadsCar();
        Fire();
        Assignment();
        GiftForFriends();
        CakeForFriends();
        DustBag();
        Piano();
        Parking();
    }

    Vector3 Door(string name, float along = 0f) => kit.Campus.Openings[name].Position + new Vector3(0f, 0f, along);

    /// <summary>Level 1: walk through the gate and turn to the hopscotch; the balloons teach the controls.</summary>
    void Tutorial()
    {
        var node = kit.Node(0);
        var gate = kit.At("SchoolGate", 0f, 1.2f);
        Start(node, gate, 0f);
        var hop = new Vector3(-5f, gate.Y, 15.2f);
        EndPoint(node, hop, 90f);
        var hint = node.SceneObject.AddComponent<EventTriggers>();
        hint.OnEnableEvent.Bind(game.Baloon1, "SetActive", true);
        kit.Paths(0, [gate, gate + new Vector3(0f, 0f, 3.6f), hop], []);
        kit.Camera(0, hop + new Vector3(3.2f, 2.1f, 3.6f), hop + Up * 0.8f);
    }

    /// <summary>Level 2: the storybook lies open on the library's reading table.</summary>
    void Storybook()
    {
        var node = kit.Node(1);
        var start = kit.At("CorridorEast", -4.8f);
        Start(node, start, 90f);
        var table = kit.At("LibraryTable");
        var goal = Goal(node, "Book", "Action", table with { Y = 0.05f, Z = table.Z + 0.9f });
        Items.Book(goal.Transform, new Vector3(0f, table.Y - 0.05f, -0.9f));
        Marker(goal.Transform, 1.6f);
        var door = Door("Library Door");
        kit.Paths(1, [start, door with { Z = start.Z }, door, goal.Transform.Position], []);
        kit.Camera(1, table + new Vector3(2f, 1.3f, 2f), table);
    }

    /// <summary>Level 3: the pictures on the board are named in the quiz; a camera at the back of the classroom looks on.</summary>
    void Quiz()
    {
        var node = kit.Node(2);
        var seat = kit.At("ClassroomDesk 1");
        Start(node, seat, 0f);
        var board = kit.At("Blackboard");
        var focus = new SceneObject("Board", node);
        focus.Transform.Position = board + Up * 1.5f;
        var view = new SceneObject("Class View", node);
        view.Transform.Position = board + new Vector3(1.2f, 1.6f, -4.4f);
        view.Transform.LookAt(board + Up * 1.2f);
        view.AddComponent<Platform.Rendering.Camera>().Depth = -1f;
        kit.Paths(2, [], []);
        kit.Camera(2, board + new Vector3(0f, 1.6f, -3.5f), board + Up * 1.4f);
    }

    /// <summary>Level 4: the key is on the reception counter; the locker with the star is in the front wing's corridor.</summary>
    void LockerKey()
    {
        var node = kit.Node(3);
        var door = Door("Reception Door");
        var start = door + new Vector3(0f, -0.02f, -2.5f);
        Start(node, start, 0f);
        var desk = kit.At("ReceptionDesk");
        var key = Goal(node, "Key", "Action", desk + new Vector3(0f, 0f, 0.2f));
        Items.Key(key.Transform, new Vector3(0.3f, 1.11f, 0.55f), 1.4f);
        Marker(key.Transform);
        var locker = kit.At("Locker 5");
        kit.Camera(3, locker + new Vector3(1.6f, 1.9f, -1.9f), locker + new Vector3(0f, 1.1f, 0.8f));
        var use = Looks.Hidden(Goal(node, "ActionPoint", "Action", locker + new Vector3(0f, 0f, -0.1f), 1.3f));
        LockerDoor.Build(use.Transform, kit.CameraOf(3), kit.Campus["Locker 5"]);
        Marker(use.Transform);
        var wing = Door("Wing Door");
        var gate = kit.At("SchoolGate");
        kit.Paths(3, [start, door, key.Transform.Position], [key.Transform.Position, door, gate, gate + new Vector3(-1.2f, 0f, -2f), wing + new Vector3(0.4f, 0f, 0f), wing with { X = locker.X }, use.Transform.Position]);
    }

    /// <summary>Level 5: Dad's car waits in the car park's lane; getting in, the character rides off with him.</summary>
    void DadsCar()
    {
        var node = kit.Node(4);
        var start = kit.At("WingStep", 2.9f, -2.3f);
        Start(node, start, 100f);
        var lane = kit.At("CarParkExit", -3.5f);
        var car = cars.Ride(node, lane, -90f);
        var bay = new SceneObject("Waiting Spot", node);
        bay.Transform.Position = lane;
        // clear of the bumper of the car parked in bay 10 across the lane
        var door = lane + new Vector3(0.3f, 0f, 1.35f);
        var spot = cars.DoorSpot(node, car, door);
        // round the car's boot to its side, not across it
        kit.Paths(4, [start, start + new Vector3(2.6f, 0f, -3.2f), lane + new Vector3(-3f, 0f, 0f), door with { X = lane.X - 2.3f }, spot.Transform.Position], []);
        kit.Camera(4, lane + new Vector3(-7f, 2.6f, 4.5f), lane + new Vector3(2f, 0.8f, 0f));
    }

    /// <summary>Level 6: the extinguisher hangs in the corridor; a bin is burning in the cafe's corner from the start.</summary>
    void Fire()
    {
        var node = kit.Node(5);
        var start = kit.At("CorridorEast", -4f);
        Start(node, start, 90f);
        var hook = kit.At("ExtinguisherHook");
        var pick = Goal(node, "Extinguisher", "Action", hook + new Vector3(0f, 0f, -0.7f), 1.4f);
        Items.Extinguisher(pick.Transform, new Vector3(0f, 0f, 0.6f));
        Marker(pick.Transform, 1.4f);
        var cafe = Door("Cafe Door");
        var fire = kit.At("CafeCounter", -2.2f, 0.35f);
        var use = Goal(node, "ActionPoint", "Action", fire, 1.5f);
        use.GetComponent<Platform.Physics.BoxCollider>()!.Enabled = false;
        BurningBin.Build(use.Transform, new Vector3(-0.35f, 0f, 1.05f));
        Effects.FireSound(use);
        var wing = Door("Wing Door");
        var gate = kit.At("SchoolGate");
        kit.Paths(5, [start, pick.Transform.Position], [pick.Transform.Position, wing, wing + new Vector3(1.8f, 0f, 2f), gate, cafe + new Vector3(0f, 0f, -1f), cafe, cafe + new Vector3(-0.5f, 0f, 2.4f), fire]);
        kit.Camera(5, fire + new Vector3(2.6f, 2.1f, -2.2f), fire + new Vector3(-0.3f, 0.6f, 1f));
    }

    /// <summary>Level 7: the assignment is on a desk in the classroom; the teacher waits at the meeting table.</summary>
    void Assignment()
    {
        var node = kit.Node(6);
        var door = Door("Classroom Door");
        var start = door + new Vector3(0f, -0.02f, -2.5f);
        Start(node, start, 0f);
        var desk = kit.At("ClassroomDesk 6");
        var pick = Goal(node, "Assignment", "Action", desk + new Vector3(-0.95f, 0f, 0.6f), 1.3f);
        Items.Assignment(pick.Transform, new Vector3(0.95f, 0.73f, 0f));
        Marker(pick.Transform);
        var front = kit.At("MeetingTableFront");
        var use = Looks.Hidden(Goal(node, "ActionPoint", "Action", front, 1.4f));
        Looks.Hidden(Items.Assignment(use.Transform, kit.At("MeetingTable") - front + new Vector3(0f, 0f, 0.05f)));
        Marker(use.Transform);
        Figures.Figure(node, PeopleLooks.Teacher, kit.At("TeacherSeat"), 0f, hold: "Sitting");
        var stuff = node.SceneObject.AddComponent<Stuff>();
        stuff.Assignment = pick;
        var meeting = Door("Meeting Room Door");
        var wing = Door("Wing Door");
        var gate = kit.At("SchoolGate");
        var aisle = door + new Vector3(0f, 0f, 0.8f);
        kit.Paths(6, [start, door, aisle, aisle with { Z = pick.Transform.Position.Z }, pick.Transform.Position], [pick.Transform.Position, aisle, door, gate + new Vector3(-1f, 0f, 2f), gate, wing + new Vector3(1.8f, 0f, 2f), wing, wing with { X = meeting.X }, meeting, front]);
        kit.Camera(6, front + new Vector3(1.8f, 1.6f, 1.2f), kit.At("TeacherSeat") + Up * 1f);
    }

    /// <summary>Level 8: the gift is on the meeting table; Mia and Leo wait by the bench in the yard. The corridor is cleared for it.</summary>
    void GiftForFriends()
    {
        var node = kit.Node(7);
        var start = kit.At("CorridorWest", 3.3f);
        Start(node, start, 90f);
        var front = kit.At("MeetingTableFront");
        var pick = Goal(node, "PickPoint", "Action", front, 1.4f);
        Items.Gift(pick.Transform, kit.At("MeetingTable") - front);
        Marker(pick.Transform);
        var drop = Friends(node, new Vector3(-10f, 0.03f, 21f), 180f, Items.Gift);
        var meeting = Door("Meeting Room Door");
        var wing = Door("Wing Door");
        var gate = kit.At("SchoolGate");
        kit.Paths(7, [start, start with { X = meeting.X }, meeting, front], [front, meeting, meeting with { Z = wing.Z }, wing, wing + new Vector3(1.8f, 0f, 2f), gate, gate + new Vector3(-2f, 0f, 6f), drop]);
        kit.Camera(7, drop + new Vector3(3.2f, 2.2f, -3.2f), drop + new Vector3(0f, 0.9f, 1f));
    }

    /// <summary>Level 9: the birthday cake is on the cafe counter; the friends wait on the bench under the trees.</summary>
    void CakeForFriends()
    {
        var node = kit.Node(8);
        var door = Door("Cafe Door");
        var start = door + new Vector3(0f, -0.02f, -2.5f);
        Start(node, start, 0f);
        var counter = kit.At("CafeCounter");
        var pick = Goal(node, "PickPoint", "Action", counter, 1.4f);
        Items.Cake(pick.Transform, new Vector3(0.3f, 1.0f, 0.6f));
        Marker(pick.Transform);
        var drop = Friends(node, new Vector3(-15.2f, 0.03f, 15f), 90f, Items.Cake);
        var inside = door + new Vector3(0f, 0f, 0.8f);
        kit.Paths(8, [start, door, inside, counter], [counter, inside, door, new Vector3(-5f, 0.03f, 16.6f), drop]);
        kit.Camera(8, drop + new Vector3(3.4f, 2.3f, -2.6f), drop + new Vector3(-1f, 0.9f, 0f));
    }

    /// <summary>Level 10: the full dust bag waits in the corridor's cleaning corner; the big dustbin is on the forecourt.</summary>
    void DustBag()
    {
        var node = kit.Node(9);
        var start = kit.At("CorridorWest", 5.8f);
        Start(node, start, 90f);
        var corner = kit.At("CleaningCorner");
        var pick = Goal(node, "PickPoint", "Action", corner + new Vector3(0f, 0f, -0.5f), 1.3f);
        Items.DustBag(pick.Transform, new Vector3(0f, 0f, 0.55f));
        Broom(pick.Transform, new Vector3(0.55f, 0f, 0.75f));
        Marker(pick.Transform);
        var bin = kit.At("Dustbin");
        var drop = Looks.Hidden(Goal(node, "DropPoint", "Action", bin, 1.5f));
        Looks.Hidden(Items.DustBag(drop.Transform, new Vector3(0.2f, 0.75f, -1.05f), 0.9f));
        Marker(drop.Transform);
        var wing = Door("Wing Door");
        kit.Paths(9, [start, pick.Transform.Position], [pick.Transform.Position, wing, wing + new Vector3(1.6f, 0f, -2.2f), bin]);
        kit.Camera(9, bin + new Vector3(2.8f, 2.1f, 2.2f), bin + new Vector3(0f, 0.8f, -1f));
    }

    /// <summary>Level 11: the music room door is shut (the open button opens it); the piano's stool is the goal.</summary>
    void Piano()
    {
        var node = kit.Node(10);
        var door = Door("Music Room Door");
        var start = door + new Vector3(8f, 0f, 1.5f);
        Start(node, start, -90f);
        var stool = kit.At("PianoStool");
        var piano = Goal(node, "ActionPoint", "Action", kit.At("PianoFront"), 1.3f);
        foreach (var seated in Figures.EveryPupil(piano.Transform, Vector3.Zero, 0f, hold: "Sitting"))
        {
            seated.Transform.Position = stool;
            seated.Transform.Rotation = kit.Campus["PianoStool"].Rotation;
        }

        Marker(piano.Transform, 1.5f);
        var bow = Bow(node, door + new Vector3(0f, 0f, -1.6f));
        MusicDoor.Build(node, door);
        kit.Paths(10, [start, door + new Vector3(0f, 0f, 1.5f), door, piano.Transform.Position], [piano.Transform.Position, bow.Position]);
        kit.Camera(10, stool + new Vector3(1.3f, 2.2f, 2.1f), stool + new Vector3(0f, 0.3f, -1f));
        var up = node.SceneObject.AddComponent<StandUpFromPiano>();
        (up.Piano, up.EndPoint, up.Instruction) = (piano.Transform, bow, TakeABow);
        (up.Eye, up.Look) = (bow.Position + new Vector3(-0.7f, 2f, -3.6f), bow.Position + new Vector3(0f, 0.8f, 0.6f));
        game.PianoPanel.SceneObject.GetComponent<PianoKeys>()!.OnPlayed.Bind(up, nameof(StandUpFromPiano.StandUp));
    }

    /// <summary>The instruction once the tune is played.</summary>
    public const string TakeABow = "Well played! Take a bow for your friends at the door";

    /// <summary>
    /// The music lesson's end, child 2 of its node, hidden until the tune is played: a ring just inside
    /// the door, where Mia and Leo wait to cheer her. The pupil stays herself here, so there is no
    /// cheering pupil in it.
    /// </summary>
    static Transform Bow(Transform node, Vector3 at)
    {
        var end = Looks.Hidden(Goal(node, "EndPoint", "EndPoint", at, 1.3f));
        Marker(end.Transform);
        Cheering(end.AddComponent<TriggerEvents>().OnTriggerEnterEvent, end.Transform, new Vector3(0f, 0f, 1.1f), 180f);
        return end.Transform;
    }

    /// <summary>Level 12: a car stands in the lane; the free bay with the big letter P is where it must be parked.</summary>
    void Parking()
    {
        var node = kit.Node(11);
        var lane = kit.At("CarParkLane");
        var start = lane + new Vector3(-4.5f, 0.01f, 1.2f);
        Start(node, start, 90f);
        var bay = kit.At("CarParkBay 5");
        // the car waits off the free bay across the lane, so its door is not squeezed against the car parked in bay 7
        var door = lane + new Vector3(2.6f, 0f, 1.5f);
        kit.Paths(11, [start, start with { X = lane.X }, door], [lane + new Vector3(4.5f, 0f, 0f), bay + new Vector3(-1.5f, 0f, 3.2f), bay + new Vector3(0f, 0f, 1.8f), bay]);
        var park = cars.Bay(bay);
        var car = cars.Drivable(node, lane + new Vector3(3f, 0f, 0f), 90f, park);
        park.Transform.SetParent(node);
        cars.DoorSpot(node, car, door);
        kit.Camera(11, bay + new Vector3(-3.5f, 3.4f, 4.5f), bay);
    }

    /// <summary>
    /// The friends in front of a bench, facing <paramref name="facing"/> (the way the bench faces): the
    /// drop point between them, and its first child, what they are given, set down on the bench.
    /// </summary>
    Vector3 Friends(Transform node, Vector3 at, float facing, Func<Transform, Vector3, float, SceneObject> gift)
    {
        var drop = Looks.Hidden(Goal(node, "DropPoint", "Action", at, 1.5f));
        var turn = Platform.Scenes.EulerDegrees.ToQuaternion(0f, facing, 0f);
        var given = Looks.Hidden(gift(drop.Transform, Vector3.Transform(new Vector3(0.35f, 0.49f, -1.6f), turn), 1f));
        Marker(drop.Transform);
        Cheering(given.AddComponent<EventTriggers>().OnEnableEvent, node, at, facing);
        return at;
    }

    /// <summary>Mia and Leo either side of <paramref name="at"/> (local to <paramref name="parent"/>), facing <paramref name="facing"/>, cheering on <paramref name="cue"/>.</summary>
    static void Cheering(EventList cue, Transform parent, Vector3 at, float facing)
    {
        var turn = Platform.Scenes.EulerDegrees.ToQuaternion(0f, facing, 0f);
        foreach (var (look, side) in new[] { (PeopleLooks.Mia, -1f), (PeopleLooks.Leo, 1f) })
        {
            var friend = Figures.Figure(parent, look, at + Vector3.Transform(new Vector3(side, 0f, -0.3f), turn), facing - (side * 15f), Pose.Talking);
            cue.Bind(friend.GetComponent<Pose>()!, nameof(Pose.Celebrate));
        }
    }

    /// <summary>The end point: its ring is child 0, and child i + 1 is pupil i cheering there.</summary>
    static void EndPoint(Transform node, Vector3 at, float yaw)
    {
        var end = Goal(node, "EndPoint", "EndPoint", at, 1.5f);
        Marker(end.Transform);
        Figures.EveryPupil(end.Transform, Vector3.Zero, yaw, Pose.Happy);
    }

    static void Broom(Transform parent, Vector3 at)
    {
        var broom = Looks.Group(parent, "Broom", at);
        broom.Transform.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        Looks.Shape(broom.Transform, "Stick", Platform.Rendering.Mesh.Cylinder, World.Palette.DarkWood, new Vector3(0f, 0.7f, 0f), new Vector3(0.04f, 0.6f, 0.04f));
        Looks.Box(broom.Transform, "Brush", World.Palette.Sunflower, new Vector3(0f, 0.08f, 0f), new Vector3(0.3f, 0.16f, 0.08f));
    }
}
