/*
 * Turns touches and mouse state into events on scene objects, keeping one PointerData per finger
 * between frames. BeforeFrame runs Hover for each touch, which hit-tests and sends exits, enters
 * and wheel turns, and then Press, Move or Release by phase. Press picks its receivers on the way
 * up from the hit and stores them in PointerData; Move and Release work from those stored targets.
 * Nearest chooses an object and Send delivers to its components, testing them again because a
 * stored target may have changed since.
 */
using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Delivers pointer events at the start of each frame from this frame's touches (the mouse acts as
/// finger 0) and the hovering mouse. A press goes to the nearest object at or above the hit that
/// receives it; a drag starts once the press moves <see cref="DragThreshold"/> pixels; when it ends,
/// the drop goes to the target first and the end of the drag to the dragged object after. Only
/// enabled components on active objects receive anything, checked at the moment of delivery.
/// </summary>
public sealed class PointerEvents : RuntimeSystem
{
    public const int MousePointer = -1;

    /// <summary>
    /// Entries stay after a finger lifts and are reused, so a receiver that holds on to its
    /// PointerData sees it change in later frames.
    /// </summary>
    readonly Dictionary<int, PointerData> pointers = [];

    public float DragThreshold { get; set; } = 10f;

    public static PointerEvents Current => Runtime.Current.GetSystem<PointerEvents>();

    /// <summary>Whether the pointer (a finger id, or <see cref="MousePointer"/> for the mouse) is over a UI element that takes hits.</summary>
    public static bool IsPointerOverElement(int pointerId = MousePointer)
    {
        var input = InputState.Current;
        if (pointerId == MousePointer)
        {
            return UiScreen.HitTest(input.MousePosition) != null;
        }

        foreach (var touch in input.Touches)
        {
            if (touch.FingerId == pointerId)
            {
                return UiScreen.HitTest(touch.Position) != null;
            }
        }

        return false;
    }

    /// <summary>
    /// Null until the id has been seen. The mouse is stored under 0, not under MousePointer.
    /// </summary>
    public PointerData? Pointer(int id) => pointers.GetValueOrDefault(id);

    protected internal override void BeforeFrame()
    {
        var input = InputState.Current;
        foreach (var touch in input.Touches)
        {
            Process(Data(touch.FingerId), touch, input.Wheel);
        }

        // Finger 0 has already been hovered if it is among the touches; a second Hover would reset
        // its Delta to zero and send the wheel twice.
        if (input.HasMouse && !input.Touches.Any(t => t.FingerId == 0))
        {
            var mouse = Data(0);
            Hover(mouse, input.MousePosition, input.Wheel);
        }
    }

    PointerData Data(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerData(id);
            pointers[id] = data;
        }

        return data;
    }

    void Hover(PointerData data, Vector2 position, float wheel)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.ScrollDelta = wheel;
        var hit = UiScreen.HitTest(position)?.SceneObject;
        EnterExit(data, hit);
        if (wheel != 0 && hit != null)
        {
            Send<IScroll>(Nearest<IScroll>(hit), r => r.OnScroll(data));
        }
    }

    void Process(PointerData data, Touch touch, float wheel)
    {
        // Must come before the switch, since Press and Release read the Hovered it sets. Only
        // finger 0 carries the wheel, so further fingers don't repeat the scroll.
        Hover(data, touch.Position, touch.FingerId == 0 ? wheel : 0f);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(data);
                break;
            case TouchPhase.Moved:
                Move(data);
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                Release(data, touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    void Press(PointerData data)
    {
        var hit = data.Hovered;
        data.IsPressed = true;
        data.PressPosition = data.Position;
        data.Pressed = Nearest<IPointerDown>(hit) ?? Nearest<IPointerClick>(hit);
        data.ClickTarget = Nearest<IPointerClick>(hit);
        // An IDrag receiver anywhere up the chain wins over a nearer object that has only
        // IBeginDrag.
        data.Dragged = Nearest<IDrag>(hit) ?? Nearest<IBeginDrag>(hit);
        data.IsDragging = false;
        Send<IPointerDown>(data.Pressed, r => r.OnPointerDown(data));
    }

    void Move(PointerData data)
    {
        if (!data.IsPressed || data.Dragged == null)
        {
            return;
        }

        // Measured straight from the press point: 6 pixels across and 8 down make 10, which starts
        // a drag at the default threshold. Clearing ClickTarget keeps the release from also
        // clicking.
        if (!data.IsDragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            data.ClickTarget = null;
            Send<IBeginDrag>(data.Dragged, r => r.OnBeginDrag(data));
        }

        if (data.IsDragging)
        {
            Send<IDrag>(data.Dragged, r => r.OnDrag(data));
        }
    }

    void Release(PointerData data, bool ended)
    {
        Send<IPointerUp>(data.Pressed, r => r.OnPointerUp(data));
        var hit = data.Hovered;
        // Compares receivers, not hits, so a press on one child of a button and a release on
        // another still clicks. A cancelled touch gets the pointer-up but no click or drop.
        if (ended && data.ClickTarget != null && Nearest<IPointerClick>(hit) == data.ClickTarget)
        {
            Send<IPointerClick>(data.ClickTarget, r => r.OnPointerClick(data));
        }

        if (data.IsDragging)
        {
            if (ended)
            {
                Send<IDrop>(Nearest<IDrop>(hit), r => r.OnDrop(data));
            }

            Send<IEndDrag>(data.Dragged, r => r.OnEndDrag(data));
        }

        // Cleared only after the sends, so receivers can still read the press and drag state.
        data.IsPressed = data.IsDragging = false;
        data.Pressed = data.ClickTarget = data.Dragged = null;
        // A lifted finger hovers over nothing, while the mouse stays where it is.
        if (!(data.PointerId == 0 && InputState.Current.HasMouse))
        {
            EnterExit(data, null);
        }
    }

    static void EnterExit(PointerData data, SceneObject? hit)
    {
        var old = data.Hovered;
        if (old == hit)
        {
            return;
        }

        data.Hovered = hit;
        // Shared ancestors get neither event: going from A to its sibling B exits A and enters B,
        // and their parent hears nothing. Exits run from the innermost object outwards, enters
        // from the outermost inwards.
        var keep = Chain(hit);
        foreach (var o in Chain(old).Where(o => !keep.Contains(o)))
        {
            Send<IPointerExit>(o, r => r.OnPointerExit(data));
        }

        var had = Chain(old);
        foreach (var o in Chain(hit).Where(o => !had.Contains(o)).Reverse())
        {
            Send<IPointerEnter>(o, r => r.OnPointerEnter(data));
        }
    }

    static List<SceneObject> Chain(SceneObject? from)
    {
        var list = new List<SceneObject>();
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            list.Add(t.SceneObject);
        }

        return list;
    }

    /// <summary>The hit object or its nearest ancestor with an enabled receiver of <typeparamref name="T"/>.</summary>
    static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Components.Any(c => c is T && c.IsActiveAndEnabled))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    static void Send<T>(SceneObject? target, Action<T> deliver) where T : class
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        // The copy lets a receiver add or remove components during delivery.
        foreach (var c in target.Components.ToArray())
        {
            if (c is T receiver && c.IsActiveAndEnabled)
            {
                deliver(receiver);
            }
        }
    }
}
