using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

/// <summary>The guide's way to a goal in another room: out by the doors, never at the wall between.</summary>
public sealed class DoorRouteTests
{
    /// <summary>
    /// Room A (x 0-4) and room B (x 4-8) back to back, a door between them at (4, 2), A's front door at
    /// (2, 0) onto the yard, and room C (x 20-24) with no door at all.
    /// </summary>
    static DoorRoute Rooms()
    {
        static WorldArea Room(string name, float x) => new(name, new(x, 0f), new(x + 4f, 4f), 0f) { Indoors = true };
        static Transform Door(string name, float x, float z, float yaw)
        {
            var door = new SceneObject(name).Transform;
            door.Position = new Vector3(x, 0f, z);
            door.EulerAngles = new Vector3(0f, yaw, 0f);
            return door;
        }

        var yard = new WorldArea("Yard", new(-10f, -10f), new(30f, 0f), 0f);
        return new DoorRoute([Room("A", 0f), Room("B", 4f), Room("C", 20f), yard], [Door("A-B Door", 4f, 2f, 90f), Door("A Door", 2f, 0f, 0f)]);
    }

    [Theory]
    [InlineData("the same room", 1f, 1f, 3f, 3f, 3f, 3f)]
    [InlineData("the next room", 1f, 1f, 6f, 3f, 4.8f, 2f)]
    [InlineData("back the other way", 7f, 3f, 1f, 1f, 3.2f, 2f)]
    [InlineData("in from the yard, two rooms in", 2f, -3f, 6f, 3f, 2f, 0.8f)]
    [InlineData("out to the yard", 6f, 3f, 9f, -5f, 3.2f, 2f)]
    [InlineData("across the yard", 2f, -3f, 12f, -6f, 12f, -6f)]
    [InlineData("in the gap between the rooms, for the room behind her", 4f, 2f, 1f, 3f, 3.2f, 2f)]
    [InlineData("a room no door leads to", 1f, 1f, 22f, 2f, 22f, 2f)]
    public void The_way_leads_just_past_the_first_door_towards_the_goals_room(string way, float fromX, float fromZ, float goalX, float goalZ, float aimX, float aimZ)
    {
        using var host = new HeadlessHost();
        var aim = Rooms().Towards(new Vector3(fromX, 2f, fromZ), new Vector3(goalX, 0f, goalZ));

        Assert.True(Vector2.Distance(new(aim.X, aim.Z), new(aimX, aimZ)) < 0.01f, $"{way}: heads for {aim}");
    }

    /// <summary>At the brushing's start she stands in the bedroom and the sink is behind its wall: the arrow leads her out by the bathroom door.</summary>
    [Fact]
    public void In_the_world_a_goal_in_the_next_room_is_pointed_to_by_way_of_its_door()
    {
        using var game = new GamePlayHost(activity: 1);
        game.Host.RunSeconds(1f);
        var arrow = game.Controller.Player.GetComponentInChildren<GoalGuide>()!.Arrow.Transform;
        var door = SceneObject.Find("Bathroom Door")!.Transform;
        var sink = SceneObject.Find("BathroomSink")!.Transform;

        float Towards(Vector3 point) => Vector3.Dot(arrow.Forward, Vector3.Normalize((point - arrow.Position) with { Y = 0f }));

        Assert.True(arrow.SceneObject.ActiveInHierarchy, "no arrow at the start");
        Assert.True(Towards(door.Position) > 0.97f, "the arrow doesn't lead to the bathroom door");
        Assert.True(Towards(sink.Position) < 0.9f, "the arrow points at the sink through the wall");
    }
}
