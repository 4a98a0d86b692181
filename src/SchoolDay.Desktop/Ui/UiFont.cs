using System.Numerics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.UI;
using Image = Raylib_cs.Image;

namespace SchoolDay.Desktop.Ui;

/// <summary>
/// The shipped DejaVu Sans Bold (round and readable at small sizes, as the game's look asks) with
/// Latin, Latin-1, Latin Extended, Arabic and its presentation forms, and the metrics texts lay out with.
/// Its glyphs are read before the window opens, so texts can be measured while the first scene is
/// built; the atlas goes to the GPU once there is one (<see cref="Upload"/>).
/// </summary>
public sealed class UiFont : ITextMeasurer, IDisposable
{
    public const int AtlasSize = 48;
    const float LineFactor = 1.25f;
    const int MeasureCacheLimit = 4096;
    readonly Dictionary<(string, float), float> widths = [];
    Image pending;
    bool uploaded;

    public UiFont()
    {
        (Font, pending) = Load("DejaVuSans-Bold.ttf", AtlasCodepoints()) ?? default;
    }

    public Font Font { get; private set; }

    /// <summary>Whether texts can be measured yet: the font file was read, or the window's built-in font stands in.</summary>
    public unsafe bool Measures => Font.Glyphs != null;

    /// <summary>Makes the atlas's texture, or takes raylib's built-in font when the file could not be read. Needs the window.</summary>
    public void Upload()
    {
        if (!Measures)
        {
            Font = Raylib.GetFontDefault();
            return;
        }

        if (!uploaded)
        {
            var font = Font;
            font.Texture = FontCoverage.Upload(pending);
            Font = font;
            Raylib.UnloadImage(pending);
            (pending, uploaded) = (default, true);
        }
    }

    public float MeasureWidth(string text, float fontSize)
    {
        if (text.Length == 0)
        {
            return 0f;
        }

        var key = (text, MathF.Round(fontSize, 1));
        if (!widths.TryGetValue(key, out var w))
        {
            if (widths.Count > MeasureCacheLimit)
            {
                widths.Clear();
            }

            widths[key] = w = Raylib.MeasureTextEx(Font, Drawable(text), fontSize, 0f).X;
        }

        return w;
    }

    public float LineHeight(float fontSize) => fontSize * LineFactor;

    public Vector2 Measure(string text, float px) => Raylib.MeasureTextEx(Font, Drawable(text), px, 0f);

    /// <summary>
    /// The text as this font can draw it: raylib advances past every glyph, so Arabic vowel marks
    /// (fatha, shadda, tanwin...), which belong over or under their letter, would open gaps in a
    /// word. They are optional in writing and are left out on screen.
    /// </summary>
    public static string Drawable(string text)
    {
        if (!text.Any(IsMark))
        {
            return text;
        }

        return string.Concat(text.Where(c => !IsMark(c)));
    }

    static bool IsMark(char c) => c is >= '\u064B' and <= '\u0652' or '\u0670';

    /// <summary>The font without its texture, and its atlas; none when the file is missing or unreadable.</summary>
    static (Font, Image)? Load(string file, int[] codepoints)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "fonts", file);
        if (!File.Exists(path))
        {
            Log.Warning($"Font '{path}' is missing; texts use raylib's built-in font");
            return null;
        }

        // DejaVu's wide Arabic ligatures make raylib warn once per glyph; nothing is wrong with them
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Atlas(File.ReadAllBytes(path), codepoints);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font == null)
        {
            Log.Warning($"Font '{path}' could not be read; texts use raylib's built-in font");
        }

        return font;
    }

    /// <summary>
    /// What raylib's font loading does short of the upload, with the atlas's mipmaps made here, and
    /// without the glyphs' own bitmaps, which only drawing into images reads.
    /// </summary>
    static unsafe (Font, Image)? Atlas(byte[] file, int[] codepoints)
    {
        const int Padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, Padding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.MemFree(glyphs[i].Image.Data);
            glyphs[i].Image = default;
        }

        // the atlas is square and the glyphs fill about half its rows: the empty rest is left off
        var used = 0f;
        for (var i = 0; i < codepoints.Length; i++)
        {
            used = Math.Max(used, recs[i].Y + recs[i].Height + Padding);
        }

        var rows = Math.Min(atlas.Height, ((int)MathF.Ceiling(used) + 63) / 64 * 64);
        Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
        // once a window is open raylib measures nothing with a font whose texture is 0, and the first
        // scene may be measuring its texts by then: until the upload the font carries a stand-in
        // texture number, which nothing draws with
        var standIn = new Texture2D { Id = uint.MaxValue };
        return (new Font { BaseSize = AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = standIn, Recs = recs, Glyphs = glyphs }, atlas);
    }

    /// <summary>The characters baked into the glyph atlas; a character outside it draws as a box.</summary>
    public static int[] AtlasCodepoints()
    {
        static IEnumerable<int> R(int a, int b) => Enumerable.Range(a, b - a + 1);
        return [.. R(0x20, 0x7E), .. R(0xA0, 0x24F), .. R(0x600, 0x6FF), .. R(0xFB50, 0xFDFF), .. R(0xFE70, 0xFEFF), 0x2022, 0x2026, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x20AC,
            .. MenuIcons.All.Select(icon => char.ConvertToUtf32(icon, 0))];
    }

    public unsafe void Dispose()
    {
        if (uploaded || !Measures)
        {
            Raylib.UnloadFont(Font);
            return;
        }

        // never uploaded (the window didn't open): only the CPU side exists
        Raylib.UnloadImage(pending);
        Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
        Raylib.MemFree(Font.Recs);
    }
}
