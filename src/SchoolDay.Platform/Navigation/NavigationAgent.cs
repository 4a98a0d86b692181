using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Steers its object over the walkable grid to a destination. It moves the transform itself unless
/// <see cref="UpdatePosition"/> is off, in which case something else (a character controller) moves
/// the object by <see cref="DesiredVelocity"/> and the agent follows where it went.
/// </summary>
public sealed class NavigationAgent : Component
{
    readonly List<Vector3> corners = [];
    int nextCorner;
    Vector3 destination;
    Vector3 planned;
    Vector3 velocity;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Metres per second squared, speeding up and braking.</summary>
    public float Acceleration = 8f;

    /// <summary>Degrees per second the object turns towards its way.</summary>
    public float AngularSpeed = 360f;

    /// <summary>How near the destination counts as arrived.</summary>
    public float StoppingDistance;

    public bool UpdatePosition = true;

    public bool UpdateRotation = true;

    public bool IsStopped { get; set; }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public bool HasPath => corners.Count > 0;

    /// <summary>The corners of the current path, the agent's position when planned first.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Where the agent wants to go this frame, at full speed; zero when stopped or arrived.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    public Vector3 Velocity => velocity;

    /// <summary>Along the path from the agent to the end of the path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            var total = 0f;
            var from = Transform.Position;
            for (var i = nextCorner; i < corners.Count; i++)
            {
                total += Flat(corners[i] - from).Length();
                from = corners[i];
            }

            return total;
        }
    }

    /// <summary>Plans a path; false when there is no walkable ground near the agent or the destination.</summary>
    public bool SetDestination(Vector3 target)
    {
        IsStopped = false;

        // measured from where the path leads, not from the last request: a target that creeps a
        // little every frame must still be followed once it has crept away
        if (HasPath && Flat(target - planned).Length() < 0.2f)
        {
            destination = target;
            return true;
        }

        destination = target;
        return Plan();
    }

    /// <summary>Stops moving (the path is kept); setting a destination starts again.</summary>
    public void Stop()
    {
        IsStopped = true;
        velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
    }

    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        DesiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves straight to <paramref name="position"/> and forgets the path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        velocity = Vector3.Zero;
        ResetPath();
    }

    /// <summary>
    /// An agent that moves its object owns the position, so an animator's root motion is dropped
    /// rather than added on top; otherwise the displacement is applied as usual, unless a character
    /// controller takes it.
    /// </summary>
    protected internal override void OnAnimatorMove()
    {
        var animator = GetComponent<Animator>();
        if (UpdatePosition || animator == null || GetComponent<ThirdPersonController>() is { IsActiveAndEnabled: true })
        {
            return;
        }

        Transform.Position += animator.DeltaPosition;
        Transform.Rotation = animator.DeltaRotation * Transform.Rotation;
    }

    protected internal override void OnEnabled() => Runtime.GetSystem<NavigationSystem>().Add(this);

    protected internal override void OnDisabled() => Runtime.GetSystem<NavigationSystem>().Remove(this);

    bool Plan()
    {
        ResetPath();
        planned = destination;
        Runtime.GetSystem<PhysicsWorld>().SyncAll();
        var grid = Runtime.GetSystem<NavigationSystem>().Grid;
        var path = grid == null ? null : PathFinder.Find(grid, Transform.Position, destination);
        if (path == null)
        {
            return false;
        }

        corners.AddRange(path);
        nextCorner = Math.Min(1, corners.Count - 1);
        return true;
    }

    internal void Tick(float dt)
    {
        DesiredVelocity = IsStopped || !HasPath ? Vector3.Zero : Steer();
        var change = DesiredVelocity - velocity;
        var most = Acceleration * dt;
        velocity += change.Length() > most ? Vector3.Normalize(change) * most : change;
        if (IsStopped)
        {
            velocity = Vector3.Zero;
        }

        if (UpdatePosition && dt > 0)
        {
            Move(dt);
        }
    }

    Vector3 Steer()
    {
        var position = Transform.Position;
        var reach = Math.Max(0.1f, Speed * 0.05f);
        while (nextCorner < corners.Count - 1 && Flat(corners[nextCorner] - position).Length() < reach)
        {
            nextCorner++;
        }

        var remaining = RemainingDistance;
        if (remaining <= Math.Max(StoppingDistance, 0.05f))
        {
            return Vector3.Zero;
        }

        var toward = Flat(corners[nextCorner] - position);
        if (toward.LengthSquared() < 1e-8f)
        {
            return Vector3.Zero;
        }

        // brake so as to come to rest at the stopping distance rather than overshoot it
        var braking = MathF.Sqrt(2 * Acceleration * Math.Max(remaining - StoppingDistance, 0f));
        return Vector3.Normalize(toward) * Math.Min(Speed, braking);
    }

    void Move(float dt)
    {
        var position = Transform.Position + (velocity * dt);
        var grid = Runtime.GetSystem<NavigationSystem>().Grid;
        if (grid != null)
        {
            var (x, z) = grid.CellOf(position);
            if (grid.IsWalkable(x, z))
            {
                position.Y = grid.HeightAt(x, z);
            }
        }

        Transform.Position = position;
        if (UpdateRotation && Flat(velocity).LengthSquared() > 0.01f)
        {
            var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(velocity.X, velocity.Z));
            var angle = 2 * MathF.Acos(Math.Min(MathF.Abs(Quaternion.Dot(Transform.Rotation, look)), 1f));
            var step = AngularSpeed * MathF.PI / 180f * dt;
            Transform.Rotation = angle <= step ? look : Quaternion.Slerp(Transform.Rotation, look, step / angle);
        }
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
