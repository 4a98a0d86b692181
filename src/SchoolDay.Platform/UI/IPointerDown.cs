namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when a press begins on the object.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerData data);
}
