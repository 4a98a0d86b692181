/*
 * Names the kinds of host that IAppServices.Platform can report.
 */
namespace SchoolDay.Platform.Services;

public enum PlatformKind
{
    Desktop,
    Android,
    Editor,
    Test,
}
