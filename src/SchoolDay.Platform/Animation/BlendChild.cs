namespace SchoolDay.Platform.Animation;

/// <summary>A motion of a blend tree and the parameter value at which it plays alone.</summary>
public sealed record BlendChild(Motion Motion, float Threshold);
