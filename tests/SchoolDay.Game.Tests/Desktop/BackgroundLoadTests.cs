/*
 * Checks that BackgroundLoad runs its build on another thread, and that Join waits for it and
 * passes on its failure.
 */
using SchoolDay.Desktop.Hosting;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class BackgroundLoadTests
{
    [Fact]
    public void The_build_runs_off_the_main_thread_and_is_done_once_joined()
    {
        var main = Environment.CurrentManagedThreadId;
        int? builtOn = null;

        var load = new BackgroundLoad(() =>
        {
            // The delay keeps the build unfinished when Join is called, so a Join that didn't wait
            // would leave builtOn null.
            Thread.Sleep(50);
            builtOn = Environment.CurrentManagedThreadId;
        });
        load.Join();

        Assert.NotNull(builtOn);
        Assert.NotEqual(main, builtOn);
    }

    [Fact]
    public void What_the_build_throws_is_thrown_by_join_once_as_itself()
    {
        var load = new BackgroundLoad(() => throw new InvalidDataException("scene table broken"));

        // Assert.Throws wants the exact type, so a wrapping AggregateException would fail here.
        var thrown = Assert.Throws<InvalidDataException>(load.Join);
        Assert.Equal("scene table broken", thrown.Message);
        load.Join();
    }
}
