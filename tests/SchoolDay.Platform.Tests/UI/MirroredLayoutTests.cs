/*
 * Checks that a layout written once for left to right shows mirrored when
 * `Translator.CurrentLanguage` is Arabic, covering placement, text, layout groups, sliders, fills,
 * scroll lists, typing and setting a screen position. The constructor loads a table with both
 * languages and makes a canvas whose reference area is 1920 x 1080. Tests build elements with
 * their English offsets, switch the language and compare screen rectangles. Plain rectangles are
 * read straight after the switch, while groups, lists and pointer input need host frames first.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>A screen built once reads left to right in English and as its mirror image in Arabic.</summary>
public sealed class MirroredLayoutTests : IDisposable
{
    /// <summary>
    /// Created by its field initializer, hence before the constructor body sets up the table and
    /// the canvas.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Canvas canvas;

    public MirroredLayoutTests()
    {
        Translator.Table = TermTable.Parse("Term,English,Arabic\nPlay,Play,العب\n");
        canvas = Ui.Canvas("C");
    }

    public void Dispose() => host.Dispose();

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Anchor point, offset and size; the expected screen rectangle in English, then in Arabic (1920 x 1080).</summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, ScreenRect, ScreenRect> Anchored => new()
    {
        { "top left corner", Anchors.TopLeft, V(40, 30), V(200, 100), new(40, 30, 200, 100), new(1680, 30, 200, 100) },
        { "bottom right corner", Anchors.BottomRight, V(-40, -40), V(200, 100), new(1680, 940, 200, 100), new(40, 940, 200, 100) },
        { "right edge", Anchors.Right, V(-10, 0), V(100, 100), new(1810, 490, 100, 100), new(10, 490, 100, 100) },
        { "centre, moved right", Anchors.Center, V(300, 0), V(200, 100), new(1160, 490, 200, 100), new(560, 490, 200, 100) },
        { "top middle", Anchors.Top, V(0, 20), V(400, 80), new(760, 20, 400, 80), new(760, 20, 400, 80) },
    };

    /// <summary>
    /// Mirrored, x becomes 1920 - x - width: the top left item goes from 40 to 1920 - 40 - 200 =
    /// 1680. The vertical place stays, and so does an item centred across the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Anchored))]
    public void Anchored_items_keep_their_place_in_english_and_take_the_mirrored_place_in_arabic(
        string where, Vector2 anchor, Vector2 at, Vector2 size, ScreenRect english, ScreenRect arabic)
    {
        var item = Ui.Element(canvas, where, size, at, anchor);
        Assert.Equal(english, item.ScreenRect);
        Translator.CurrentLanguage = "Arabic";
        Assert.Equal(arabic, item.ScreenRect);
        // Switching back without a frame must restore the first rectangle, so mirroring may not
        // alter the stored offsets.
        Translator.CurrentLanguage = "English";
        Assert.Equal(english, item.ScreenRect);
    }

    [Fact]
    public void A_child_is_mirrored_inside_its_parent_and_a_stretched_one_keeps_its_insets_swapped()
    {
        var panel = Ui.Element(canvas, "Panel", V(600, 400), V(100, 100), Anchors.TopLeft);
        var badge = Ui.Element(panel, "Badge", V(50, 50), V(20, 10), Anchors.TopLeft);
        var caption = Ui.Element(panel, "Caption");
        // The caption stretches over the panel with insets of 30 on the left and 90 on the right.
        // In Arabic the panel spans 1220 to 1820 and the insets swap, giving x = 1220 + 90 = 1310
        // and an unchanged width of 600 - 120 = 480.
        caption.OffsetMin = V(30, 0);
        caption.OffsetMax = V(-90, 0);
        Translator.CurrentLanguage = "Arabic";
        Assert.Equal(new ScreenRect(1220, 100, 600, 400), panel.ScreenRect);
        Assert.Equal(new ScreenRect(1750, 110, 50, 50), badge.ScreenRect);
        Assert.Equal(new ScreenRect(1310, 100, 480, 400), caption.ScreenRect);
    }

    [Fact]
    public void What_keeps_its_content_left_to_right_moves_with_the_screen_and_holds_its_children_as_built()
    {
        var logo = Ui.Element(canvas, "Logo", V(400, 200), V(60, -60), Anchors.BottomLeft);
        // The flag governs the children, not the element itself: the logo still moves to 1920 - 60
        // - 400 = 1460, while First keeps its 10 units from the logo's left edge and lands at
        // 1470.
        logo.KeepContentLeftToRight = true;
        var first = Ui.Element(logo, "First", V(100, 100), V(10, 0), Anchors.Left);
        var word = Ui.Label(first, "Word", "ab", 20, V(100, 100), alignment: TextAlignment.MiddleLeft);
        var holder = Ui.Element(canvas, "Thumbs");
        // The holder fills the canvas, so its mirror image is itself, and the stick inside stays
        // 70 from the left of the screen.
        holder.KeepContentLeftToRight = true;
        var stick = Ui.Element(holder, "Stick", V(300, 300), V(70, -70), Anchors.BottomLeft);
        Translator.CurrentLanguage = "Arabic";
        Assert.Equal(new ScreenRect(1460, 820, 400, 200), logo.ScreenRect);
        Assert.Equal(new ScreenRect(1470, 870, 100, 100), first.ScreenRect);
        Assert.Equal(1470f, Assert.Single(word.Lines).X);
        Assert.Equal(new ScreenRect(70, 710, 300, 300), stick.ScreenRect);
        Assert.True(logo.IsMirrored);
        Assert.False(first.IsMirrored);
    }

    /// <summary>
    /// `share` is the part of the free width left of a line: 0 at the left edge, 1 at the right,
    /// 0.5 in the middle. In Arabic left and right alignments trade places and the centre stays.
    /// </summary>
    [Theory]
    [InlineData("English", TextAlignment.MiddleLeft, 0f)]
    [InlineData("Arabic", TextAlignment.MiddleLeft, 1f)]
    [InlineData("English", TextAlignment.UpperRight, 1f)]
    [InlineData("Arabic", TextAlignment.UpperRight, 0f)]
    [InlineData("Arabic", TextAlignment.MiddleCenter, 0.5f)]
    public void Every_wrapped_line_sits_against_the_edge_the_language_starts_from(string language, TextAlignment alignment, float share)
    {
        Translator.CurrentLanguage = language;
        var text = Ui.Label(canvas, "T", "aaaa bbbb cc", 20, V(100, 200), anchor: Anchors.TopLeft, alignment: alignment);
        var box = text.ScreenRect;
        var lines = text.Lines;
        Assert.Equal(["aaaa bbbb", "cc"], lines.Select(l => l.Text));
        // Checked per line because the lines differ in width: in a box of 100, "aaaa bbbb" is 90
        // wide and "cc" 20, so right-aligned they start 10 and 80 into it.
        Assert.All(lines, l => Assert.Equal(box.X + (share * (box.Width - l.Width)), l.X, 3));
    }

    [Fact]
    public void A_row_runs_right_to_left_and_a_column_hugs_the_right_in_arabic()
    {
        var row = Ui.Element(canvas, "Row", V(1000, 100), V(0, 0), Anchors.TopLeft);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        var items = Enumerable.Range(0, 3).Select(i => Ui.Element(row, "Item" + i, V(100, 100))).ToList();
        var column = Ui.Element(canvas, "Column", V(300, 600), V(0, 200), Anchors.TopLeft);
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        var entry = Ui.Element(column, "Entry", V(120, 50));
        Translator.CurrentLanguage = "Arabic";
        // Groups place their children during a frame, so one has to run after the language changes
        // and before the positions are read.
        host.RunFrames(1);
        // The row spans 920 to 1920 once mirrored. The first item ends at its right edge, 1920 -
        // 100 = 1820, and each further one lies 110 to the left, its width plus the spacing.
        Assert.Equal([1820f, 1710f, 1600f], items.Select(i => i.ScreenRect.X));
        Assert.Equal(new ScreenRect(1800, 200, 120, 50), entry.ScreenRect);
    }

    /// <summary>
    /// The swap needs the arrow to be the whole text: "1 &lt; 2" holds other characters and is
    /// drawn unchanged.
    /// </summary>
    [Theory]
    [InlineData("<", ">")]
    [InlineData("\u25C0", "\u25B6")]
    [InlineData("\u25B6", "\u25C0")]
    [InlineData("\u2192", "\u2190")]
    [InlineData("1 < 2", "1 < 2")]
    public void A_text_that_is_only_an_arrow_points_the_other_way_in_arabic(string arrow, string drawn)
    {
        var text = Ui.Label(canvas, "Arrow", arrow, 40, V(300, 80));
        Assert.Equal(arrow, Assert.Single(text.Lines).Text);
        Translator.CurrentLanguage = "Arabic";
        Assert.Equal(drawn, Assert.Single(text.Lines).Text);
        // Only the drawn line is swapped; the stored value keeps the character it was given.
        Assert.Equal(arrow, text.Value);
    }

    [Fact]
    public void A_slider_fills_from_the_right_and_follows_the_pointer_from_there()
    {
        Translator.CurrentLanguage = "Arabic";
        var slider = UiControls.Slider(canvas, "S", V(1000, 40), handle: true);
        host.RunFrames(1);
        // The slider spans 460 to 1460 and counts from the right, so a click at 710 gives (1460 -
        // 710) / 1000 = 0.75, and the fill covers the 750 units from there to the right end.
        host.Click(V(710, 540));
        Assert.Equal(0.75f, slider.Value, 3);
        host.RunFrames(1);
        Assert.Equal(new ScreenRect(710, 520, 750, 40), slider.FillRect!.ScreenRect);
        Assert.Equal(710f, slider.HandleRect!.ScreenRect.Center.X, 2);
    }

    /// <summary>
    /// For a horizontal fill, Arabic flips the side that `FillFromEnd` asks for, so true in Arabic
    /// is drawn from the start. A radial fill ignores the language.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, "English", false)]
    [InlineData(FillMethod.Horizontal, false, "Arabic", true)]
    [InlineData(FillMethod.Horizontal, true, "Arabic", false)]
    [InlineData(FillMethod.Radial, false, "Arabic", false)]
    public void A_bar_fills_from_the_side_the_language_starts_from_and_a_dial_turns_as_set(FillMethod method, bool fromEnd, string language, bool drawnFromEnd)
    {
        var image = Ui.Image(canvas, "Bar", Color.White, V(400, 40));
        image.FillMethod = method;
        image.FillFromEnd = fromEnd;
        Translator.CurrentLanguage = language;
        Assert.Equal(drawnFromEnd, image.FillsFromEnd);
    }

    [Fact]
    public void A_list_starts_at_the_right_and_a_drag_to_the_right_brings_the_start_back()
    {
        Translator.CurrentLanguage = "Arabic";
        var list = UiControls.ScrollList(canvas, "List", V(1000, 200), horizontal: true, anchor: Anchors.Left);
        // Ten items of 180 come to more than the 1000 wide view, which leaves the list something
        // to scroll.
        for (var i = 0; i < 10; i++)
        {
            Ui.Button(list.Content!, "Item" + i, i.ToString(), V(180, 180));
        }

        host.RunFrames(2);
        var view = list.Viewport!.ScreenRect;
        Assert.Equal(view.Right, list.Content!.ScreenRect.Right, 2);
        // The first item is 180 wide, so a right edge within 200 of the view's own shows that it
        // stands at the starting side.
        Assert.True(list.Content.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.ScreenRect.Right > view.Right - 200f);

        host.Press(view.Center);
        host.MoveTo(view.Center + V(400, 0));
        host.Release();
        // The content follows the pointer by the full 400, pushing its right edge out of the view,
        // which uncovers later items on the left.
        Assert.Equal(view.Right + 400f, list.Content.ScreenRect.Right, 2);
        host.Press(view.Center);
        // Dragging back 500 after 400 overshoots the start by 100, and the content has to stop
        // with the right edges level.
        host.MoveTo(view.Center - V(500, 0));
        host.Release();
        Assert.Equal(view.Right, list.Content.ScreenRect.Right, 2);
        // A position set from code is clamped as well, but only once the next frame runs.
        list.Content.AnchoredPosition = V(50000, 0);
        host.RunFrames(1);
        Assert.Equal(view.Right, list.Content.ScreenRect.Right, 2);
    }

    [Fact]
    public void A_short_list_sits_at_the_right_of_its_view_wherever_it_is_put()
    {
        Translator.CurrentLanguage = "Arabic";
        var list = UiControls.ScrollList(canvas, "Short", V(1000, 200), horizontal: true);
        Ui.Button(list.Content!, "Only", "1", V(180, 180));
        // A single item of 180 leaves the view mostly empty, so there is nowhere to scroll and the
        // offset of 300 must be undone.
        list.Content!.AnchoredPosition = V(300, 0);
        host.RunFrames(2);
        Assert.Equal(list.Viewport!.ScreenRect.Right, list.Content.ScreenRect.Right, 2);
    }

    [Fact]
    public void Typed_arabic_shows_shaped_from_the_right_with_the_caret_after_its_last_letter_on_the_left()
    {
        Translator.CurrentLanguage = "Arabic";
        var field = UiControls.InputField(canvas, "Answer", V(600, 90));
        field.Value = "بيت";
        field.Focus();
        var shown = field.TextComponent!;
        Assert.Equal("بيت", field.Value);
        // The field keeps the letters as typed, while its text component holds the shaped form
        // that `RightToLeftFixer` returns for drawing.
        Assert.Equal(RightToLeftFixer.Fix("بيت"), shown.Value);
        var line = Assert.Single(shown.Lines);
        Assert.Equal(shown.ScreenRect.Right, line.X + line.Width, 2);
        Assert.Equal(line.X, field.CaretRect.X, 2);

        // the right arrow steps back through the word, towards its start on the right
        host.Tap(KeyCode.RightArrow);
        // The caret position counts letters in the typed text, not places on screen: after the
        // third letter it is 3, and a step to the right makes it 2.
        Assert.Equal(2, field.CaretPosition);
        Assert.True(field.CaretRect.X > line.X);
        host.Tap(KeyCode.LeftArrow);
        Assert.Equal(3, field.CaretPosition);
    }

    [Fact]
    public void Putting_an_element_at_a_screen_point_lands_it_there_in_arabic()
    {
        var panel = Ui.Element(canvas, "Panel", V(600, 400), V(100, 100), Anchors.TopLeft);
        var piece = Ui.Element(panel, "Piece", V(50, 50), V(20, 10), Anchors.TopLeft);
        Translator.CurrentLanguage = "Arabic";
        // The panel spans 1220 to 1820 in Arabic, so the setter has to turn the screen point into
        // a place 320 in from its right edge and 200 below its top.
        piece.ScreenPosition = V(1500, 300);
        Assert.Equal(V(1500, 300), piece.ScreenPosition);
        // its pivot, the top left corner as built, is the top right one mirrored
        Assert.Equal(new ScreenRect(1450, 300, 50, 50), piece.ScreenRect);
    }
}
