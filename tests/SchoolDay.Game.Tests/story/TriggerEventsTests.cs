/*
 * Checks that TriggerEvents answers an object entering and leaving its volume, according to the
 * object's tag. Scene builds the volume and a walker that starts outside it, Record logs the fixed
 * enter and exit events, and Walk moves the walker and runs frames so that physics can report the
 * contact. The tests then compare the order of the log, or the state of a button the volume
 * offered.
 */
using System.Numerics;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Story;

public sealed class TriggerEventsTests
{
    /// <summary>
    /// Far clear of the volume, which reaches only 1 unit from its centre at the origin.
    /// </summary>
    static readonly Vector3 Outside = new(10f, 0f, 0f);

    /// <summary>
    /// Each matching entry fires by itself, so a tag listed twice gives two enters and then two
    /// exits. A tag that is not listed gives none.
    /// </summary>
    [Theory]
    [InlineData("Player", new[] { "Player" }, 1)]
    [InlineData("Player", new[] { "Player", "Player" }, 2)]
    [InlineData("Teacher", new[] { "Player" }, 0)]
    public void Listed_tags_fire_enter_and_exit_once_per_listing(string tag, string[] listed, int fires)
    {
        using var host = new HeadlessHost();
        var (volume, walker) = Scene(tag);
        volume.TriggerTags = listed;
        var log = Record(volume);

        Walk(host, walker, Vector3.Zero);
        Walk(host, walker, Outside);

        Assert.Equal([.. Enumerable.Repeat("enter", fires), .. Enumerable.Repeat("exit", fires)], log);
    }

    [Fact]
    public void Leaving_takes_back_the_button_the_volume_offered()
    {
        using var host = new HeadlessHost();
        var (volume, walker) = Scene("Player");
        var assign = volume.SceneObject.AddComponent<ButtonEventsAssign>();
        var button = new SceneObject("Action").AddComponent<Platform.UI.Button>();
        assign.Button = button;
        // Bound to the enter event only. Nothing is bound to the exit, so the button can only be
        // withdrawn by the volume itself.
        volume.OnTriggerEnterEvent.Bind(assign, "AssignEvents");

        Walk(host, walker, Vector3.Zero);
        Assert.True(button.SceneObject.ActiveSelf);
        Walk(host, walker, Outside);

        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_attached_reaction_joins_the_fixed_one_until_it_is_detached()
    {
        using var host = new HeadlessHost();
        var (volume, walker) = Scene("Player");
        var log = Record(volume);
        var extra = new SceneObject("Extra").AddComponent<ConditionalTriggerEvents>();
        extra.OnTriggerEvent.AddListener(() => log.Add("extra"));

        volume.AddOnEnterConditionalEvent(extra);
        volume.AddOnExitConditionalEvent(extra);
        Walk(host, walker, Vector3.Zero);
        Walk(host, walker, Outside);
        volume.RemoveOnEnterConditionalEvent();
        volume.RemoveOnExitConditionalEvent();
        // The walker enters a second time after both removals: the fixed "enter" is logged again,
        // without "extra".
        Walk(host, walker, Vector3.Zero);

        Assert.Equal(["enter", "extra", "exit", "extra", "enter"], log);
    }

    static (TriggerEvents Volume, SceneObject Walker) Scene(string tag)
    {
        var area = new SceneObject("Area");
        var box = area.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        var volume = area.AddComponent<TriggerEvents>();
        var walker = new SceneObject("Walker") { Tag = tag };
        walker.Transform.Position = Outside;
        // Kinematic, so the walker stays where a test puts it instead of being moved by forces.
        walker.AddComponent<PhysicsBody>().IsKinematic = true;
        walker.AddComponent<SphereCollider>();
        return (volume, walker);
    }

    static List<string> Record(TriggerEvents volume)
    {
        var log = new List<string>();
        volume.OnTriggerEnterEvent.AddListener(() => log.Add("enter"));
        volume.OnTriggerExitEvent.AddListener(() => log.Add("exit"));
        return log;
    }

    static void Walk(HeadlessHost host, SceneObject walker, Vector3 to)
    {
        // The walker jumps straight to its place, and the frames after it let the physics step
        // notice the change of overlap.
        walker.Transform.Position = to;
        host.RunFrames(3);
    }
}
