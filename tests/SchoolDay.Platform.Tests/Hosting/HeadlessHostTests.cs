/*
 * Checks the headless host that other tests rely on: how it turns seconds into frames, when a
 * conditional run stops, and that a new host carries nothing over. Clock, Store and SceneObject
 * are reached statically, so the last test dirties them under one host, disposes it and reads them
 * under a second.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Seconds_run_as_whole_frames_of_the_frame_time()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };

        host.RunSeconds(1f);

        Assert.Equal(10, Clock.FrameCount);
        Assert.Equal(1f, Clock.Time, 4);
    }

    [Fact]
    public void Running_until_a_condition_stops_when_it_holds_or_the_time_is_up()
    {
        using var host = new HeadlessHost();

        Assert.True(host.RunUntil(() => Clock.Time >= 0.5f, timeout: 1f));
        // The default frame is 1/60 s, so 0.5 s is reached after 30 frames. The failed wait below
        // uses up its whole 1 s timeout and adds 60, making 90.
        Assert.Equal(30, Clock.FrameCount);
        Assert.False(host.RunUntil(() => false, timeout: 1f));
        Assert.Equal(90, Clock.FrameCount);
    }

    [Fact]
    public void A_new_host_starts_from_a_fresh_launch()
    {
        using (var first = new HeadlessHost())
        {
            Clock.TimeScale = 0;
            Store.SetInt("Cash", 5);
            new SceneObject("left over");
            first.RunFrames(3);
        }

        using var second = new HeadlessHost();

        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(0, Store.GetInt("Cash"));
        Assert.Null(SceneObject.Find("left over"));
        Assert.Equal(0, Clock.FrameCount);
        Assert.True(second.Services.IsInternetReachable);
    }
}
