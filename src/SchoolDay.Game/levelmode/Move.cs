using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.LevelMode;

/// <summary>
/// Level-mode walking: the walk button sets the input, the character goes straight ahead at up to
/// 2 m/s (4 m/s with the run button held) and stands still on the ground or falls off it. Turning
/// is the scene's business.
/// </summary>
public sealed class Move : Component
{
    public const float Speed = 2f;

    /// <summary>The pace while the run button is held too, the run cycle's own stride.</summary>
    public const float RunSpeed = 4f;

    public const float GroundProbe = 0.05f;

    public bool TutDone;

    public float forwardValue;

    public PhysicsBody rb = null!;

    public Animator anim = null!;

    /// <summary>What the ground probe may stand on; the character's own layer is left out by the scene.</summary>
    public int GroundMask = Layers.Everything;

    public static Move? instance;

    static Move() => ProcessState.OnReset(() => instance = null);

    static GameManager Game => GameManager.instance!;

    protected override void OnStart()
    {
        instance = this;
        rb = GetComponent<PhysicsBody>()!;
        anim = GetComponent<Animator>()!;

        // the walk is this component's: the clips' own stride would add to it
        anim.ApplyRootMotion = false;
    }

    /// <summary>The walk button: 1 while held, 0 when let go. The first walk of a load moves the tutorial on.</summary>
    public void PlayerWalk(float vertical)
    {
        forwardValue = vertical;
        anim.SetBool(Game.holding ? "HoldWalk" : "Walk", vertical == 1f);
        if (TutDone)
        {
            return;
        }

        if (Store.GetInt("CurentLevel") != 0)
        {
            Game.LeftRightBaloon.SetActive(false);
        }
        else
        {
            Game.Baloon1.SetActive(false);
            Game.Baloon2.SetActive(true);
            Game.LeftRightBaloon.SetActive(true);
        }

        TutDone = true;
    }

    protected override void OnFixedUpdate()
    {
        var step = Clock.DeltaTime;
        rb.Velocity = IsGrounded() ? Vector3.Zero : rb.Velocity + (PhysicsWorld.Current.Gravity * step);
        var pace = anim.GetBool("Running") ? RunSpeed : Speed;
        Transform.Position += Transform.Forward * (forwardValue * pace * step);
    }

    public bool IsGrounded() =>
        PhysicsQuery.Raycast(Transform.Position, -Vector3.UnitY, out _, GroundProbe, GroundMask, includeTriggers: false);

    /// <summary>Bound by content that ends a level; in level 4 the car first drives off.</summary>
    public void EndFunction()
    {
        if (Store.GetInt("CurentLevel") == 4)
        {
            var node = Game.levels.GetChild(4);
            node.GetChild(3).SceneObject.SetActive(false);
            node.GetChild(1).SceneObject.GetComponent<CarMove>()!.Enabled = true;
        }

        Game.LevelCompletefunction();
    }
}
