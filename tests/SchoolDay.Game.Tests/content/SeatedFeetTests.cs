using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

/// <summary>Everyone who sits through an activity's opening, grown-up or child, has the soles on the floor under the chair.</summary>
public sealed class SeatedFeetTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    [InlineData(10, 2)]
    [InlineData(14, 1)]
    public void Seated_people_rest_their_soles_on_the_floor(int activity, int seated)
    {
        using var game = new GamePlayHost(activity: activity);
        game.Host.RunSeconds(2f);
        var sitters = SceneObject.FindComponents<HumanoidRig>().Where(r => r.SceneObject.ActiveInHierarchy && Sitting(r)).ToArray();
        Assert.True(sitters.Length >= seated, $"{sitters.Length} sitting: {string.Join(", ", sitters.Select(r => r.Name))}");
        var faults = new List<string>();
        foreach (var rig in sitters)
        {
            foreach (var sole in rig.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name == "Sole"))
            {
                var at = sole.Transform.Position;
                Assert.True(PhysicsQuery.Raycast(at + (Vector3.UnitY * 0.3f), -Vector3.UnitY, out var floor, 1f, WorldLayers.EnvironmentMask, includeTriggers: false), $"no floor under {rig.Name}");
                var gap = RendererBounds.Vertical(sole).Min - floor.Point.Y;
                if (MathF.Abs(gap) > 0.03f)
                {
                    faults.Add($"{rig.Name}'s sole is {gap * 100f:F0} cm off the floor");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Hips well below their standing height but above the knees' reach of the floor: on a chair, not standing nor in bed.</summary>
    static bool Sitting(HumanoidRig rig)
    {
        var hips = rig[HumanBone.Hips]!.Position.Y - rig.Transform.Position.Y;
        var standing = rig.Height * HumanoidBuilder.HipsShare;
        return hips < 0.85f * standing && hips > 0.45f * standing;
    }
}
