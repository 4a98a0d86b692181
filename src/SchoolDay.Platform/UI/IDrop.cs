namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when a drag ends over the object.</summary>
public interface IDrop
{
    void OnDrop(PointerData data);
}
