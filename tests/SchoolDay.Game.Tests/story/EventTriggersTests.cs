/*
 * Checks that EventTriggers fires its enable, start and disable lists as its object is shown and
 * hidden, with start coming only on the first showing.
 */
using SchoolDay.Game.Story;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Story;

public sealed class EventTriggersTests
{
    [Fact]
    public void Showing_starting_and_hiding_fire_their_lists_in_that_order()
    {
        using var host = new HeadlessHost();
        var holder = new SceneObject("Door");
        // Hidden before the component is added, so the listeners are in place before the first
        // enable can fire.
        holder.SetActive(false);
        var triggers = holder.AddComponent<EventTriggers>();
        var log = new List<string>();
        triggers.OnEnableEvent.AddListener(() => log.Add("enable"));
        triggers.OnStartEvent.AddListener(() => log.Add("start"));
        triggers.OnDisableEvent.AddListener(() => log.Add("disable"));

        holder.SetActive(true);
        host.RunFrames(1);
        holder.SetActive(false);
        holder.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(["enable", "start", "disable", "enable"], log);
    }
}
