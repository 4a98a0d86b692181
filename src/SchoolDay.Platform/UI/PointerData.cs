using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// One pointer (a finger, or the mouse as finger 0) as the pointer events see it. Positions are screen
/// pixels, origin top-left, y down.
/// </summary>
public sealed class PointerData
{
    public PointerData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer this frame.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press (has a pointer-down receiver), if any.</summary>
    public SceneObject? Pressed { get; internal set; }

    internal SceneObject? ClickTarget { get; set; }

    /// <summary>The object being dragged, or about to be once the pointer moves far enough.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Wheel notches this frame.</summary>
    public float ScrollDelta { get; internal set; }
}
