using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Input;

/// <summary>
/// An on-screen button feeding a named virtual button: a hold button holds it while a finger is on
/// it; a tap button only reports "went down" (and held) in the frame it is touched.
/// </summary>
public sealed class OnScreenButton : Component, IPointerDown, IPointerUp
{
    bool holding;

    public string ButtonName { get; set; } = "Jump";

    public bool Tap { get; set; }

    public void OnPointerDown(PointerData data)
    {
        var input = VirtualInput.Current;
        input.Press(ButtonName);
        if (Tap)
        {
            input.Release(ButtonName);
        }
        else
        {
            holding = true;
        }
    }

    public void OnPointerUp(PointerData data) => Let();

    protected internal override void OnDisabled() => Let();

    void Let()
    {
        if (holding)
        {
            holding = false;
            VirtualInput.Current.Release(ButtonName);
        }
    }
}
