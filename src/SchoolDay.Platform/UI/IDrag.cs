namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when the pointer moves while dragging the object.</summary>
public interface IDrag
{
    void OnDrag(PointerData data);
}
