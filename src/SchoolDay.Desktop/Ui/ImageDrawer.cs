using System.Numerics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.UI;
using Image = SchoolDay.Platform.UI.Image;

namespace SchoolDay.Desktop.Ui;

/// <summary>Draws images: plain, rounded or pill-shaped, with sprite, fill and a soft drop shadow.</summary>
public sealed class ImageDrawer(TextureCache textures)
{
    const int Segments = 10;

    public void Draw(Image image)
    {
        var colour = image.EffectiveColor;
        if (colour.A <= 0.003f)
        {
            return;
        }

        var rect = image.DrawRect;
        var radius = image.ScreenCornerRadius;
        if (image.Shadow)
        {
            Shadow(rect, radius, colour.A, image.RectTransform.Placement.Unit.Y);
        }

        var tint = RaylibColor.From(colour);
        if (image.FillMethod == FillMethod.Radial)
        {
            DrawTape.Play(() => Radial(image, rect, tint));
            return;
        }

        var (shown, source) = Cut(image, rect);
        if (image.Sprite?.Texture is { } picture)
        {
            var tex = textures.Get(picture);
            var src = new Rectangle(source.X * tex.Width, source.Y * tex.Height, source.Width * tex.Width, source.Height * tex.Height);
            DrawTape.Play(() => Raylib.DrawTexturePro(tex, src, Rect(shown), Vector2.Zero, 0f, tint));
        }
        else
        {
            Box(shown, radius, tint);
        }
    }

    public static void Box(ScreenRect r, float radius, Raylib_cs.Color tint)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        if (radius > 0.5f)
        {
            var roundness = Math.Min(1f, 2f * radius / Math.Min(r.Width, r.Height));
            DrawTape.Play(() => Raylib.DrawRectangleRounded(Rect(r), roundness, Segments, tint));
        }
        else
        {
            DrawTape.Play(() => Raylib.DrawRectangleRec(Rect(r), tint));
        }
    }

    /// <summary>A rounded outline <paramref name="thickness"/> pixels wide, inside <paramref name="r"/>.</summary>
    public static void Ring(ScreenRect r, float radius, float thickness, Raylib_cs.Color tint)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var roundness = Math.Min(1f, 2f * radius / Math.Min(r.Width, r.Height));
        DrawTape.Play(() => Raylib.DrawRectangleRoundedLinesEx(Rect(r), roundness, Segments, thickness, tint));
    }

    static Rectangle Rect(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Two widening, fading layers below the panel: each is a blended fill of its whole area, so few.</summary>
    static void Shadow(ScreenRect r, float radius, float alpha, float unit)
    {
        for (var i = 2; i >= 1; i--)
        {
            var grow = i * 5f * unit;
            var s = new ScreenRect(r.X - grow, r.Y - grow + (8f * unit), r.Width + (2 * grow), r.Height + (2 * grow));
            Box(s, radius + grow, new Raylib_cs.Color((byte)20, (byte)30, (byte)60, (byte)(alpha * 34)));
        }
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows, and the matching part of the picture (0..1).</summary>
    static (ScreenRect Shown, ScreenRect Source) Cut(Image image, ScreenRect r)
    {
        var f = image.FillAmount;
        return image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillsFromEnd => (new(r.Right - (r.Width * f), r.Y, r.Width * f, r.Height), new(1f - f, 0, f, 1)),
            FillMethod.Horizontal => (new(r.X, r.Y, r.Width * f, r.Height), new(0, 0, f, 1)),
            FillMethod.Vertical when image.FillFromEnd => (new(r.X, r.Y, r.Width, r.Height * f), new(0, 0, 1, f)),
            FillMethod.Vertical => (new(r.X, r.Bottom - (r.Height * f), r.Width, r.Height * f), new(0, 1f - f, 1, f)),
            _ => (r, new ScreenRect(0, 0, 1, 1)),
        };
    }

    /// <summary>A pie from 12 o'clock over the rectangle, as a fan of textured triangles.</summary>
    void Radial(Image image, ScreenRect r, Raylib_cs.Color tint)
    {
        var sweep = image.FillAmount * MathF.Tau * (image.FillFromEnd ? -1f : 1f);
        if (MathF.Abs(sweep) < 1e-4f)
        {
            return;
        }

        var tex = image.Sprite?.Texture is { } t ? textures.Get(t) : textures.White;
        var steps = Math.Max(2, (int)(MathF.Abs(sweep) / MathF.Tau * 48));
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var centre = r.Center;
        for (var i = 0; i < steps; i++)
        {
            // counter-clockwise on screen is what raylib's 2D view keeps, so each triangle is emitted that way
            var a = OnEdge(r, sweep * i / steps);
            var b = OnEdge(r, sweep * (i + 1) / steps);
            Vertex(r, centre);
            Vertex(r, sweep > 0 ? b : a);
            Vertex(r, sweep > 0 ? a : b);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(ScreenRect r, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    static Vector2 OnEdge(ScreenRect r, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var half = r.Size / 2f;
        var t = MathF.Min(MathF.Abs(d.X) > 1e-5f ? half.X / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-5f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
        return r.Center + (d * t);
    }
}
