namespace SchoolDay.Platform.Animation;

/// <summary>How a transition condition compares its parameter: If and IfNot test a bool or a trigger.</summary>
public enum ConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
