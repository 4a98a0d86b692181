using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Riding;

/// <summary>The bicycle's own stick, in the on-screen controls where the walking stick is, shown only while she rides.</summary>
internal static class CycleStick
{
    public static RectTransform Build(Canvas canvas)
    {
        var controls = canvas.Transform.Find("Controls")!.SceneObject.GetComponent<RectTransform>()!;
        var riding = Ui.Element(controls, "CycleControls");
        riding.KeepContentLeftToRight = true;
        UiControls.Joystick(riding, "Cycle Joystick", new(300f, 300f), new(70f, -70f), Anchors.BottomLeft, "Horizontal2", "Vertical2");
        riding.SceneObject.SetActive(false);
        return riding;
    }
}
