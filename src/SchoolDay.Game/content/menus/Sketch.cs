using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>Little flat pictures made of rounded boxes and discs, placed from the top left of their frame, as the cards draw them.</summary>
internal static class Sketch
{
    public static Image Box(Component frame, string name, string hex, float x, float y, float w, float h, float radius = 0f)
    {
        var box = Ui.Image(frame, name, Color.FromHex(hex), new Vector2(w, h), new Vector2(x, y), Anchors.TopLeft);
        box.CornerRadius = radius;
        box.RaycastTarget = false;
        return box;
    }

    public static Image Disc(Component frame, string name, string hex, float cx, float cy, float d) =>
        Box(frame, name, hex, cx - (d / 2f), cy - (d / 2f), d, d, d / 2f);

    public static Text Glyph(Component frame, string name, string glyph, string hex, float cx, float cy, float size)
    {
        var text = Ui.Label(frame, name, glyph, size, new Vector2(size * 1.4f, size * 1.4f), new Vector2(cx - (size * 0.7f), cy - (size * 0.7f)), Anchors.TopLeft);
        text.Color = Color.FromHex(hex);
        text.Wrap = false;
        return text;
    }

    /// <summary>A rounded frame for a picture; what is drawn in it keeps inside its rounded corners.</summary>
    public static Image Frame(Component parent, string name, string hex, Vector2 size, Vector2 at, Vector2 anchor, float radius)
    {
        var frame = Ui.Image(parent, name, Color.FromHex(hex), size, at, anchor);
        frame.CornerRadius = radius;
        frame.RaycastTarget = false;
        // a picture, not a line to read: a bed or a clock drawn the other way round would look wrong
        frame.RectTransform.KeepContentLeftToRight = true;
        return frame;
    }
}
