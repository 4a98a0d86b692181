namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when the wheel turns while the pointer is over the object.</summary>
public interface IScroll
{
    void OnScroll(PointerData data);
}
