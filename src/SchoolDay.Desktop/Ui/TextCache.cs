using System.Numerics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Desktop.Ui;

/// <summary>
/// Lines of text rendered once into textures and drawn as one quad each: software GL pays per glyph,
/// and most texts stay the same from frame to frame. Lines not drawn for a while are let go.
/// </summary>
public sealed class TextCache(UiFont font) : IDisposable
{
    const int KeepFrames = 120;
    const int Pad = 3;
    readonly Dictionary<Key, Entry> entries = [];
    readonly List<Key> stale = [];
    long frame;

    readonly record struct Key(string Text, float Px, Raylib_cs.Color? Outline);

    sealed class Entry(RenderTexture2D target)
    {
        public RenderTexture2D Target { get; } = target;

        public long LastUsed { get; set; }
    }

    static Key KeyOf(string text, float px, Raylib_cs.Color? outline) => new(text, MathF.Round(px * 2f) / 2f, outline);

    /// <summary>
    /// Whether the line still has to be rendered: that draws into a texture, which a clip rectangle
    /// of the screen would cut, so callers lift their clip first.
    /// </summary>
    public bool Missing(string text, float px, Raylib_cs.Color? outline) =>
        text.Length > 0 && px >= 1f && !entries.ContainsKey(KeyOf(text, px, outline));

    /// <summary>Draws one line with its top-left at <paramref name="at"/>; white lines take <paramref name="tint"/>.</summary>
    public void Draw(string text, float px, Vector2 at, Raylib_cs.Color tint, Raylib_cs.Color? outline)
    {
        if (text.Length == 0 || px < 1f)
        {
            return;
        }

        var key = KeyOf(text, px, outline);
        if (!entries.TryGetValue(key, out var e))
        {
            entries[key] = e = new Entry(Render(key));
        }

        e.LastUsed = frame;
        var t = e.Target.Texture;
        var colour = outline == null ? tint : new Raylib_cs.Color((byte)255, (byte)255, (byte)255, tint.A);
        var dst = new Rectangle(MathF.Round(at.X) - Pad, MathF.Round(at.Y) - Pad, t.Width, t.Height);
        DrawTape.Play(() => Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), dst, Vector2.Zero, 0f, colour));
    }

    /// <summary>Once per frame: frees lines unused for a couple of seconds.</summary>
    public void EndFrame()
    {
        frame++;
        stale.Clear();
        foreach (var (k, e) in entries)
        {
            if (frame - e.LastUsed > KeepFrames)
            {
                stale.Add(k);
            }
        }

        foreach (var k in stale)
        {
            Raylib.UnloadRenderTexture(entries[k].Target);
            entries.Remove(k);
        }
    }

    RenderTexture2D Render(Key key)
    {
        var f = font.Font;
        var size = font.Measure(key.Text, key.Px);
        var target = ColourTarget.Load((int)MathF.Ceiling(size.X) + (2 * Pad), (int)MathF.Ceiling(key.Px * 1.25f) + (2 * Pad));
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)0));

        // colour blends as usual, coverage adds up: the texture keeps true alpha over its clear background
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var origin = new Vector2(Pad, Pad);
        if (key.Outline is { } o)
        {
            var w = MathF.Max(1f, key.Px / 14f);
            foreach (var d in new[] { new Vector2(-w, 0), new Vector2(w, 0), new Vector2(0, -w), new Vector2(0, w), new Vector2(-w, -w), new Vector2(w, w), new Vector2(-w, w), new Vector2(w, -w) })
            {
                Raylib.DrawTextEx(f, UiFont.Drawable(key.Text), origin + d, key.Px, 0f, o);
            }
        }

        Raylib.DrawTextEx(f, UiFont.Drawable(key.Text), origin, key.Px, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Raylib.UnloadRenderTexture(e.Target);
        }

        entries.Clear();
    }
}
