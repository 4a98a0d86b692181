namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when a press on the object moves farther than the drag threshold.</summary>
public interface IBeginDrag
{
    void OnBeginDrag(PointerData data);
}
