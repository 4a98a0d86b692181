/*
 * Checks which component SharedInstance reports as current across scene loads and hosts. Manager
 * offers itself from OnCreate, so loading GamePlay makes two candidates compete in creation order.
 * The tests then replace the scene or the host and read Current again.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

public sealed class SharedInstanceTests
{
    sealed class Manager : Component
    {
        protected internal override void OnCreate() => SharedInstance<Manager>.TryRegister(this);
    }

    /// <summary>
    /// One table can serve both tests because it holds builders, which make new objects at each
    /// load.
    /// </summary>
    static readonly SceneTable Table = new SceneTable()
        .Add("GamePlay", () =>
        {
            new SceneObject("first").AddComponent<Manager>();
            new SceneObject("second").AddComponent<Manager>();
        })
        .Add("Other", () => new SceneObject("nothing"));

    [Fact]
    public void The_first_instance_wins_and_a_reloaded_scene_registers_its_own()
    {
        using var host = new HeadlessHost(Table);
        host.Load("GamePlay");
        var first = SharedInstance<Manager>.Current;
        Assert.Equal("first", first?.Name);
        Assert.NotNull(SceneObject.Find("second")!.GetComponent<Manager>());

        host.Runtime.Loader.LoadScene("GamePlay");
        host.RunFrames(1);

        var reloaded = SharedInstance<Manager>.Current;
        Assert.NotNull(reloaded);
        // A destroyed holder must not block the slot, or the reloaded scene's Manager would be
        // refused.
        Assert.NotSame(first, reloaded);
        Assert.Equal("first", reloaded.Name);
        Assert.False(reloaded.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_instance_counts_as_absent_and_a_new_host_starts_empty()
    {
        using (var host = new HeadlessHost(Table))
        {
            host.Load("GamePlay");
            host.Load("Other");
            Assert.Null(SharedInstance<Manager>.Current);
            // Loaded again so that a Manager is registered when the host is disposed; otherwise
            // the empty slot below would prove nothing.
            host.Load("GamePlay");
        }

        using var fresh = new HeadlessHost(Table);
        Assert.Null(SharedInstance<Manager>.Current);
    }
}
