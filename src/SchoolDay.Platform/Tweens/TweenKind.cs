namespace SchoolDay.Platform.Tweens;

public enum TweenKind
{
    /// <summary>Grows by <see cref="Tween.Amount"/> and back over each <see cref="Tween.Duration"/>.</summary>
    ScalePulse,

    /// <summary>A shake of the scale by <see cref="Tween.Amount"/> that dies away over the duration.</summary>
    Punch,

    /// <summary>Alpha from <see cref="Tween.From"/> to <see cref="Tween.To"/> (canvas group, else graphic colour).</summary>
    Fade,

    /// <summary>Position moved by <see cref="Tween.MoveBy"/> (anchored position on UI, local position otherwise).</summary>
    Move,

    /// <summary>Scales in from 0.9 to 1 while fading in: how pop-ups appear.</summary>
    PopIn,
}
