using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Engine;

/// <summary>
/// One per-frame callback. A struct per callback lets the JIT make a loop of direct virtual calls
/// out of <see cref="ComponentList.ForEach{TCall}"/>, with no delegate in between.
/// </summary>
internal interface IComponentCall
{
    void Invoke(Component c);
}

internal readonly struct UpdateCall : IComponentCall
{
    public void Invoke(Component c) => c.OnUpdate();
}

internal readonly struct LateUpdateCall : IComponentCall
{
    public void Invoke(Component c) => c.OnLateUpdate();
}

internal readonly struct FixedUpdateCall : IComponentCall
{
    public void Invoke(Component c) => c.OnFixedUpdate();
}

internal readonly struct PauseCall(bool paused) : IComponentCall
{
    public void Invoke(Component c) => c.OnApplicationPause(paused);
}
