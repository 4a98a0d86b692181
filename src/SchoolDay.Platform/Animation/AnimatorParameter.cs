namespace SchoolDay.Platform.Animation;

/// <summary>A parameter a controller declares, with the value an animator starts from.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue = 0f);
