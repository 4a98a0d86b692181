/*
 * Holds one captured log entry, its text without the level prefix Log.Write prints.
 */
namespace SchoolDay.Platform.Logging;

public readonly record struct LogLine(LogLevel Level, string Text);
