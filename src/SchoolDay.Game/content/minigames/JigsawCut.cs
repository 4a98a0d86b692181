using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// How the pictures are cut: a grid of pieces whose inner edges each carry a round knob, out of one
/// piece and into its neighbour, the same for every picture so one board of slots fits them all.
/// Coordinates are the picture's units (100 by 100).
/// </summary>
internal static class JigsawCut
{
    public const int Columns = 3;

    public const int Rows = 3;

    public const float Cell = 100f / Columns;

    /// <summary>How far a knob reaches past its edge, and so how much each piece's picture reaches beyond its cell.</summary>
    public const float Margin = (1.5f * KnobRadius) + 1.5f;

    const float KnobRadius = Cell * 0.17f;

    /// <summary>Every pixel of every piece asks for its knobs, so they are worked out once.</summary>
    static readonly (Vector2 Centre, bool Outward)[][] KnobsOf = [.. Enumerable.Range(0, Columns * Rows).Select(i => Knobs(i % Columns, i / Columns).ToArray())];

    public static int Count => Columns * Rows;

    public static (int Column, int Row) Place(int piece) => (piece % Columns, piece / Columns);

    /// <summary>The piece's outline as a signed distance: negative inside the piece.</summary>
    public static float Distance(int piece, Vector2 p)
    {
        var (column, row) = Place(piece);
        var min = new Vector2(column * Cell, row * Cell);
        var centre = min + new Vector2(Cell / 2f);
        var q = Vector2.Abs(p - centre) - new Vector2(Cell / 2f);
        var d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
        foreach (var (knob, outward) in KnobsOf[piece])
        {
            var k = Vector2.Distance(p, knob) - KnobRadius;
            d = outward ? MathF.Min(d, k) : MathF.Max(d, -k);
        }

        return d;
    }

    /// <summary>The part of the picture a piece shows, its cell grown by <see cref="Margin"/> on each side.</summary>
    public static (Vector2 Min, Vector2 Size) Region(int piece)
    {
        var (column, row) = Place(piece);
        return (new Vector2((column * Cell) - Margin, (row * Cell) - Margin), new Vector2(Cell + (2f * Margin)));
    }

    /// <summary>The piece cut from <paramref name="picture"/>, with a thin dark edge; clear outside it.</summary>
    public static Texture Piece(Painting picture, int piece, string name, int pixels) => Painted(name, piece, pixels, (p, soft) =>
    {
        var d = Distance(piece, p);
        var colour = picture.At(p, soft);
        var edge = Math.Clamp(0.5f - ((d + 0.7f) / soft), 0f, 1f);
        colour = Color.Lerp(Color.FromHex("#2E4A7D"), colour, 0.45f + (0.55f * edge));
        return colour.WithAlpha(Math.Clamp(0.5f - (d / soft), 0f, 1f));
    });

    /// <summary>A slot's glow: the piece's shape in white, fading out a little beyond its edge, to be tinted white or red.</summary>
    public static Texture Glow(int piece, int pixels) => Painted("glow " + piece, piece, pixels, (p, soft) =>
    {
        var d = Distance(piece, p);
        var inside = Math.Clamp(0.5f - (d / soft), 0f, 1f) * 0.55f;
        var halo = d > 0f ? MathF.Max(0f, 1f - (d / 1.4f)) * 0.9f : 0f;
        return Color.White.WithAlpha(MathF.Max(inside, halo));
    });

    /// <summary>The empty board: a pale card with every piece's outline drawn where its slot is.</summary>
    public static Texture Board(int pixels)
    {
        var soft = 100f / pixels;
        return Texture.Painted("jigsaw board", pixels, pixels, (u, v) =>
        {
            var p = new Vector2(u * 100f, v * 100f);
            var nearest = float.MaxValue;
            for (var i = 0; i < Count; i++)
            {
                nearest = MathF.Min(nearest, MathF.Abs(Distance(i, p)));
            }

            var line = Math.Clamp(0.5f - ((nearest - 0.35f) / soft), 0f, 1f);
            return Color.Lerp(Color.FromHex("#EEF4FB"), Color.FromHex("#9FB3CF"), line);
        });
    }

    static Texture Painted(string name, int piece, int pixels, Func<Vector2, float, Color> at)
    {
        var (min, size) = Region(piece);
        var soft = size.X / pixels;
        return Texture.Painted(name, pixels, pixels, (u, v) => at(min + (new Vector2(u, v) * size), soft));
    }

    /// <summary>Each inner edge's knob: its centre and whether it sticks out of this piece or into it.</summary>
    static IEnumerable<(Vector2 Centre, bool Outward)> Knobs(int column, int row)
    {
        var reach = KnobRadius * 0.5f;
        if (column < Columns - 1)
        {
            var right = ((column + row) % 2) == 0;
            yield return (new Vector2(((column + 1) * Cell) + (right ? reach : -reach), (row + 0.5f) * Cell), right);
        }

        if (column > 0)
        {
            var right = ((column - 1 + row) % 2) == 0;
            yield return (new Vector2((column * Cell) + (right ? reach : -reach), (row + 0.5f) * Cell), !right);
        }

        if (row < Rows - 1)
        {
            var down = ((column + row) % 2) == 1;
            yield return (new Vector2((column + 0.5f) * Cell, ((row + 1) * Cell) + (down ? reach : -reach)), down);
        }

        if (row > 0)
        {
            var down = ((column + row - 1) % 2) == 1;
            yield return (new Vector2((column + 0.5f) * Cell, (row * Cell) + (down ? reach : -reach)), !down);
        }
    }
}
