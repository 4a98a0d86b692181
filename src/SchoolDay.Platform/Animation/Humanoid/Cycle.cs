namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>Wave helpers for procedural clips, the game's own authored ones too; phases run 0 to 1 over a cycle.</summary>
public static class Cycle
{
    public static float Sin(float phase, float cycles = 1f, float offset = 0f) => MathF.Sin(MathF.Tau * ((phase * cycles) + offset));

    public static float Cos(float phase, float cycles = 1f, float offset = 0f) => MathF.Cos(MathF.Tau * ((phase * cycles) + offset));

    /// <summary>Only the positive half of a sine wave: a lift that rests at 0.</summary>
    public static float Lift(float phase, float cycles = 1f, float offset = 0f) => MathF.Max(0f, Sin(phase, cycles, offset));

    /// <summary>0 to 1 to 0 over the clip: eases an action in and out.</summary>
    public static float Hump(float phase) => MathF.Sin(MathF.PI * Math.Clamp(phase, 0f, 1f));

    /// <summary>Smooth 0 to 1 between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static float Ease(float phase, float from, float to)
    {
        var t = Math.Clamp((phase - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
