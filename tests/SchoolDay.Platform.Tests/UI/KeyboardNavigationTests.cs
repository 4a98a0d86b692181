/*
 * Checks how keyboard focus moves over buttons by writing key and touch state into `InputState`
 * and running host frames. The constructor builds one scene for the tests, and xUnit constructs
 * the class afresh for each case, so focus, the click log and the hidden modal start from the same
 * state. Tests move through `Tap`, then read `Focused` for where the focus stands and `clicked`
 * for what was pressed. Input has to be set before a frame runs, because the assertions read the
 * result that the frame leaves.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>A screen of six buttons in two rows, a modal panel with two of its own, and the keyboard working them.</summary>
public sealed class KeyboardNavigationTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly KeyboardNavigation keys;
    readonly Dictionary<string, Button> buttons = [];
    /// <summary>
    /// Names in the order their buttons were clicked, so a test can tell two presses of one button
    /// from a single one.
    /// </summary>
    readonly List<string> clicked = [];
    readonly Image modal;

    public KeyboardNavigationTests()
    {
        var canvas = Ui.Canvas("C");
        // Offsets run from the middle of the canvas with y growing downwards: A, B, C form the
        // upper row at -200 and D, E, F the lower one at 200.
        foreach (var (name, x, y) in new[] { ("A", -500f, -200f), ("B", 0f, -200f), ("C", 500f, -200f), ("D", -500f, 200f), ("E", 0f, 200f), ("F", 500f, 200f) })
        {
            Add(canvas, name, new Vector2(x, y));
        }

        modal = Ui.Dim(canvas, "Modal");
        Add(modal, "Yes", new Vector2(-150f, 0f));
        Add(modal, "No", new Vector2(150f, 0f));
        // Hidden before the first frame, so that frame gives the focus to A and not to a button of
        // the panel.
        modal.SceneObject.SetActive(false);
        keys = canvas.SceneObject.AddComponent<KeyboardNavigation>();
        keys.FirstFocus = buttons["A"];
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The one name serves as dictionary key, object name, caption and click entry, which is why
    /// `Focused` can be compared directly with the letters used in the tests.
    /// </summary>
    void Add(Platform.Scenes.Component parent, string name, Vector2 at) =>
        buttons[name] = Ui.Button(parent, name, name, new Vector2(200f, 100f), at, onClick: () => clicked.Add(name));

    void Tap(KeyCode key, KeyCode held = KeyCode.None)
    {
        // The held key goes down ahead of the tapped one and within the same frame, so the two are
        // seen together.
        InputState.Current.SetKey(held, held != KeyCode.None);
        InputState.Current.SetKey(key, true);
        host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        InputState.Current.SetKey(held, false);
        // A frame with both keys up separates the taps, so that three taps of one arrow count as
        // three presses.
        host.RunFrames(1);
    }

    string? Focused => keys.Current?.Name;

    /// <summary>
    /// Right three times goes A, B, C and then stays on C, as nothing lies further right. Down,
    /// Right, Up goes D, E, B. Six Tabs pass B to F and wrap round to A.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.RightArrow }, "B")]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow }, "C")]
    [InlineData(new[] { KeyCode.DownArrow }, "D")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.UpArrow }, "B")]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.UpArrow }, "A")]
    [InlineData(new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab }, "D")]
    [InlineData(new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab }, "A")]
    public void Arrows_go_to_the_nearest_button_that_way_and_Tab_steps_in_reading_order(KeyCode[] presses, string expected)
    {
        Assert.Equal("A", Focused);
        foreach (var key in presses)
        {
            Tap(key);
        }

        Assert.Equal(expected, Focused);
    }

    /// <summary>Mirrored in Arabic, A stands at the top right: reading order runs from it leftwards.</summary>
    [Theory]
    [InlineData(new[] { KeyCode.Tab }, "B")]
    [InlineData(new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab }, "D")]
    [InlineData(new[] { KeyCode.LeftArrow }, "B")]
    [InlineData(new[] { KeyCode.RightArrow }, "A")]
    public void In_arabic_Tab_and_the_arrows_follow_the_mirrored_screen(KeyCode[] presses, string expected)
    {
        // Only the header row is given: the test needs Arabic as a language, not any translated
        // term.
        Translator.Table = TermTable.Parse("Term,English,Arabic\n");
        Translator.CurrentLanguage = "Arabic";
        foreach (var key in presses)
        {
            Tap(key);
        }

        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void Shift_Tab_steps_back_and_wraps_to_the_last()
    {
        // The focus starts on A, the first in reading order, so one step back has to wrap round to
        // F.
        Tap(KeyCode.Tab, held: KeyCode.LeftShift);

        Assert.Equal("F", Focused);
    }

    [Fact]
    public void Enter_and_Space_press_the_focused_button_and_a_locked_one_is_stepped_over()
    {
        // With B locked, Right from A lands on C, and Enter and Space then log one click each.
        buttons["B"].Interactable = false;
        Tap(KeyCode.RightArrow);
        Tap(KeyCode.Enter);
        Tap(KeyCode.Space);

        Assert.Equal("C", Focused);
        Assert.Equal(["C", "C"], clicked);
    }

    /// <summary>The mouse and the keyboard take turns: the ring follows a click, and Enter then goes on from the clicked button.</summary>
    [Fact]
    public void A_click_moves_the_focus_to_the_clicked_button()
    {
        InputState.Current.SetTouch(0, buttons["E"].GetComponent<RectTransform>()!.ScreenRect.Center);
        host.RunFrames(1);
        InputState.Current.LiftTouch(0);
        host.RunFrames(1);
        Assert.Equal("E", Focused);

        Tap(KeyCode.Enter);
        Tap(KeyCode.RightArrow);

        Assert.Equal(["E", "E"], clicked);
        Assert.Equal("F", Focused);
    }

    [Fact]
    public void A_panel_on_top_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        // Moves off A first, so that getting B back at the end proves the earlier focus was
        // restored rather than `FirstFocus` applied again.
        Tap(KeyCode.RightArrow);
        modal.SceneObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal("Yes", Focused);

        // D and E lie below Yes on the canvas behind, so staying on Yes shows that the arrows
        // cannot leave the open panel.
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.LeftArrow);
        Assert.Equal("Yes", Focused);
        Tap(KeyCode.RightArrow);
        Assert.Equal("No", Focused);

        modal.SceneObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal("B", Focused);
    }
}
