namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when the press that began on the object ends, wherever the pointer is.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerData data);
}
