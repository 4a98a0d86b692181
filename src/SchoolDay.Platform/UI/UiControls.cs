/*
 * Builds each control the same way: Ui.Image makes the root graphic under the given parent, the
 * behaviour component goes on that same scene object, and child graphics are added for its parts.
 * The parts are then handed to the component, and the component is returned so the caller can wire
 * it up. No state is kept between calls. Every control needs an explicit size, since corner radii,
 * knob sizes and the stick's range are worked out from it.
 */
using System.Numerics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>Builds the interactive pieces in the game's look: sliders, text fields, scroll lists and on-screen controls.</summary>
public static class UiControls
{
    static Color Track => Color.FromHex("#E3E7EC");

    /// <summary>A rounded track with a sunflower fill from the left; <paramref name="handle"/> adds a round knob.</summary>
    public static Slider Slider(Component parent, string name, Vector2 size, Vector2 at = default, Vector2? anchor = null, bool handle = false)
    {
        var track = Ui.Image(parent, name, Track, size, at, anchor);
        track.CornerRadius = size.Y / 2f;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = null;
        var fill = Ui.Image(track, "Fill", UiStyle.Sunflower);
        fill.CornerRadius = size.Y / 2f;
        // Hit testing skips graphics with this flag off, so a press on the filled part lands on
        // the track beneath, whose object carries the slider.
        fill.RaycastTarget = false;
        // Anchored to the track's left edge over its full height; with a zero size delta the fill
        // begins with no width.
        fill.RectTransform.Anchor(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        fill.RectTransform.SizeDelta = Vector2.Zero;
        slider.FillRect = fill.RectTransform;
        if (handle)
        {
            // The knob is half as tall again as the track: a 40-unit track gets a 60 by 60 knob,
            // which sticks out 10 units above and below.
            var knob = Ui.Image(track, "Handle", Color.White, new Vector2(size.Y * 1.5f, size.Y * 1.5f));
            knob.CornerRadius = size.Y;
            knob.Shadow = true;
            slider.HandleRect = knob.RectTransform;
        }

        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    public static InputField InputField(Component parent, string name, Vector2 size, ContentType content = ContentType.Standard, string placeholder = "...", Vector2 at = default, Vector2? anchor = null)
    {
        var box = Ui.Image(parent, name, Color.White, size, at, anchor);
        box.CornerRadius = UiStyle.PanelRadius;
        box.Shadow = true;
        var field = box.SceneObject.AddComponent<InputField>();
        field.ContentType = content;
        field.TextComponent = Inset(Ui.Label(box, "Text", "", UiStyle.Body, alignment: TextAlignment.MiddleLeft));
        field.TextComponent.Wrap = false;
        field.Placeholder = Inset(Ui.Label(box, "Placeholder", placeholder, UiStyle.Body, alignment: TextAlignment.MiddleLeft));
        // Label colours its text navy, so the grey has to be set after the label is built.
        field.Placeholder.Color = UiStyle.DisabledGrey;
        return field;
    }

    /// <summary>A clipped list whose content lines up its children with padding and spacing and grows to hold them.</summary>
    public static ScrollView ScrollList(Component parent, string name, Vector2 size, bool horizontal, Vector2 at = default, Vector2? anchor = null)
    {
        // A clear graphic is skipped when drawn, but hit testing looks at the raycast flag, the
        // rectangle and the canvas group, not at the colour.
        var back = Ui.Image(parent, name, Color.Clear, size, at, anchor);
        var view = back.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = horizontal;
        view.Vertical = !horizontal;
        var viewport = Ui.Element(back, "Viewport");
        viewport.SceneObject.AddComponent<ClipArea>();
        var content = Ui.Element(viewport, "Content");
        // The content is stretched across the list and pinned at the start of the scroll
        // direction: the left edge at full height for a horizontal list, the top edge at full
        // width for a vertical one.
        content.Anchor(Vector2.Zero, horizontal ? new Vector2(0f, 1f) : new Vector2(1f, 0f), Vector2.Zero);
        content.SizeDelta = Vector2.Zero;
        LayoutGroup group = horizontal ? content.SceneObject.AddComponent<HorizontalLayoutGroup>() : content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(UiStyle.Padding);
        group.Spacing = UiStyle.Spacing;
        group.ChildAlignment = ChildAlignment.Center;
        // The fitter must sit on the same object as the layout group: UiLayout arranges a group
        // and then looks for a fitter beside it. Only the scroll direction is fitted, as the other
        // one follows the viewport through the anchors.
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.FitWidth = horizontal;
        fitter.FitHeight = !horizontal;
        view.Viewport = viewport;
        view.Content = content;
        return view;
    }

    /// <summary>A semi-transparent round stick base with its handle, feeding two virtual axes.</summary>
    public static OnScreenJoystick Joystick(Component parent, string name, Vector2 size, Vector2 at = default, Vector2? anchor = null, string horizontal = "Horizontal", string vertical = "Vertical")
    {
        var pad = Ui.Image(parent, name, Color.White.WithAlpha(UiStyle.ControlAlpha), size, at, anchor);
        pad.CornerRadius = size.Y;
        // the knob follows the thumb: its sides are directions, not reading order
        pad.RectTransform.KeepContentLeftToRight = true;
        var stick = pad.SceneObject.AddComponent<OnScreenJoystick>();
        stick.HorizontalAxis = horizontal;
        stick.VerticalAxis = vertical;
        // A pad 300 units wide gives a range of 100 and a knob of 120.
        stick.HandleRange = size.X / 3f;
        var knob = Ui.Image(pad, "Handle", UiStyle.Navy.WithAlpha(UiStyle.ControlAlpha), size * 0.4f);
        knob.CornerRadius = size.Y;
        // Touches on the knob fall through to the pad, whose object holds the joystick component.
        knob.RaycastTarget = false;
        stick.Handle = knob.RectTransform;
        return stick;
    }

    /// <summary>A round semi-transparent button feeding a virtual button; <paramref name="tap"/> for a tap button instead of a hold one.</summary>
    public static OnScreenButton ControlButton(Component parent, string name, string buttonName, Vector2 size, Vector2 at = default, Vector2? anchor = null, bool tap = false, string caption = "")
    {
        var disc = Ui.Image(parent, name, UiStyle.Sunflower.WithAlpha(UiStyle.ControlAlpha), size, at, anchor);
        disc.CornerRadius = size.Y;
        var button = disc.SceneObject.AddComponent<OnScreenButton>();
        button.ButtonName = buttonName;
        button.Tap = tap;
        // The label has no size, so it stretches over the disc; it is created even for an empty
        // caption.
        Ui.Label(disc, "Text", caption, UiStyle.Small);
        return button;
    }

    static Text Inset(Text text)
    {
        text.RectTransform.Fill();
        // On stretched anchors the size delta is added to the parent's size, so a 400-unit box
        // leaves 400 - 2 * 32 = 336 units for the text.
        text.RectTransform.SizeDelta = new Vector2(-2f * UiStyle.Padding, 0f);
        return text;
    }
}
