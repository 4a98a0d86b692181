/*
 * Values are floats for each kind; taking a transition resets only Trigger.
 */
namespace SchoolDay.Platform.Animation;

public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}
