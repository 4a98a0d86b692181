/*
 * Checks which UI element lies under a point, and how canvas order, groups, clipping and
 * visibility affect that. The constructor stacks a 200 pixel image on the front canvas over a 400
 * pixel one on the back canvas, both centred on Middle, so whatever stops the front image from
 * being hit lets the back one answer. The outer group sits on the holder and the inner one on the
 * front image itself, which gives the tests two nested groups to vary.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    static readonly Vector2 Middle = new(960, 540);
    readonly HeadlessHost host = new();
    readonly Canvas back;
    readonly Image backImage;
    readonly Canvas front;
    readonly Image frontImage;
    readonly CanvasGroup outer;
    readonly CanvasGroup inner;
    readonly RectTransform holder;

    public HitTestTests()
    {
        // Made before the back canvas, so creation order alone would put it below; its higher
        // sorting order has to decide.
        front = Ui.Canvas("Front", sortingOrder: 5);
        back = Ui.Canvas("Back", sortingOrder: 1);
        backImage = Ui.Image(back, "BackImage", Color.Red, new Vector2(400, 400));
        holder = Ui.Element(front, "Holder");
        outer = Ui.Group(holder);
        frontImage = Ui.Image(holder, "FrontImage", Color.Green, new Vector2(200, 200));
        inner = Ui.Group(frontImage);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_higher_sorting_order_then_the_later_canvas_sibling_and_child_is_hit_first()
    {
        Assert.Same(frontImage, UiScreen.HitTest(Middle));
        var sibling = Ui.Image(holder, "Later", Color.White, new Vector2(50, 50));
        Assert.Same(sibling, UiScreen.HitTest(Middle));
        // The front image covers Y from 440 to 640 and the back one from 340 to 740, so at 360
        // only the back image is there.
        Assert.Same(backImage, UiScreen.HitTest(new Vector2(960, 360)));
        Assert.Null(UiScreen.HitTest(new Vector2(10, 10)));

        var badge = Ui.Image(sibling, "Badge", Color.White, new Vector2(20, 20));
        Assert.Same(badge, UiScreen.HitTest(Middle));
        var sameOrder = Ui.Image(Ui.Canvas("Shown later", sortingOrder: 5), "Veil", Color.Black, new Vector2(30, 30));
        Assert.Same(sameOrder, UiScreen.HitTest(Middle));
        // This point, (980, 560), is inside the 50 pixel sibling, which reaches to 985 and 565,
        // but outside the 30 pixel veil, which ends at 975 and 555.
        Assert.Same(sibling, UiScreen.HitTest(Middle + new Vector2(20, 20)));
    }

    /// <summary>
    /// Any one of the three switches being off is enough to let the touch through to the back
    /// image.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "FrontImage")]
    [InlineData(false, true, true, "BackImage")]
    [InlineData(true, false, true, "BackImage")]
    [InlineData(true, true, false, "BackImage")]
    public void Raycast_targets_and_every_canvas_group_above_decide_whether_touches_pass_through(
        bool raycastTarget, bool outerBlocks, bool innerBlocks, string expected)
    {
        frontImage.RaycastTarget = raycastTarget;
        outer.BlocksRaycasts = outerBlocks;
        inner.BlocksRaycasts = innerBlocks;
        Assert.Equal(expected, UiScreen.HitTest(Middle)?.Name);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_blocks_even_when_they_do_not_and_alphas_multiply()
    {
        outer.BlocksRaycasts = false;
        outer.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        frontImage.Color = Color.Green.WithAlpha(0.8f);
        // Both groups count: 0.8 * 0.5 * 0.5 = 0.2. Once the inner group ignores its parents, the
        // outer factor drops out and 0.8 * 0.5 = 0.4 remains, and the outer group no longer lets
        // hits through.
        Assert.Equal(0.2f, frontImage.EffectiveColor.A, 4);
        inner.IgnoreParentGroups = true;
        Assert.Same(frontImage, UiScreen.HitTest(Middle));
        Assert.Equal(0.4f, frontImage.EffectiveColor.A, 4);
    }

    [Fact]
    public void A_clip_area_cuts_both_drawing_and_hits_and_hidden_objects_are_neither_drawn_nor_hit()
    {
        var clip = Ui.Element(front, "Clip", new Vector2(100, 100), at: Vector2.Zero);
        clip.SceneObject.AddComponent<ClipArea>();
        frontImage.Transform.SetParent(clip.Transform, false);
        Assert.Equal(new ScreenRect(910, 490, 100, 100), frontImage.ClipRect);
        // X 880 is inside the image, which starts at 860, but left of the clip area, which starts
        // at 910, so the hit goes to the back image.
        Assert.Same(backImage, UiScreen.HitTest(new Vector2(880, 540)));

        frontImage.SceneObject.SetActive(false);
        Assert.DoesNotContain(frontImage, UiScreen.DrawList(front));
        Assert.Same(backImage, UiScreen.HitTest(Middle));
        // Canvases come lowest sorting order first, the reverse of the order in which they were
        // made here.
        Assert.Equal(["Back", "Front"], UiScreen.Canvases().Select(c => c.Name));
    }

    [Fact]
    public void The_pointer_over_query_answers_for_the_mouse_and_for_a_finger()
    {
        host.MoveTo(Middle);
        Assert.True(PointerEvents.IsPointerOverElement());
        host.MoveTo(new Vector2(5, 5));
        Assert.False(PointerEvents.IsPointerOverElement());
        InputState.Current.SetTouch(4, Middle);
        // The touch is set directly on the input state, so a frame has to run before the query
        // knows of finger 4. No finger 7 exists, so that query is false.
        host.RunFrames(1);
        Assert.True(PointerEvents.IsPointerOverElement(4));
        Assert.False(PointerEvents.IsPointerOverElement(7));
    }
}
