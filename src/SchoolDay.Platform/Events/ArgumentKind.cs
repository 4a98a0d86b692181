namespace SchoolDay.Platform.Events;

/// <summary>The one optional constant argument an authored handler passes.</summary>
public enum ArgumentKind
{
    None,
    Int,
    Float,
    String,
    Bool,
    Object,

    /// <summary>The value the event itself carries (value-changed lists).</summary>
    Dynamic,
}
