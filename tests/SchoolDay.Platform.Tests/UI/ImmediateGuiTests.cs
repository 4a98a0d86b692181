/*
 * Checks a button that is drawn by calling ImmediateGui.Button during each update and has no scene
 * object of its own. TestScreen makes that call and notes the frame numbers in which it returned
 * true.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class ImmediateGuiTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class TestScreen : Component
    {
        public List<long> ClickedFrames { get; } = [];

        protected internal override void OnUpdate()
        {
            if (ImmediateGui.Button(new ScreenRect(700, 375, 500, 70), "Load_FB_Native_Scene"))
            {
                ClickedFrames.Add(Clock.FrameCount);
            }
        }
    }

    [Fact]
    public void A_code_drawn_button_is_listed_each_frame_and_answers_true_only_in_the_frame_of_its_click()
    {
        var screen = new SceneObject("Ads").AddComponent<TestScreen>();
        host.RunFrames(2);
        // Two frames have run but one command is listed, so the list holds a single frame's calls
        // and does not grow.
        Assert.Equal([new GuiCommand(new ScreenRect(700, 375, 500, 70), "Load_FB_Native_Scene")], ImmediateGui.Current.Commands);

        host.Press(new Vector2(710, 400));
        host.Release();
        // Release runs the frame that handles it, so the count read here is the number TestScreen
        // noted. The two further frames must add none.
        var releasedIn = Clock.FrameCount;
        host.RunFrames(2);
        Assert.Equal([releasedIn], screen.ClickedFrames);

        host.Press(new Vector2(710, 400));
        host.MoveTo(new Vector2(100, 100));
        host.Release();
        Assert.Single(screen.ClickedFrames);
    }
}
