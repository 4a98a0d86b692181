using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// One simulated body: a <see cref="PhysicsBody"/> with the colliders under it, or a single collider
/// without one (static). The engine body sits at the centre of mass; the transform at the object's origin.
/// </summary>
internal sealed class BodyActor
{
    /// <summary>Farther than any body goes in a step: a move this long puts the body somewhere rather than moving it there.</summary>
    const float PlacingDistance = 0.5f;

    readonly World world;
    readonly Action<BodyActor> moved;
    readonly Action frameStale;
    long syncedVersion = -1;
    Vector3 center;
    bool dirty = true;
    bool moving;
    bool posed;

    /// <summary>Set when the body was put somewhere (first posed, or moved farther than a step goes), until the next step looks at it.</summary>
    bool placed;
    Vector3 scale = Vector3.One;

    /// <param name="moved">Told once, until the next <see cref="Sync"/>, when the frame or the settings change.</param>
    public BodyActor(World world, Transform frame, PhysicsBody? owner, long order, Action<BodyActor> moved)
    {
        this.world = world;
        this.moved = moved;
        Frame = frame;
        Owner = owner;
        Order = order;
        frameStale = Queue;
        frame.WentStale += frameStale;
        Queue();
        Body = world.CreateRigidBody();
        Body.Tag = this;
        if (owner != null)
        {
            Body.Velocity = owner.StoredVelocity.ToJ();
            Body.AngularVelocity = owner.StoredAngularVelocity.ToJ();
        }
    }

    public RigidBody Body { get; }

    /// <summary>When it was made, relative to the others: the engine sees changes in this order, as it always has.</summary>
    public long Order { get; }

    public bool IsQueued { get; private set; }

    public bool IsRemoved { get; private set; }

    public PhysicsBody? Owner { get; }

    public Transform Frame { get; }

    public List<Collider> Colliders { get; } = [];

    public bool IsStatic => Owner == null;

    public Vector3 AutoCenter { get; private set; }

    public Vector3 Velocity => Body.Velocity.ToN();

    public Vector3 AngularVelocity => Body.AngularVelocity.ToN();

    public bool IsSleeping => !Body.IsActive;

    public Vector3 WorldCenter => Body.Position.ToN();

    /// <summary>A dynamic body just put inside solid static geometry is moved to the nearest free pose before the step.</summary>
    public void PushOutIfPlaced()
    {
        if (placed && Owner != null && Body.MotionType == MotionType.Dynamic)
        {
            PushOut.Apply(world, Body, Owner.Constraints);
        }

        placed = false;
    }

    public void MarkDirty()
    {
        dirty = true;
        Queue();
    }

    void Queue()
    {
        if (!IsQueued)
        {
            IsQueued = true;
            moved(this);
        }
    }

    public void SetVelocity(Vector3 v)
    {
        if (!IsStatic && Body.MotionType != MotionType.Static)
        {
            Body.Velocity = v.ToJ();
            WakeUp();
        }
    }

    public void SetAngularVelocity(Vector3 w)
    {
        if (!IsStatic && Body.MotionType != MotionType.Static)
        {
            Body.AngularVelocity = w.ToJ();
            WakeUp();
        }
    }

