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

    void Tap(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        host.RunFrames(1);
    }

    [Fact]
    public void Each_tap_of_either_key_clicks_once_and_holding_does_not_repeat()
    {
        Tap(KeyCode.E);
        Tap(KeyCode.Enter);
        InputState.Current.SetKey(KeyCode.E, true);
        host.RunFrames(10);
        Tap(KeyCode.F);

        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_hidden_or_non_interactable_button_ignores_its_key()
    {
        button.Interactable = false;
        Tap(KeyCode.E);
        button.Interactable = true;
        button.SceneObject.SetActive(false);
        Tap(KeyCode.E);

        Assert.Equal(0, clicks);
    }
}
