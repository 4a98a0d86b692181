/*
 * Drives a yes/no dialog with simulated clicks while a screen-sized button lies behind it. The
 * constructor builds the button and opens the dialog, so each test starts with the dialog up. The
 * answers list and the behindClicks counter record which of the two layers received a click.
 */
using System.Numerics;
using SchoolDay.Platform.Dialogs;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Tests.UI;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Dialogs;

public sealed class DialogServiceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<bool> answers = [];
    int behindClicks;

    public DialogServiceTests()
    {
        Ui.Button(Ui.Canvas("Menu", 10), "Behind", "Play", new Vector2(1920, 1080), onClick: () => behindClicks++);
        DialogService.Show(new DialogRequest("Rate us", "Do you like the game?", Url: "https://example.com/rate") { OnAnswer = answers.Add });
        host.RunSeconds(0.3f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Works while the dialog is open, since it goes through the current dialog's canvas to find
    /// the child of Panel by name.
    /// </summary>
    Vector2 Centre(string name) =>
        DialogService.Current.Canvas!.Transform.Find("Panel/" + name)!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void The_modal_panel_shows_the_texts_above_everything_and_yes_opens_the_address()
    {
        // The last canvas in the list is the topmost one, so reading the texts there also proves
        // the dialog is above the menu.
        var texts = UiScreen.DrawList(UiScreen.Canvases()[^1]).OfType<Text>().Select(t => t.Value);
        Assert.Equal(["Rate us", "Do you like the game?", "Yes", "No"], texts);
        host.Click(Centre("Yes"));
        Assert.Equal(["https://example.com/rate"], host.Services.OpenedUrls);
        Assert.Equal([true], answers);
        Assert.Null(DialogService.Current.Open);
        // Open is null straight after the click, but the canvas is given one more frame to
        // disappear.
        host.RunFrames(1);
        Assert.DoesNotContain(UiScreen.Canvases(), c => c.Name == "NativeDialog");
    }

    [Fact]
    public void No_closes_without_opening_anything_and_the_dim_keeps_touches_from_the_screen_behind()
    {
        // This point is outside the panel but over the button behind, so a count of zero means the
        // dim took the click.
        host.Click(new Vector2(50, 50));
        Assert.Equal(0, behindClicks);
        host.Click(Centre("No"));
        Assert.Empty(host.Services.OpenedUrls);
        Assert.Equal([false], answers);
        host.RunFrames(1);
        host.Click(new Vector2(50, 50));
        Assert.Equal(1, behindClicks);
    }
}
