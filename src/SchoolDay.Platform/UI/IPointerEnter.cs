namespace SchoolDay.Platform.UI;

/// <summary>Implemented by a component that wants to know when the pointer comes over the object or one of its children.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerData data);
}
