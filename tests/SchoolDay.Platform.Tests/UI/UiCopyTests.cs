/*
 * Checks that sliders instantiated from a template refer to their own parts rather than the
 * template's, and that a scroll list lays the copies out side by side.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class UiCopyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Copies_of_a_control_template_drive_their_own_parts_and_are_laid_out_in_the_list()
    {
        var canvas = Ui.Canvas("C");
        var template = UiControls.Slider(canvas, "Template", new Vector2(200, 40));
        // The value is dropped; the read comes before the copying, so the copies are taken from a
        // template whose rectangle has already been asked for.
        _ = template.GetComponent<Image>()!.ScreenRect;
        var list = UiControls.ScrollList(canvas, "List", new Vector2(1000, 200), horizontal: true);
        var copies = Enumerable.Range(0, 3).Select(_ => SceneObject.Instantiate(template, list.Content!.Transform)).ToArray();
        // Switched off only after the copies are made, so they stay active and take part in the
        // layout.
        template.SceneObject.SetActive(false);
        copies[1].Value = 0.5f;
        host.RunFrames(1);

        Assert.Equal(0f, template.Value);
        Assert.Same(copies[1].Transform.Find("Fill")!.SceneObject.GetComponent<RectTransform>(), copies[1].FillRect);
        // Half of the 200 wide slider is filled, while the template's value stays 0.
        Assert.Equal(100f, copies[1].FillRect!.ScreenRect.Width, 2);
        var rects = copies.Select(c => c.GetComponent<Image>()!.ScreenRect).ToArray();
        Assert.Equal(rects[0].Right + UiStyle.Spacing, rects[1].X, 2);
        Assert.Equal(rects[1].Right + UiStyle.Spacing, rects[2].X, 2);
    }
}
