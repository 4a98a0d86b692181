/*
 * Selects which local transform property TrackBinder writes a blended value to.
 */
namespace SchoolDay.Platform.Animation;

public enum TransformChannel
{
    LocalPosition,
    LocalEuler,
    LocalScale,
}
