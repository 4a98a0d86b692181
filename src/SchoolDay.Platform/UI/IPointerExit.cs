namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when the pointer leaves the object and its children.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerData data);
}
