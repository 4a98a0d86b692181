using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.UI;
using Image = SchoolDay.Platform.UI.Image;

namespace SchoolDay.Desktop.Ui;

/// <summary>
/// Draws the canvases back to front, each graphic clipped to its clip area, then the carets of
/// focused input fields and the buttons drawn from code; what doesn't change, from kept copies laid
/// under and over what does (<see cref="HudSplit"/>).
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

    /// <summary>Each item's print, and where its covered areas start in <see cref="areas"/> (one more entry closes the last).</summary>
    readonly List<long> prints = [];
    readonly List<int> areaStarts = [];
    readonly HudSplit split = new();

    /// <summary>The kept runs' textures, made as the interface first needs that many.</summary>
    readonly List<HudCache> layers = [];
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

        Gather(scan, time);
        var (kept, at) = (0, 0);
        foreach (var (from, to) in split.Update(CollectionsMarshal.AsSpan(prints)))
        {
            kept += Layer(kept, at, from, time);
            DrawItems(from, to, time);
            at = to;
        }

        Layer(kept, at, prints.Count, time);
        texts.EndFrame();
    }

    /// <summary>
    /// Gathers the frame's items (its graphics, the focus ring, the buttons drawn from code), takes the
    /// pictures they need, and prints what each would show and where.
    /// </summary>
    void Gather(SceneScan scan, double time)
    {
        graphics.Clear();
        areas.Clear();
        prints.Clear();
        areaStarts.Clear();
        foreach (var canvas in scan.Canvases)
        {
            foreach (var g in UiScreen.DrawList(canvas))
            {
                TakeSnapshot(g);
                graphics.Add(g);
                var hash = new HashCode();
                areaStarts.Add(areas.Count);
                HudCache.Print(ref hash, g, areas);
                if (g is Text t && fields.ContainsKey(t))
                {
                    // a focused field's caret blinks
                    hash.Add(Blink(time));
                }

                prints.Add(hash.ToHashCode());
            }
        }

        Clip(null);
        var focus = new HashCode();
        areaStarts.Add(areas.Count);
        if (UiScreen.FocusedControl()?.GetComponent<RectTransform>() is { } ring)
        {
            focus.Add(ring.ScreenRect);
            areas.Add(Grow(ring.ScreenRect, 24f));
        }

        prints.Add(focus.ToHashCode());
        var gui = new HashCode();
        areaStarts.Add(areas.Count);
        foreach (var command in Platform.UI.ImmediateGui.Current.Commands)
        {
            gui.Add(command);
            areas.Add(command.Rect);
        }

        prints.Add(gui.ToHashCode());
        areaStarts.Add(areas.Count);
    }

    static bool Blink(double time) => time % 1.0 < 0.55;

    /// <summary>Items [<paramref name="from"/>, <paramref name="to"/>) from the kept copy <paramref name="index"/> once it holds, else drawn; 1 when the run was not empty.</summary>
    int Layer(int index, int from, int to, double time)
    {
        if (from == to)
        {
            return 0;
        }

        if (index == layers.Count)
        {
            layers.Add(new HudCache());
        }

        var layer = layers[index];
        var hash = new HashCode();
        hash.Add(from);
        foreach (var p in CollectionsMarshal.AsSpan(prints)[from..to])
        {
            hash.Add(p);
        }

        var covered = CollectionsMarshal.AsSpan(areas)[areaStarts[from]..areaStarts[to]];
        if (layer.Update((uint)hash.ToHashCode() | ((long)(to - from) << 32), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), covered))
        {
            layer.Fill(() => DrawItems(from, to, time));
        }

        if (layer.Serving)
        {
            DrawTape.Play(layer.Show);
        }
        else
        {
            DrawItems(from, to, time);
        }

        return 1;
    }

    /// <summary>Draws items [<paramref name="from"/>, <paramref name="to"/>): graphics, then the focus ring, then the buttons drawn from code.</summary>
    void DrawItems(int from, int to, double time)
    {
        for (var i = from; i < to; i++)
        {
            if (i < graphics.Count)
            {
                DrawGraphic(graphics[i], time);
            }
            else
            {
                Clip(null);
                if (i == graphics.Count)
                {
                    DrawFocus();
                }
                else
                {
                    DrawGui();
                }
            }
        }

        Clip(null);
    }

    void DrawGraphic(Graphic g, double time)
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

        if (fields.TryGetValue(text, out var field) && Blink(time))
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
        foreach (var layer in layers)
        {
            layer.Dispose();
        }
    }
}
