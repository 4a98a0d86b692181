/*
 * Loads one small headless scene with shown, hidden and switched-off objects, then checks what a
 * single SceneScan.Refresh leaves in Renderers, Camera and Canvases.
 */
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class SceneScanTests
{
    [Fact]
    public void The_walk_finds_what_is_shown_and_the_camera_and_canvases_that_draw()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Add("S", () =>
        {
            new SceneObject("Shown").AddComponent<MeshRenderer>();
            var hiddenParent = new SceneObject("Hidden parent");
            new SceneObject("Under hidden", hiddenParent.Transform).AddComponent<MeshRenderer>();
            // The child and its renderer stay switched on themselves, so the scan has to take the
            // parent's state into account to leave it out.
            hiddenParent.SetActive(false);
            new SceneObject("Switched off").AddComponent<MeshRenderer>().Enabled = false;
            new SceneObject("Low camera").AddComponent<Camera>().Depth = 1;
            new SceneObject("High camera").AddComponent<Camera>().Depth = 5;
            new SceneObject("Off camera").AddComponent<Camera>().Enabled = false;
            // Front is made first but must come last, as its sorting order is higher; the two Back
            // canvases share an order and keep the sequence they were made in.
            Ui.Canvas("Front", sortingOrder: 10);
            Ui.Canvas("Back A");
            Ui.Canvas("Back B");
        });
        host.Load("S");
        var scan = new SceneScan();

        scan.Refresh(host.Runtime);

        Assert.Equal(["Shown"], scan.Renderers.Select(r => r.SceneObject.Name));
        Assert.Equal("High camera", scan.Camera?.SceneObject.Name);
        Assert.Equal(["Back A", "Back B", "Front"], scan.Canvases.Select(c => c.SceneObject.Name));
    }
}
