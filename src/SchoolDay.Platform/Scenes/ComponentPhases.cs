/*
 * Bit flags for frame and event phases, combinable in one value.
 */
namespace SchoolDay.Platform.Scenes;

[Flags]
public enum ComponentPhases
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Pause = 8,
    AnimatorMove = 16,
}
