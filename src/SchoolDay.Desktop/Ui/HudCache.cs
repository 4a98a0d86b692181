using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.UI;
using Image = SchoolDay.Platform.UI.Image;

namespace SchoolDay.Desktop.Ui;

/// <summary>
/// A run of the interface kept in a texture while it doesn't change: each frame a fingerprint of
/// what it would draw (every graphic's place, colour, picture, fill and text) is compared with the
/// last; once it has held for a frame the run is drawn once into the texture, and from then on only
/// the screen tiles it covers are copied out, until the fingerprint moves again. Software GL pays
/// per glyph, per rounded corner and per blended pixel; a copy pays per covered pixel only.
/// </summary>
public sealed class HudCache : IDisposable
{
    const int Tile = 64;
    RenderTexture2D target;
    bool[] covered = [];
    int columns;
    int rows;
    long shown;
    long last;
    bool stable;
    bool filled;

    /// <summary>True when the frame's interface comes from the texture rather than being drawn.</summary>
    public bool Serving => filled;

    /// <summary>
    /// Takes the frame's fingerprint and the rectangles it covers; says whether the interface should
    /// now be drawn into the texture (<see cref="Fill"/>), and leaves <see cref="Serving"/> true when
    /// the texture can stand in for it.
    /// </summary>
    public bool Update(long fingerprint, int width, int height, ReadOnlySpan<ScreenRect> areas)
    {
        Resize(width, height);
        var same = fingerprint == last && shown > 0;
        last = fingerprint;
        shown++;
        if (!same)
        {
            (stable, filled) = (false, false);
            return false;
        }

        if (!stable)
        {
            // a frame to settle: lines of text and pictures new last frame are made by now
            stable = true;
            return false;
        }

        if (filled)
        {
            return false;
        }

        Cover(areas);
        return true;
    }

    /// <summary>Draws <paramref name="draw"/> into the texture with coverage kept as alpha.</summary>
    public void Fill(Action draw)
    {
        var into = target;
        Rendering.DrawTape.Play(() =>
        {
            Raylib.BeginTextureMode(into);
            Raylib.ClearBackground(new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)0));
            // colour blends as usual, coverage adds up: the texture holds colours already weighted by their alpha
            Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        });
        draw();
        Rendering.DrawTape.Play(() =>
        {
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        });
        filled = true;
    }

    /// <summary>Copies the covered tiles of the texture to the screen.</summary>
    public void Show()
    {
        var t = target.Texture;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (!covered[(r * columns) + c])
                {
                    continue;
                }

                var (x, y) = (c * Tile, r * Tile);
                var (w, h) = (Math.Min(Tile, t.Width - x), Math.Min(Tile, t.Height - y));
                // render textures are upside down: the tile's rows are read from the bottom
                Raylib.DrawTexturePro(t, new Rectangle(x, t.Height - y - h, w, -h), new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
        }

        Raylib.EndBlendMode();
    }

    void Cover(ReadOnlySpan<ScreenRect> areas)
    {
        Array.Clear(covered);
        foreach (var a in areas)
        {
            var (c0, c1) = (Math.Max(0, (int)(a.X / Tile)), Math.Min(columns - 1, (int)(a.Right / Tile)));
            var (r0, r1) = (Math.Max(0, (int)(a.Y / Tile)), Math.Min(rows - 1, (int)(a.Bottom / Tile)));
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    covered[(r * columns) + c] = true;
                }
            }
        }
    }

    void Resize(int width, int height)
    {
        if (target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }

        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        target = ColourTarget.Load(width, height);
        (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        covered = new bool[columns * rows];
        (stable, filled) = (false, false);
    }

    /// <summary>Folds one graphic's look into <paramref name="hash"/>, and notes the screen it covers.</summary>
    public static void Print(ref HashCode hash, Graphic g, List<ScreenRect> areas)
    {
        var colour = g.EffectiveColor;
        hash.Add(g.GetType());
        hash.Add(g.ScreenRect);
        hash.Add(colour);
        hash.Add(g.ClipRect);
        if (colour.A <= 0.003f)
        {
            return;
        }

        switch (g)
        {
            case Image image:
                hash.Add(image.DrawRect);
                hash.Add(image.Sprite?.Texture);
                hash.Add(image.FillMethod);
                hash.Add(image.FillAmount);
                hash.Add(image.FillsFromEnd);
                hash.Add(image.ScreenCornerRadius);
                hash.Add(image.Shadow);
                // a drop shadow reaches past the picture
                var r = image.DrawRect;
                areas.Add(new ScreenRect(r.X - 16f, r.Y - 16f, r.Width + 32f, r.Height + 40f));
                break;
            case Text text:
                hash.Add(text.ScreenFontSize);
                hash.Add(text.OutlineColor);
                foreach (var line in text.Lines)
                {
                    hash.Add(line);
                    var px = text.ScreenFontSize;
                    areas.Add(new ScreenRect(line.X - 8f, line.Y - 8f, line.Width + 16f, (px * 1.25f) + 16f));
                }

                break;
        }
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
