/*
 * Checks in one scene how a vertical group places its children and how a fitter then sets the
 * height of the column, with the expected rectangles worked out from padding, spacing and child
 * sizes.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(ChildAlignment.Start, 10f)]
    [InlineData(ChildAlignment.Center, 60f)]
    [InlineData(ChildAlignment.End, 110f)]
    public void A_vertical_group_stacks_active_children_inside_its_padding_and_a_fitter_sizes_it(ChildAlignment alignment, float wideX)
    {
        var column = Ui.Element(Ui.Canvas("C"), "Column", new Vector2(300, 10), anchor: Anchors.TopLeft);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom. The inner width is 300 - 10 - 90 = 200, so the
        // 100 wide child has 100 to spare and starts at 10, 60 or 110 by alignment.
        group.Padding = new Padding(10, 90, 20, 30);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        column.SceneObject.AddComponent<ContentSizeFitter>().FitHeight = true;
        var wide = Ui.Element(column, "Wide", new Vector2(100, 40));
        // An inactive child takes neither height nor spacing: Full starts at 20 + 40 + 5 = 65.
        Ui.Element(column, "Hidden", new Vector2(100, 40)).SceneObject.SetActive(false);
        var full = Ui.Element(column, "Full", new Vector2(200, 60));
        var free = Ui.Element(column, "Free", new Vector2(10, 10), new Vector2(500, 500), Anchors.TopLeft);
        free.SceneObject.AddComponent<LayoutIgnore>();
        host.RunFrames(1);

        Assert.Equal(new ScreenRect(wideX, 20, 100, 40), wide.ScreenRect);
        Assert.Equal(new ScreenRect(10, 65, 200, 60), full.ScreenRect);
        Assert.Equal(new ScreenRect(500, 500, 10, 10), free.ScreenRect);
        // The height grows from 10 to 155, and the free child at 500 adds nothing to it.
        Assert.Equal(new Vector2(300, 20 + 40 + 5 + 60 + 30), column.Size);
    }
}
