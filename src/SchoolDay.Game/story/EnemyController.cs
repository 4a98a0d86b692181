using System.Globalization;
using System.Numerics;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>
/// A chaser: runs at its target while the player is within <see cref="lookRadius"/> and stands
/// otherwise; each catch plays both characters' catch animations, and the third completes the activity.
/// </summary>
public sealed class EnemyController : Component
{
    public const int CatchesToWin = 3;

    public float lookRadius = 10f;

    public Transform? target;

    public NavigationAgent? agent;

    public Animator? agent_anim;

    public Animator? player_anim;

    public Transform? Player;

    public ThirdPersonController? character;

    /// <summary>Catches so far, shared by every chaser and kept across scene loads.</summary>
    public static int f_Caughted;

    /// <summary>Whether the player is still in the contact that was last counted.</summary>
    bool holding;

    static EnemyController() => ProcessState.OnReset(() => f_Caughted = 0);

    protected override void OnStart()
    {
        agent = GetComponent<NavigationAgent>();
        agent_anim = GetComponent<Animator>();
        character = GetComponent<ThirdPersonController>();
        player_anim = GameManager2.Instance?.Player;
        Player = player_anim?.Transform;
    }

    protected override void OnUpdate()
    {
        if (Player == null || agent == null || character == null)
        {
            return;
        }

        if (Vector3.Distance(Player.Position, Transform.Position) <= lookRadius)
        {
            if (target != null)
            {
                agent.SetDestination(target.Position);
            }

            agent.Speed = 2f;
            character.Move(agent.DesiredVelocity, false, false);
        }
        else
        {
            character.Move(Vector3.Zero, false, false);
            agent.Speed = 0f;
        }
    }

    public void SetTarget(Transform target) => this.target = target;

    /// <summary>
    /// Counts one catch per contact: a volume that reports every frame of touching, or the player
    /// brushing the chaser again before she got away, must not run up the count.
    /// </summary>
    public void OnCaught()
    {
        if (holding)
        {
            return;
        }

        holding = true;
        Log.Info(f_Caughted.ToString(CultureInfo.InvariantCulture));
        f_Caughted++;
        player_anim?.SetTrigger("UseObject");
        agent?.Stop();
        agent_anim?.SetTrigger("OnCaught");
        CompleteResult();
    }

    /// <summary>The player got away: the next touch is a new catch.</summary>
    public void OnEscaped() => holding = false;

    /// <summary>A new game of tag starts from no catches, so playing it again in the same run still ends.</summary>
    public void NewGame()
    {
        f_Caughted = 0;
        holding = false;
    }

    public void CompleteResult()
    {
        if (f_Caughted == CatchesToWin)
        {
            ActivityManager.Instance?.currentActivity?.ActivityComplete(3f);
        }
    }
}