    public void WakeUp() => Body.SetActivationState(true);

    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        if (Body.MotionType == MotionType.Dynamic)
        {
            Body.ApplyImpulse(impulse.ToJ(), point.ToJ());
            WakeUp();
        }
    }

    /// <summary>An angular impulse as a couple of two opposite linear impulses one metre apart.</summary>
    public void ApplyAngularImpulse(Vector3 angular)
    {
        if (angular.LengthSquared() < 1e-12f || Body.MotionType != MotionType.Dynamic)
        {
            return;
        }

        var axis = Vector3.Normalize(angular);
        var arm = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var push = Vector3.Cross(angular, arm);
        var c = Body.Position;
        Body.ApplyImpulse(push.ToJ(), c + arm.ToJ());
        Body.ApplyImpulse((-push).ToJ(), c);
    }

    /// <summary>Brings the engine body up to date with components and transform before a step or query.</summary>
    public void Sync()
    {
        IsQueued = false;
        if (dirty)
        {
            Rebuild();
        }
        else if (Frame.Version != syncedVersion)
        {
            if (Frame.LossyScale != scale)
            {
                Rebuild();
            }
            else
            {
                PushPose();
            }
        }
        else
        {
            // a frame left stale would never report its next move
            _ = Frame.LocalToWorld;
        }
    }

    /// <summary>Copies the simulated pose back into the transform.</summary>
    public void PullPose()
    {
        if (IsStatic || !Body.IsActive)
        {
            return;
        }

        var rotation = Body.Orientation.ToN();
        Frame.SetPositionAndRotation(Body.Position.ToN() - Vector3.Transform(center, rotation), rotation);
        syncedVersion = Frame.Version;
    }

    public void Remove()
    {
        IsRemoved = true;
        Frame.WentStale -= frameStale;
        world.Remove(Body);
    }

    /// <summary>Sets a kinematic body's velocity to reach the target in one step; places a dynamic one.</summary>
    public void StartMove((Vector3 Position, Quaternion Rotation)? target, float step)
    {
        if (target is not var (position, rotation))
        {
            return;
        }

        if (Body.MotionType != MotionType.Kinematic)
        {
            Frame.SetPositionAndRotation(position, rotation);
            PushPose();
            return;
        }

        var centre = position + Vector3.Transform(center, rotation);
        Body.Velocity = ((centre - WorldCenter) / step).ToJ();
        var turn = rotation * Quaternion.Inverse(Body.Orientation.ToN());
        Body.AngularVelocity = (AngularVelocityOf(turn) / step).ToJ();
        moving = true;
    }

    /// <summary>A kinematic move lasts one step: afterwards the body rests again.</summary>
    public void EndMove()
    {
        if (moving)
        {
            moving = false;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
    }

    static Vector3 AngularVelocityOf(Quaternion turn)
    {
        if (turn.W < 0)
        {
            turn = -turn;
        }

        var sin = MathF.Sqrt(1 - Math.Min(turn.W * turn.W, 1f));
        if (sin < 1e-6f)
        {
            return Vector3.Zero;
        }

        var angle = 2 * MathF.Acos(Math.Min(turn.W, 1f));
        return new Vector3(turn.X, turn.Y, turn.Z) / sin * angle;
    }

    void PushPose()
    {
        var rotation = Frame.Rotation;
        var position = (Frame.Position + Vector3.Transform(center, rotation)).ToJ();
        var orientation = rotation.ToJ();
        placed |= !posed || (position - Body.Position).Length() > PlacingDistance;
        posed = true;
        // a pose written again unchanged (a person standing, a door at rest) would still refit the engine's tree
        if (position != Body.Position || orientation != Body.Orientation)
        {
            Body.Position = position;
            Body.Orientation = orientation;
        }

        syncedVersion = Frame.Version;
    }

    void Rebuild()
    {
        dirty = false;
        scale = Frame.LossyScale;
        Body.ClearShapes();
        AutoCenter = MiddleOfColliders();
        center = Owner == null ? Vector3.Zero : Owner.HasCenterOfMass ? Owner.CenterOfMass : AutoCenter;
        var toBody = BodyFrameInverse();
        var shapes = new List<RigidBodyShape>();
        foreach (var c in Colliders)
        {
            shapes.AddRange(c.CreateShapes(c.Transform.LocalToWorld * toBody));
        }

        Body.AddShapes(shapes, IsStatic ? MassInertiaUpdateMode.Preserve : MassInertiaUpdateMode.Update);
        if (Owner != null && shapes.Count > 0)
        {
            Body.SetMassInertia(Owner.Mass);
        }

        ApplySettings();
        PushPose();
    }

    /// <summary>Maps world space into the body's frame (rigid: no scale), centred on the centre of mass.</summary>
    Matrix4x4 BodyFrameInverse() => WorldToRigidFrame() * Matrix4x4.CreateTranslation(-center);

    /// <summary>World space into the object's frame without its scale, which the shapes carry themselves.</summary>
    Matrix4x4 WorldToRigidFrame()
    {
        var frame = Matrix4x4.CreateFromQuaternion(Frame.Rotation) * Matrix4x4.CreateTranslation(Frame.Position);
        Matrix4x4.Invert(frame, out var inverse);
        return inverse;
    }

    Vector3 MiddleOfColliders()
    {
        if (Colliders.Count == 0)
        {
            return Vector3.Zero;
        }

        var inverse = WorldToRigidFrame();
        var sum = Vector3.Zero;
        foreach (var c in Colliders)
        {
            sum += Vector3.Transform(c.Transform.TransformPoint(c.Center), inverse);
        }

        return sum / Colliders.Count;
    }

    public void ApplySettings()
    {
        Body.Friction = Colliders.Count == 0 ? 0.4f : Colliders.Max(c => c.Friction);
        if (Owner == null)
        {
            Body.MotionType = MotionType.Static;
            return;
        }

        Body.MotionType = Owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AffectedByGravity = Owner.UseGravity;
        Body.AllowedMotion = AllowedMotionOf(Owner.Constraints);
        var step = PhysicsWorld.StepLength;
        Body.Damping = (Damping(Owner.Drag, step), Damping(Owner.AngularDrag, step));
        WakeUp();
    }

    static float Damping(float drag, float step) => Math.Clamp(drag * step / (1 + (drag * step)), 0f, 1f);

    static MotionAxes AllowedMotionOf(FrozenAxes frozen) => (MotionAxes)((int)MotionAxes.All & ~(int)frozen);
}
