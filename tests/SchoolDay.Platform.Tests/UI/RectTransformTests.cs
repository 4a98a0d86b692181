/*
 * Checks the arithmetic that turns anchors, pivots, offsets and scales into screen rectangles, and
 * the way back from a screen position to an anchored one. Each test builds its own canvas on the
 * headless host, some after setting a window size, and compares `ScreenRect` with numbers worked
 * out by hand. Rectangles are read without running a frame, so they must be up to date as soon as
 * a property changes.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The scale is the square root of (w / 1920) x (h / 1080): a window of 1920 x 540 gives the
    /// root of 1 x 0.5, about 0.7071, and 2400 x 1080 the root of 1.25, about 1.118.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 540, 0.5f)]
    [InlineData(1920, 540, 0.70710678f)]
    [InlineData(2400, 1080, 1.118034f)]
    public void The_canvas_scales_geometrically_between_width_and_height(int w, int h, float scale)
    {
        host.Services.ScreenWidth = w;
        host.Services.ScreenHeight = h;
        var canvas = Ui.Canvas("C");
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new ScreenRect(0, 0, w, h), canvas.GetComponent<RectTransform>()!.ScreenRect);
    }

    /// <summary>A canvas that must fit whole takes the smaller of the two scales on a window of another shape, the usual one on 16:9.</summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1024, 768, 0.5333333f)]
    [InlineData(2400, 1080, 1f)]
    public void A_canvas_that_fits_whole_keeps_the_reference_area_inside_the_window(int w, int h, float scale)
    {
        host.Services.ScreenWidth = w;
        host.Services.ScreenHeight = h;
        var canvas = Ui.Canvas("C");
        // At 1024 x 768 the width allows 0.5333 and the height 0.7111; the smaller one is taken so
        // that neither side overflows.
        canvas.FitWhole = true;

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // The 0.01 absorbs float rounding, as the scaled area can equal the window exactly.
        Assert.True(canvas.ReferenceResolution.X * scale <= w + 0.01f && canvas.ReferenceResolution.Y * scale <= h + 0.01f);
    }

    /// <summary>
    /// In the second row the pivot is the lower right corner, 40 inside the screen's: x = 1920 - 40
    /// - 200 = 1680. In the fourth the anchors span the screen, so the size is a difference to it:
    /// 1920 - 64 = 1856 wide, starting at 32.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 40f, 30f, 200f, 100f, 40f, 30f, 200f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -40f, -40f, 200f, 100f, 1680f, 940f, 200f, 100f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -64f, -64f, 32f, 32f, 1856f, 1016f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 960f, 1920f, 120f)]
    public void Anchors_pivot_position_and_size_place_the_element_on_screen(
        float minX, float minY, float maxX, float maxY, float px, float py, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        var canvas = Ui.Canvas("C");
        var rect = Ui.Element(canvas, "E");
        rect.Anchor(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(px, py));
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        Assert.Equal(new ScreenRect(ex, ey, ew, eh), rect.ScreenRect);
    }

    [Fact]
    public void Children_follow_the_canvas_scale_and_their_parents_local_scale_about_its_pivot()
    {
        host.Services.ScreenWidth = 960;
        host.Services.ScreenHeight = 540;
        var canvas = Ui.Canvas("C");
        var panel = Ui.Element(canvas, "P", new Vector2(400, 200));
        var child = Ui.Element(panel, "Child", new Vector2(100, 100), new Vector2(0, 0), Anchors.TopLeft);
        // The canvas scale is 0.5 here, so the 400 x 200 panel covers 200 x 100 pixels around the
        // middle of the window, (480, 270).
        Assert.Equal(new ScreenRect(380, 220, 200, 100), panel.ScreenRect);
        Assert.Equal(new ScreenRect(380, 220, 50, 50), child.ScreenRect);

        // Halving the panel shrinks it about its centre to 100 x 50. The child stays in the
        // panel's corner and carries both scales: 100 x 0.5 x 0.5 = 25.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new ScreenRect(430, 245, 100, 50), panel.ScreenRect);
        Assert.Equal(new ScreenRect(430, 245, 25, 25), child.ScreenRect);
    }

    [Fact]
    public void Offsets_and_screen_position_round_trip_through_anchored_position_and_size()
    {
        var canvas = Ui.Canvas("C");
        var rect = Ui.Element(canvas, "E");
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new ScreenRect(10, 20, 1880, 1020), rect.ScreenRect);

        var piece = Ui.Element(rect, "Piece", new Vector2(50, 50), anchor: Anchors.TopLeft);
        piece.ScreenPosition = new Vector2(700, 300);
        Assert.Equal(new ScreenRect(700, 300, 50, 50), piece.ScreenRect);
        // The parent starts at (10, 20), so the screen point (700, 300) is stored as (690, 280).
        Assert.Equal(new Vector2(690, 280), piece.AnchoredPosition);
    }

    /// <summary>
    /// When the pose is not kept, the piece's offset of (700, 300) is counted from the slot's
    /// corner at (1200, 300) instead, which puts it at (1900, 600).
    /// </summary>
    [Theory]
    [InlineData(true, 700f, 300f)]
    [InlineData(false, 1900f, 600f)]
    public void Reparenting_keeps_the_place_on_screen_only_when_the_world_pose_is_kept(bool keep, float x, float y)
    {
        var canvas = Ui.Canvas("C");
        var slot = Ui.Element(canvas, "Slot", new Vector2(200, 200), new Vector2(1200, 300), Anchors.TopLeft);
        var piece = Ui.Element(canvas, "Piece", new Vector2(50, 50), new Vector2(10, 10), Anchors.TopLeft);
        piece.ScreenPosition = new Vector2(700, 300);
        piece.Transform.SetParent(slot.Transform, keep);
        Assert.Equal(new ScreenRect(x, y, 50, 50), piece.ScreenRect);
    }
}
