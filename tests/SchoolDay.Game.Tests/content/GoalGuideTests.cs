/*
 * Checks when the guide's floating arrow is shown, where it points and that such arrows cast no
 * shadow. The constructor sets up the shared stage: a guide above the origin with its arrow as a
 * child, pointed at a goal that each test then places along +Z. After moving the goal, a wall or
 * the camera, a test runs two frames so that the guide and physics can react, and then reads
 * whether the arrow is active.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

public sealed class GoalGuideTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GoalGuide guide;
    readonly Transform goal;

    public GoalGuideTests()
    {
        var overHead = new SceneObject("GoalGuide");
        // The guide hangs 2.05 above the ground while the goals lie at height 0, so the distances
        // in the tests are those along the ground.
        overHead.Transform.Position = new Vector3(0f, 2.05f, 0f);
        guide = overHead.AddComponent<GoalGuide>();
        guide.Arrow = new SceneObject("Arrow", overHead.Transform);
        goal = new SceneObject("Goal").Transform;
        guide.Point(goal);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A wall across the way, halfway to the goal, as between a bedroom and the bathroom.</summary>
    static void WallHalfway(float distance)
    {
        // Centred at 1.4 with a height of 2.8, the wall reaches from the ground to above the
        // guide, and it is 6 wide, so the way to the goal is blocked. The layer marks it as part
        // of the world.
        var wall = new SceneObject("Wall") { Layer = WorldLayers.World };
        wall.Transform.Position = new Vector3(0f, 1.4f, distance / 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 2.8f, 0.15f);
    }

    /// <summary>
    /// The cases bracket two limits: at 1 the arrow is hidden even behind a wall, at 2 the wall
    /// decides, and at 6 it shows without one.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false, false)]
    [InlineData(1.0f, true, false)]
    [InlineData(2.0f, false, false)]
    [InlineData(2.0f, true, true)]
    [InlineData(6.0f, false, true)]
    public void The_arrow_shows_for_far_goals_and_near_ones_behind_a_wall_but_not_at_the_goal(float distance, bool wall, bool shown)
    {
        goal.Position = new Vector3(0f, 0f, distance);
        if (wall)
        {
            WallHalfway(distance);
        }

        host.RunFrames(2);

        Assert.Equal(shown, guide.Arrow.ActiveSelf);
        // The direction matters only for a shown arrow. A dot product above 0.99 keeps it within
        // about 8 degrees of +Z, where the goal lies.
        Assert.True(!shown || Vector3.Dot(guide.Arrow.Transform.Forward, Vector3.UnitZ) > 0.99f, "the arrow points elsewhere");
    }

    /// <summary>A far goal's arrow goes while the camera is up close to it, and comes back once the camera is out again.</summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(3f, true)]
    public void The_arrow_goes_while_the_camera_is_up_against_it(float fromCamera, bool shown)
    {
        goal.Position = new Vector3(0f, 0f, 6f);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.AddComponent<Camera>();
        // The camera sits behind the arrow, looking along the way to the goal. With the goal 6
        // away the arrow would show, so its distance from the camera decides the result.
        cam.Transform.Position = guide.Arrow.Transform.Position - new Vector3(0f, 0f, fromCamera);

        host.RunFrames(2);

        Assert.Equal(shown, guide.Arrow.ActiveSelf);
    }

    [Fact]
    public void A_goal_that_was_completed_and_hidden_loses_its_arrow()
    {
        goal.Position = new Vector3(0f, 0f, 6f);
        host.RunFrames(2);
        // Seeing the arrow first proves that hiding the goal is what removes it; the goal's
        // position stays the same.
        Assert.True(guide.Arrow.ActiveSelf);

        goal.SceneObject.SetActive(false);
        host.RunFrames(2);

        Assert.False(guide.Arrow.ActiveSelf);
    }

    [Theory]
    [InlineData("guide over her head")]
    [InlineData("day goal")]
    [InlineData("level goal")]
    public void Floating_arrows_cast_no_shadow_on_the_ground(string which)
    {
        var holder = new SceneObject("Holder").Transform;
        var built = which switch
        {
            "guide over her head" => DayBuilder.Guide(holder).SceneObject,
            "day goal" => GoalSpot.Add(holder, "Goal", holder).SceneObject,
            _ => LevelKit.Marker(holder),
        };

        // The ring lies outside this rule and is left out by name; inactive parts are included so
        // that a hidden arrow is checked too.
        var arrows = built.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Name != "Ring").ToArray();

        Assert.NotEmpty(arrows);
        Assert.All(arrows, r => Assert.False(r.CastShadows, $"{r.Name} casts a shadow"));
    }
}
