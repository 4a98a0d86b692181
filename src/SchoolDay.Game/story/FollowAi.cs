/*
 * Steers a navigation agent to Target every frame and sets the walk animation from the distance
 * left. The trigger callbacks change only the agent's speed, so the destination stays current
 * while the companion is held by the player's touch.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>A companion that walks after its target, and waits while it touches the player.</summary>
public sealed class FollowAi : Component
{
    public const float WalkDistance = 2f;

    public const float FollowSpeed = 0.75f;

    public Transform? Target;

    public NavigationAgent? agent;

    public Animator? anim;

    protected override void OnStart()
    {
        agent = GetComponent<NavigationAgent>();
        anim = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (Target == null || agent == null)
        {
            return;
        }

        agent.SetDestination(Target.Position);
        // Strictly greater: at 2.5 away it walks, at exactly 2 it does not.
        anim?.SetBool("Walk", Vector3.Distance(Transform.Position, Target.Position) > WalkDistance);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (agent != null && other.SceneObject.Tag == "Player")
        {
            agent.Speed = 0f;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (agent != null && other.SceneObject.Tag == "Player")
        {
            // FollowSpeed applies from the first parting on; until a touch, the agent keeps the
            // speed it was set up with.
            agent.Speed = FollowSpeed;
        }
    }
}
