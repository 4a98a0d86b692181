/*
 * Checks that keys can click buttons through KeyShortcut. The constructor makes a button that
 * answers to E without a key being set and to Enter as its alternative, and counts its clicks; the
 * last test adds a screen and a panel whose buttons share Escape.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class KeyShortcutTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Button button;
    int clicks;

    public KeyShortcutTests()
    {
        var canvas = Ui.Canvas("C");
        button = Ui.Button(canvas, "Use", "Use", new Vector2(200, 200), onClick: () => clicks++);
        button.SceneObject.AddComponent<KeyShortcut>().AlternativeKey = KeyCode.Enter;
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_tap_of_either_key_clicks_once_and_holding_does_not_repeat()
    {
        host.Tap(KeyCode.E);
        host.Tap(KeyCode.Enter);
        // E goes down and stays down for ten frames, which adds one click to the two taps; F
        // belongs to neither key, so the total is 3.
        InputState.Current.SetKey(KeyCode.E, true);
        host.RunFrames(10);
        host.Tap(KeyCode.F);

        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_hidden_or_non_interactable_button_ignores_its_key()
    {
        button.Interactable = false;
        host.Tap(KeyCode.E);
        // Made interactable again before hiding, so the second tap tests the hidden state alone.
        button.Interactable = true;
        button.SceneObject.SetActive(false);
        host.Tap(KeyCode.E);

        Assert.Equal(0, clicks);
    }

    /// <summary>Esc on a panel's close and on the screen's back under it: the panel closes, the screen stays.</summary>
    [Fact]
    public void With_two_buttons_on_one_key_only_the_uncovered_one_acts_and_only_once_a_press()
    {
        var canvas = Ui.Canvas("Screen");
        var backs = 0;
        var back = Ui.Button(canvas, "Back", "Back", new Vector2(200, 100), new Vector2(-600, -300), onClick: () => backs++);
        var panel = Ui.Dim(canvas, "Panel");
        var close = Ui.Button(panel, "Close", "X", new Vector2(100, 100), onClick: () => panel.SceneObject.SetActive(false));
        // The close button gets its shortcut first. If it also acts first, the panel is already
        // gone when the back button's turn comes, yet the same press must not reach that one.
        foreach (var b in new[] { close, back })
        {
            var key = b.SceneObject.AddComponent<KeyShortcut>();
            key.Key = KeyCode.Escape;
            key.OnlyWhenUncovered = true;
        }

        host.RunFrames(1);
        host.Tap(KeyCode.Escape);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(0, backs);

        // With the panel hidden nothing covers the back button, so a new press now reaches it.
        host.Tap(KeyCode.Escape);
        Assert.Equal(1, backs);
    }
}
