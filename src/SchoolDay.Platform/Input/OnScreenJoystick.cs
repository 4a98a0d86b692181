using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Input;

/// <summary>
/// An on-screen stick on a UI element: a finger pressed on it pulls <see cref="Handle"/> up to
/// <see cref="HandleRange"/> layout units from the centre, and the pull, as -1..1 per axis (up is
/// positive), feeds the named virtual axes. Pulls shorter than <see cref="DeadZone"/> of the range
/// read 0; letting go returns the stick to the centre.
/// </summary>
public sealed class OnScreenJoystick : Component, IPointerDown, IPointerUp
{
    PointerData? finger;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    public float HandleRange { get; set; } = 100f;

    public float DeadZone { get; set; } = 0.1f;

    public RectTransform? Handle { get; set; }

    public Vector2 Value { get; private set; }

    public void OnPointerDown(PointerData data)
    {
        finger = data;
        Follow();
    }

    public void OnPointerUp(PointerData data)
    {
        if (finger == data)
        {
            Centre();
        }
    }

    protected internal override void OnUpdate()
    {
        if (finger != null)
        {
            Follow();
        }
    }

    protected internal override void OnDisabled() => Centre();

    void Follow()
    {
        var rect = GetComponent<RectTransform>();
        if (finger == null || rect == null)
        {
            return;
        }

        var unit = rect.Placement.Unit;
        var pull = (finger.Position - rect.ScreenRect.Center) / (unit * HandleRange);
        if (pull.Length() > 1f)
        {
            pull = Vector2.Normalize(pull);
        }

        Set(pull.Length() < DeadZone ? Vector2.Zero : pull);
    }

    void Centre()
    {
        finger = null;
        Set(Vector2.Zero);
    }

    void Set(Vector2 pull)
    {
        Handle?.AnchoredPosition = pull * HandleRange;
        Value = new Vector2(pull.X, -pull.Y);
        var input = VirtualInput.Current;
        input.SetAxis(HorizontalAxis, Value.X);
        input.SetAxis(VerticalAxis, Value.Y);
    }
}
