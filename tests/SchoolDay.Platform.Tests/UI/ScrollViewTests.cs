/*
 * Checks the size and scroll limits of a horizontal list of ten buttons, which the constructor
 * builds and lays out with one frame. Tests move the content by position, drag or wheel, run a
 * frame so that clamping takes effect, and compare the screen edges of `Content` and `View`.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScrollView list;

    public ScrollViewTests()
    {
        var canvas = Ui.Canvas("C");
        list = UiControls.ScrollList(canvas, "List", new Vector2(1000, 200), horizontal: true);
        for (var i = 0; i < 10; i++)
        {
            Ui.Button(list.Content!, "Item" + i, i.ToString(), new Vector2(180, 180));
        }

        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    ScreenRect View => list.Viewport!.ScreenRect;

    ScreenRect Content => list.Content!.ScreenRect;

    [Fact]
    public void The_content_grows_with_its_items_and_starts_at_the_start()
    {
        // Ten items have nine gaps between them, and the padding counts once at each end.
        Assert.Equal((10 * 180) + (9 * UiStyle.Spacing) + (2 * UiStyle.Padding), list.Content!.Size.X, 2);
        Assert.Equal(View.X, Content.X, 2);
    }

    [Theory]
    [InlineData(50000f)]
    [InlineData(3f)]
    public void A_content_position_past_the_start_is_clamped_back_to_the_start(float x)
    {
        // Scrolls away first, so that the later match shows the content coming back and not merely
        // staying where it began.
        list.Content!.AnchoredPosition = new Vector2(-700, 0);
        host.RunFrames(1);
        Assert.True(Content.X < View.X);
        list.Content.AnchoredPosition = new Vector2(x, 0);
        host.RunFrames(1);
        Assert.Equal(View.X, Content.X, 2);
    }

    [Fact]
    public void Dragging_and_the_wheel_scroll_but_never_past_the_end()
    {
        host.Press(View.Center);
        host.MoveTo(View.Center - new Vector2(300, 0));
        host.Release();
        Assert.Equal(View.X - 300, Content.X, 2);
        InputState.Current.AddWheel(2f);
        host.RunFrames(1);
        // A positive wheel step moves the content back towards the start. The sum holds only while
        // two steps come to no more than the 300 already dragged, otherwise clamping would cut
        // them short.
        Assert.Equal(View.X - 300 + (2 * list.ScrollSensitivity), Content.X, 2);
        InputState.Current.AddWheel(-1f);
        host.RunFrames(1);
        Assert.Equal(View.X - 300 + list.ScrollSensitivity, Content.X, 2);
        list.Content!.AnchoredPosition = new Vector2(-50000, 0);
        host.RunFrames(1);
        // At the end of the list the right edges meet, so no empty space opens behind the last
        // item.
        Assert.Equal(View.Right, Content.Right, 2);
    }
}
