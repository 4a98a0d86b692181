using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Owns the running scene's walkable grid, baked from its static colliders the first time an agent
/// needs it (and again after a scene load or <see cref="Rebake"/>), and moves the agents each frame.
/// </summary>
public sealed class NavigationSystem : RuntimeSystem
{
    readonly List<NavigationAgent> agents = [];
    readonly List<NavigationAgent> ticking = [];
    WalkableGrid? grid;
    bool baked;

    public static NavigationSystem Current => Runtime.Current.GetSystem<NavigationSystem>();

    public NavigationSettings Settings { get; } = new();

    /// <summary>The baked grid, null when the scene has no static colliders.</summary>
    public WalkableGrid? Grid
    {
        get
        {
            if (!baked)
            {
                baked = true;
                grid = GridBaker.Bake(Runtime.GetSystem<PhysicsWorld>(), Settings);
            }

            return grid;
        }
    }

    /// <summary>Forgets the grid so the next request bakes it again, e.g. after moving walls.</summary>
    public void Rebake()
    {
        baked = false;
        grid = null;
    }

    internal void Add(NavigationAgent agent) => agents.Add(agent);

    internal void Remove(NavigationAgent agent) => agents.Remove(agent);

    protected internal override void AfterUpdate()
    {
        var dt = Runtime.Clock.DeltaTime;

        // an agent's move may enable or disable agents, so walk a copy kept between frames
        ticking.Clear();
        ticking.AddRange(agents);
        foreach (var agent in ticking)
        {
            agent.Tick(dt);
        }
    }

    protected internal override void SceneLoaded() => Rebake();
}
