using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Builds UI in the game's look in a line each. Sizes and positions are layout units at 1920 x 1080;
/// <c>at</c> is the offset (x right, y down) of the element's <c>anchor</c> point from the same point
/// of its parent, so <c>Anchors.BottomRight</c> with (-40, -40) sits 40 units in from that corner.
/// </summary>
public static class Ui
{
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element; with no size it stretches over its parent.</summary>
    public static RectTransform Element(Component parent, string name, Vector2? size = null, Vector2 at = default, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        if (size is { } s)
        {
            var a = anchor ?? Anchors.Center;
            rect.Anchor(a, a, a);
            rect.SizeDelta = s;
            rect.AnchoredPosition = at;
        }
        else
        {
            rect.Fill();
        }

        return rect;
    }

    public static Image Image(Component parent, string name, Color color, Vector2? size = null, Vector2 at = default, Vector2? anchor = null, Sprite? sprite = null)
    {
        var image = Element(parent, name, size, at, anchor).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A rounded white panel with a soft shadow.</summary>
    public static Image Panel(Component parent, string name, Vector2? size = null, Vector2 at = default, Vector2? anchor = null)
    {
        var panel = Image(parent, name, UiStyle.PanelWhite, size, at, anchor);
        panel.CornerRadius = UiStyle.PanelRadius;
        panel.Shadow = true;
        return panel;
    }

    /// <summary>A full-screen black veil at 40% that takes every touch, under a modal panel.</summary>
    public static Image Dim(Component parent, string name = "Dim") => Image(parent, name, UiStyle.ModalDim);

    public static Text Label(Component parent, string name, string text, float fontSize = UiStyle.Body, Vector2? size = null, Vector2 at = default, Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Element(parent, name, size, at, anchor).SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = UiStyle.Navy;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A pill button with a centred caption (its first child, "Text"); <paramref name="onClick"/> is added as a run-time listener.</summary>
    public static Button Button(Component parent, string name, string caption, Vector2 size, Vector2 at = default, Vector2? anchor = null, ButtonStyle style = ButtonStyle.Primary, Action? onClick = null)
    {
        var image = Image(parent, name, Fill(style), size, at, anchor);
        image.CornerRadius = size.Y / 2f;
        var button = image.SceneObject.AddComponent<Button>();
        button.Colors = ColorBlock.Pill;
        var text = Label(image, "Text", caption, UiStyle.Body);
        text.Color = style == ButtonStyle.Primary ? UiStyle.Navy : Rendering.Color.White;
        FitCaption(text, size.Y);
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>
    /// A caption stays on one line inside the pill's straight part and shrinks to fit there: a
    /// translation can be twice as long as the English the button was sized for.
    /// </summary>
    public static void FitCaption(Text caption, float pillHeight)
    {
        var inset = pillHeight * 0.3f;
        caption.RectTransform.OffsetMin = new Vector2(inset, 0f);
        caption.RectTransform.OffsetMax = new Vector2(-inset, 0f);
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MaxSize = caption.FontSize;
        caption.MinSize = MathF.Min(16f, caption.FontSize);
    }

    public static CanvasGroup Group(Component on)
    {
        return on.GetComponent<CanvasGroup>() ?? on.SceneObject.AddComponent<CanvasGroup>();
    }

    static Color Fill(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => UiStyle.Teal,
        ButtonStyle.Danger => UiStyle.Danger,
        _ => UiStyle.Sunflower,
    };
}
