/*
 * Selects a camera's background; Sky, being zero, is the enum's default.
 */
namespace SchoolDay.Platform.Rendering;

public enum CameraClear
{
    Sky,
    SolidColor,
}
