using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// Puts the people of the day into the world, each at home playing their idle action, ready for
/// the routines the activities give them: a routine's character, its hands' IK and its animator.
/// </summary>
internal static class PeopleBuilder
{
    /// <summary>About half a grown-up's shoulders across.</summary>
    public const float BodyRadius = 0.22f;

    /// <summary>Build them before the managers, so each has its animator in hand when the first activity's routines start.</summary>
    public static DayPeople Build(Transform? parent, WorldPlaces world)
    {
        var root = new SceneObject("People", parent);
        var homes = new SceneObject("Homes", root.Transform).Transform;
        var built = new Dictionary<string, NPCStateManager>(StringComparer.Ordinal);
        foreach (var person in Cast.Everyone)
        {
            built.Add(person.Name, Build(person, root.Transform, person.Home.Mark(homes, person.Name + " Home", world)));
        }

        return new DayPeople(built);
    }

    /// <summary>
    /// A body the girl walks round rather than through: a static capsule, so a routine's step or a
    /// cutscene still puts them where it likes, and it goes with them.
    /// </summary>
    static void Solid(SceneObject body, float height)
    {
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        capsule.Friction = 0f;
    }

    static NPCStateManager Build(Person person, Transform parent, Transform home)
    {
        var body = HumanoidBuilder.Build(person.Look, parent);
        body.Layer = WorldLayers.Characters;
        body.Transform.SetPositionAndRotation(home.Position, home.Rotation);
        Solid(body, person.Look.Height);
        ContactShadow.Under(body, WorldLayers.EnvironmentMask);
        person.Dress?.Invoke(body.GetComponent<HumanoidRig>()!);
        body.AddComponent<FullBodyIK>();
        var npc = body.AddComponent<NPCStateManager>();
        npc.Action = person.Idle;
        return npc;
    }
}
