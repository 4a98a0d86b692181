namespace SchoolDay.Platform.Animation;

/// <summary>Writes a procedural pose at <paramref name="phase"/>, the clip's normalised time (0 to 1).</summary>
public delegate void PoseFunction(float phase, PoseWriter pose);
