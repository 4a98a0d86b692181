/*
 * Drives one button with a simulated pointer and checks its clicks, size, colours and caption. The
 * constructor centres a 300 by 100 button on Middle and runs a frame before any input; its click
 * handler increments the clicks field that the tests read.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    static readonly Vector2 Middle = new(960, 540);
    readonly HeadlessHost host = new();
    readonly Button button;
    int clicks;

    public ButtonTests()
    {
        var canvas = Ui.Canvas("C");
        button = Ui.Button(canvas, "Ok", "OK", new Vector2(300, 100), onClick: () => clicks++);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pressing scales the button to 95 percent about its centre: 300 by 100 becomes 285 by 95, and
    /// the left edge moves from 810 to 960 - 142.5 = 817.5. After the release the pointer is still
    /// over it, so the tint is the hovered one.
    /// </summary>
    [Fact]
    public void A_press_and_release_on_the_button_clicks_once_shrinking_it_while_pressed()
    {
        host.Press(Middle);
        Assert.Equal(new ScreenRect(817.5f, 492.5f, 285f, 95f), button.GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal(button.Colors.Pressed, button.TargetGraphic!.Tint);
        host.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(new ScreenRect(810, 490, 300, 100), button.GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal(button.Colors.Hovered, button.TargetGraphic.Tint);
    }

    [Fact]
    public void Releasing_elsewhere_does_not_click()
    {
        host.Press(Middle);
        host.MoveTo(new Vector2(10, 10));
        host.Release();
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_not_interactable_itself_or_through_a_group_ignores_clicks_and_shows_disabled(bool interactable, bool groupInteractable)
    {
        button.Interactable = interactable;
        Ui.Group(button).Interactable = groupInteractable;
        host.Click(Middle);
        Assert.Equal(0, clicks);
        Assert.Equal(UiStyle.DisabledGrey, button.TargetGraphic!.EffectiveColor);
        // Asking for the group again has to return the one switched off above; a second group
        // would leave the button disabled.
        button.Interactable = Ui.Group(button).Interactable = true;
        // Moves the pointer off the button first, so that the hover tint does not colour the
        // result.
        host.MoveTo(new Vector2(10, 10));
        Assert.Equal(UiStyle.Sunflower, button.TargetGraphic.EffectiveColor);
    }

    [Theory]
    [InlineData("OK")]
    [InlineData("Überspringen")]
    [InlineData("Lewati semua percakapan sekarang")]
    public void A_caption_of_any_length_stays_on_one_line_inside_the_pill(string caption)
    {
        var label = button.GetComponentInChildren<Text>()!;
        label.Value = caption;

        var line = Assert.Single(label.Lines);
        var pill = button.GetComponent<RectTransform>()!.ScreenRect;
        Assert.InRange(line.X, pill.X, pill.X + pill.Width);
        Assert.InRange(line.X + line.Width, pill.X, pill.X + pill.Width);
        // Holds only the two-letter caption to the body size; longer ones may shrink to stay on
        // one line within the pill.
        Assert.True(caption.Length > 2 || label.ScreenFontSize == UiStyle.Body, "a short caption keeps its size");
    }
}
