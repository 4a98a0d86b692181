namespace SchoolDay.Game.Core;

/// <summary>Stepping a value towards a goal frame by frame, and knowing when it is there.</summary>
internal static class FloatSteps
{
    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + (MathF.Sign(target - value) * maxStep);

    /// <summary>Equal but for the last bits of single precision, so a fade stepped by frame times ends.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
