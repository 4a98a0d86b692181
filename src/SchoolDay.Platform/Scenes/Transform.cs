using System.Numerics;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Axes: +X right, +Y up,
/// +Z forward. The world pose is cached and recomputed only after this or a parent changes.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;
    long changedAt = NextStamp();

    /// <summary>Every change anywhere takes the next stamp, so a later change always has a larger one.</summary>
    static long stamp;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>
    /// Called when the world pose goes stale after it was last read: by a change of this transform or
    /// of a parent. Whoever mirrors the pose elsewhere keeps a list of what moved by it instead of
    /// comparing every pose it mirrors.
    /// </summary>
    internal event Action? WentStale;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// Moves on with every change of this transform or a parent; caches of the world pose compare it.
    /// It is the latest change stamp along the chain of parents, so a change marks only itself.
    /// </summary>
    public long Version
    {
        get
        {
            var latest = changedAt;
            for (var p = Parent; p != null; p = p.Parent)
            {
                latest = Math.Max(latest, p.changedAt);
            }

            return latest;
        }
    }

    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // writing the pose it already has (an animation at rest, a follower in place) changes nothing below it
            if (value != localPosition)
            {
                localPosition = value;
                MarkDirty();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (rotation != localRotation)
            {
                localRotation = rotation;
                MarkDirty();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
            {
                localScale = value;
                MarkDirty();
            }
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerDegrees.From(localRotation);
        set => LocalRotation = EulerDegrees.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return world; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerDegrees.From(Rotation);
        set => Rotation = EulerDegrees.ToQuaternion(value);
    }

    /// <summary>The world scale along the object's own axes (ignores skew from rotated parents).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform GetChild(int index) => children[index];

    /// <summary>The child named <paramref name="path"/>, or a deeper one by a path such as "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var name in path.Split('/'))
        {
            t = t.children.Find(c => c.SceneObject.Name == name);
            if (t == null)
            {
                return null;
            }
        }

        return t;
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? SceneObject.RootIndex;
        set
        {
            if (Parent == null)
            {
                SceneObject.SetRootIndex(value);
                return;
            }

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves under <paramref name="parent"/> (null for the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant '{parent.SceneObject.Name}'");
        }

        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var ui = keepWorldPose ? SceneObject.GetComponent<UI.RectTransform>() : null;
        var screenAt = ui?.ScreenPosition;
        SceneObject.DetachFromParent();
        Parent = parent;
        SceneObject.AttachToParent();
        if (keepWorldPose)
        {
            Position = pos;
            Rotation = rot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = scale / parentScale;
            if (screenAt is { } at)
            {
                // a UI element keeps its place on screen
                ui!.ScreenPosition = at;
            }
        }

        MarkDirty();
        SceneObject.ParentChanged();
    }

    internal void AddChildInternal(Transform child) => children.Add(child);

    internal void RemoveChildInternal(Transform child) => children.Remove(child);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerDegrees.ToQuaternion(eulerDegrees);

    /// <summary>Turns the forward axis towards <paramref name="target"/>, keeping <paramref name="up"/> up.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-10f)
        {
            Rotation = LookRotation.Towards(dir, up ?? Vector3.UnitY);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    static long NextStamp() => Interlocked.Increment(ref stamp);

    void MarkDirty()
    {
        changedAt = NextStamp();
        MarkStale();
    }

    /// <summary>The children of a stale transform are stale already: a pose is only ever refreshed after its parent's.</summary>
    void MarkStale()
    {
        if (dirty)
        {
            return;
        }

        dirty = true;
        WentStale?.Invoke();
        foreach (var c in children)
        {
            c.MarkStale();
        }
    }

    void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        dirty = false;
    }
}
