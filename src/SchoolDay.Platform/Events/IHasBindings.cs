namespace SchoolDay.Platform.Events;

/// <summary>A component whose authored content calls operations by name outside event lists (an animator's clip events).</summary>
public interface IHasBindings
{
    /// <summary>One text per binding that does not resolve.</summary>
    IEnumerable<string> ValidateBindings();
}
