using System.Numerics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.UI;
using Image = SchoolDay.Platform.UI.Image;

namespace SchoolDay.Desktop.Ui;

/// <summary>
/// Draws the canvases back to front, each graphic clipped to its clip area, then the carets of
/// focused input fields and the buttons drawn from code; while none of it changes, from a kept copy.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    static readonly Raylib_cs.Color Navy = new((byte)0x2E, (byte)0x4A, (byte)0x7D, (byte)255);
    static readonly Raylib_cs.Color Sunflower = new((byte)0xFF, (byte)0xC9, (byte)0x4A, (byte)255);
    readonly UiFont font;
    readonly TextCache texts;
    readonly ImageDrawer images;
    readonly TextureCache textures;
    readonly Dictionary<Text, InputField> fields = [];
    readonly List<Graphic> graphics = [];
    readonly List<ScreenRect> areas = [];
    readonly HudCache cache = new();
    ScreenRect? clip;

    /// <summary>Draws with <paramref name="font"/>, whose atlas it uploads, and measures texts with it from now on.</summary>
    public UiRenderer(TextureCache textures, UiFont font)
    {
        this.font = font;
        font.Upload();
        texts = new TextCache(font);
        images = new ImageDrawer(textures);
        this.textures = textures;
        TextMeasurement.Measurer = font;
    }

    public void Draw(SceneScan scan, double time)
    {
        DrawWorldTexts(scan.Camera, scan.WorldTexts);
        fields.Clear();
        foreach (var f in scan.FocusedFields)
        {
            if (f.TextComponent != null)
            {
                fields[f.TextComponent] = f;
            }
        }

        var print = Fingerprint(scan, time);
        if (cache.Update(print, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), areas))
        {
            cache.Fill(() => DrawInterface(time));
        }

        if (cache.Serving)
        {
            DrawTape.Play(cache.Show);
        }
        else
        {
            DrawInterface(time);
        }

        texts.EndFrame();
    }

    /// <summary>Lists the frame's graphics, takes the pictures they need, and folds what they would show into one number.</summary>
    long Fingerprint(SceneScan scan, double time)
    {
        var hash = new HashCode();
        graphics.Clear();
        areas.Clear();
        foreach (var canvas in scan.Canvases)
        {
            foreach (var g in UiScreen.DrawList(canvas))
            {
                TakeSnapshot(g);
                graphics.Add(g);
                HudCache.Print(ref hash, g, areas);
            }
        }

        Clip(null);
        if (UiScreen.FocusedControl()?.GetComponent<RectTransform>() is { } focus)
        {
            hash.Add(focus.ScreenRect);
            areas.Add(Grow(focus.ScreenRect, 24f));
        }

        foreach (var command in Platform.UI.ImmediateGui.Current.Commands)
        {
            hash.Add(command);
            areas.Add(command.Rect);
        }

        // a focused field's caret blinks
        hash.Add(fields.Count > 0 && time % 1.0 < 0.55);
        return (uint)hash.ToHashCode() | ((long)graphics.Count << 32);
    }

    void DrawInterface(double time)
    {
        foreach (var g in graphics)
        {
            Clip(g.ClipRect);
            if (g is Image image)
            {
                images.Draw(image);
            }
            else if (g is Text text)
            {
                DrawText(text, time);
            }
        }

        Clip(null);
        DrawFocus();
        DrawGui();
    }

    void DrawText(Text text, double time)
    {
        var colour = text.EffectiveColor;
        var lines = text.Lines;
        var px = text.ScreenFontSize;
        if (colour.A > 0.003f)
        {
            Raylib_cs.Color? outline = text.OutlineColor is { } o ? RaylibColor.From(o) : null;
            Warm(lines, px, outline);
            foreach (var line in lines)
            {
                texts.Draw(line.Text, px, new Vector2(line.X, line.Y), RaylibColor.From(colour), outline);
            }
        }

        if (fields.TryGetValue(text, out var field) && time % 1.0 < 0.55)
        {
            Caret(text, field, lines, px);
        }
    }

    /// <summary>Renders lines new to the cache with the clip lifted, then puts the clip back.</summary>
    void Warm(IReadOnlyList<TextLine> lines, float px, Raylib_cs.Color? outline)
    {
        if (clip == null || !lines.Any(l => texts.Missing(l.Text, px, outline)))
        {
            return;
        }

        var kept = clip;
        Clip(null);
        foreach (var line in lines)
        {
            texts.Draw(line.Text, px, new Vector2(-1e5f), Raylib_cs.Color.Blank, outline);
        }

        Clip(kept);
    }

    /// <summary>A picture taken of scene parts is taken with the clip lifted, as it draws into a target of its own.</summary>
    void TakeSnapshot(Graphic g)
    {
        if (g is Image { Sprite.Texture: { Pattern: Platform.Rendering.TexturePattern.Snapshot } picture } && !textures.Has(picture))
        {
            Clip(null);
            textures.Get(picture);
        }
    }

    void Caret(Text text, InputField field, IReadOnlyList<TextLine> lines, float px)
    {
        var r = text.ScreenRect;
        var x = lines.Count > 0 ? field.CaretRect.X : r.X + (r.Width / 2f);
        var y = lines.Count > 0 ? lines[0].Y : r.Y + ((r.Height - px) / 2f);
        var width = Math.Max(2f, px / 12f);
        var bar = new Rectangle(x + 1f, y + (px * 0.05f), width, px * 1.1f);
        var colour = RaylibColor.From(text.EffectiveColor);
        DrawTape.Play(() => Raylib.DrawRectangleRec(bar, colour));
    }

    void DrawWorldTexts(Platform.Rendering.Camera? camera, List<WorldText> shown)
    {
        if (camera == null)
        {
            return;
        }

        foreach (var w in shown)
        {
            if (w.Place(camera, out var at, out var px) && px >= 4f)
            {
                // whole steps of 2 px, so a moving camera reuses the cached lines
                px = MathF.Round(Math.Min(px, 160f) / 2f) * 2f;
                Raylib_cs.Color? outline = w.OutlineColor is { } o ? RaylibColor.From(o) : null;
                var width = font.MeasureWidth(w.Value, px);
                texts.Draw(w.Value, px, at - new Vector2(width / 2f, font.LineHeight(px) / 2f), RaylibColor.From(w.Color), outline);
            }
        }
    }

    /// <summary>The keyboard's focus: a white ring hugging the control inside a navy one, readable on any colour.</summary>
    static void DrawFocus()
    {
        if (UiScreen.FocusedControl()?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var r = rect.ScreenRect;
        var unit = rect.Placement.Unit.Y;
        var radius = rect.GetComponent<Image>()?.ScreenCornerRadius ?? 0f;
        var (inner, outer) = (3f * unit, 6f * unit);
        ImageDrawer.Ring(Grow(r, outer + inner), radius + outer + inner, outer, Navy);
        ImageDrawer.Ring(Grow(r, inner), radius + inner, inner + 1f, Raylib_cs.Color.White);
    }

    static ScreenRect Grow(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));

    void DrawGui()
    {
        foreach (var command in Platform.UI.ImmediateGui.Current.Commands)
        {
            var r = command.Rect;
            ImageDrawer.Box(r, r.Height / 2f, Sunflower);
            var px = Math.Max(12f, r.Height * 0.42f);
            var w = font.MeasureWidth(command.Text, px);
            texts.Draw(command.Text, px, new Vector2(r.X + ((r.Width - w) / 2f), r.Y + ((r.Height - font.LineHeight(px)) / 2f)), Navy, null);
        }
    }

    void Clip(ScreenRect? wanted)
    {
        if (wanted == clip)
        {
            return;
        }

        if (clip != null)
        {
            DrawTape.Play(Raylib.EndScissorMode);
        }

        clip = wanted;
        if (wanted is { } c)
        {
            DrawTape.Play(() => Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height)));
        }
    }

    public void Dispose()
    {
        texts.Dispose();
        font.Dispose();
        cache.Dispose();
    }
}
