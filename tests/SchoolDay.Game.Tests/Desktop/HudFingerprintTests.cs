/*
 * Hashes everything UiScreen lists for a small canvas through HudCache.Print and compares the
 * hashes before and after a change. The constructor builds a panel with a label on it and runs one
 * frame, so each test starts from an interface that has already been through a frame. Each change
 * is likewise followed by a frame before the second hash is taken.
 */
using System.Numerics;
using SchoolDay.Desktop.Ui;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>The kept copy of the interface stands in for it only while its fingerprint holds: any visible change must move it.</summary>
public sealed class HudFingerprintTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas;
    readonly Image panel;
    readonly Text label;

    public HudFingerprintTests()
    {
        canvas = Ui.Canvas("Hud");
        panel = Ui.Image(canvas, "Panel", Color.White, new Vector2(400f, 120f));
        label = Ui.Label(panel, "Cash", "$10");
        // Set before the first hash, so that in the "fill" case only FillAmount differs.
        panel.FillMethod = FillMethod.Horizontal;
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    (int Print, int Areas) Print()
    {
        // HashCode is seeded at random per process, so prints can be compared with each other
        // within a run but not with a stored number.
        var hash = new HashCode();
        var areas = new List<ScreenRect>();
        foreach (var g in UiScreen.DrawList(canvas))
        {
            HudCache.Print(ref hash, g, areas);
        }

        return (hash.ToHashCode(), areas.Count);
    }

    [Fact]
    public void An_unchanged_interface_keeps_its_fingerprint_and_covers_what_it_draws()
    {
        var first = Print();
        // Nothing is changed in these frames, so a print that depended on elapsed frames would
        // differ here.
        host.RunFrames(3);

        Assert.Equal(first, Print());
        Assert.True(first.Areas >= 2, "the panel and the text line cover the screen");
    }

    public static TheoryData<string> Changes => ["text", "move", "colour", "fill", "hide"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_visible_change_moves_the_fingerprint(string change)
    {
        var before = Print().Print;
        switch (change)
        {
            case "text":
                label.Value = "$20";
                break;
            case "move":
                panel.RectTransform.AnchoredPosition += new Vector2(30f, 0f);
                break;
            case "colour":
                label.Color = Color.Red;
                break;
            case "fill":
                panel.FillAmount = 0.5f;
                break;
            default:
                // The "hide" case: the label stays in place with its text, and only its alpha
                // drops to zero.
                label.Color = label.Color with { A = 0f };
                break;
        }

        host.RunFrames(1);
        Assert.NotEqual(before, Print().Print);
    }
}
