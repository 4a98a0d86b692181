namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when a press begins and ends on the object.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerData data);
}
