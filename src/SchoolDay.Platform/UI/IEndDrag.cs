namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when the drag of the object ends, after any drop has been delivered.</summary>
public interface IEndDrag
{
    void OnEndDrag(PointerData data);
}
