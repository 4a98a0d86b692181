namespace SchoolDay.Platform.Scenes;

/// <summary>A value that knows how to copy itself when its owner is copied from a template.</summary>
public interface IRemappable
{
    object CopyRemapped(Func<object?, object?> remap);
}
