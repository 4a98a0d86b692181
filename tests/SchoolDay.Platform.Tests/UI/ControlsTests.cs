/*
 * Checks sliders and input fields on a shared canvas, by setting values in code and by sending
 * pointer and key input through the host. Typed characters and keys go into the current InputState
 * and take effect when a frame runs, which is why Type ends with one.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class ControlsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas = Ui.Canvas("C");

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 10f, false, 12.5f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(2f, 4f, false, 3.25f, 3.25f)]
    public void A_slider_clamps_to_its_range_and_reports_each_change_once(float min, float max, bool whole, float set, float expected)
    {
        var slider = UiControls.Slider(canvas, "S", new Vector2(400, 40));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var reported = new List<float>();
        // Attached after the range is set, so a value adjusted by the new range is not collected.
        // Setting the same value twice must report it once, and -3 clamps to the minimum, where
        // the slider already stands, so nothing is reported.
        slider.OnValueChanged.AddListener(reported.Add);
        slider.Value = set;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected == min ? [] : [expected], reported);
    }

    [Fact]
    public void A_slider_fill_follows_the_value_and_a_press_on_the_track_moves_it()
    {
        var slider = UiControls.Slider(canvas, "S", new Vector2(400, 40));
        slider.Value = 0.25f;
        host.RunFrames(1);
        Assert.Equal(100f, slider.FillRect!.ScreenRect.Width, 3);
        // The 400 wide track runs from 760 to 1160, so a press at 1060 gives 300 / 400 = 0.75. The
        // later press at 760 would give 0 if the slider were still interactable.
        host.Press(new Vector2(960 + 100, 540));
        Assert.Equal(0.75f, slider.Value, 3);
        host.Release();
        slider.Interactable = false;
        host.Press(new Vector2(960 - 200, 540));
        Assert.Equal(0.75f, slider.Value, 3);
    }

    [Fact]
    public void An_integer_field_takes_digits_one_leading_minus_backspace_and_its_limit_and_reports_the_end_of_edit()
    {
        var field = UiControls.InputField(canvas, "Answer", new Vector2(400, 80), ContentType.IntegerNumber);
        field.CharacterLimit = 4;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        host.Click(new Vector2(960, 540));
        Assert.True(field.IsFocused);

        // Letters, the dot and the second minus are dropped. The leading minus counts towards the
        // limit of 4, so the text is full at -123 and the 4 and 5 are refused.
        Type("-1a2.-345");
        Assert.Equal("-123", field.Value);
        Assert.Equal("-123", field.TextComponent!.Value);
        Input.SetKey(KeyCode.Backspace, true);
        host.RunFrames(1);
        Input.SetKey(KeyCode.Backspace, false);
        Input.SetKey(KeyCode.LeftArrow, true);
        host.RunFrames(1);
        Input.SetKey(KeyCode.LeftArrow, false);
        // Backspace left -12 and the arrow put the caret before the 2, so the 9 goes in between.
        // The caret then stands after three characters of 18 each.
        Type("9");
        Assert.Equal("-192", field.Value);
        var line = field.TextComponent.Lines[0];
        Assert.Equal(new ScreenRect(line.X + (3 * 18f), line.Y, 2f, 36 * 1.2f), field.CaretRect);
        Input.SetKey(KeyCode.Enter, true);
        host.RunFrames(1);
        Assert.False(field.IsFocused);
        Assert.Equal(["-192"], ended);
    }

    [Fact]
    public void A_field_shows_its_placeholder_only_while_empty_and_ignores_typing_unless_focused()
    {
        var field = UiControls.InputField(canvas, "Name", new Vector2(400, 80));
        host.RunFrames(1);
        Type("abc");
        Assert.Equal("", field.Value);
        Assert.True(field.Placeholder!.SceneObject.ActiveSelf);
        field.Focus();
        // The result is Ann and not abcAnn: what was typed before the focus is discarded, not kept
        // for later.
        Type("Ann");
        Assert.Equal("Ann", field.Value);
        Assert.False(field.Placeholder.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Inside this class the property's name wins over the SchoolDay.Platform.Input namespace. It
    /// looks up the current state on each use instead of keeping one.
    /// </summary>
    InputState Input => InputState.Current;

    void Type(string text)
    {
        foreach (var c in text)
        {
            Input.TypeCharacter(c);
        }

        host.RunFrames(1);
    }
}
