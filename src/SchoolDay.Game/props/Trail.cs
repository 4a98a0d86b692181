using System.Collections;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Props;

/// <summary>
/// Chaser lights: a wave of <see cref="Alpha"/> runs along the bulbs one step every
/// <see cref="Speed"/> seconds, and <see cref="NextRound"/> steps behind it a wave of
/// <see cref="MainColor"/>; each starts the other again, so the two chase round for as long as the
/// scene lives when there are more bulbs than <see cref="NextRound"/>.
/// </summary>
public sealed class Trail : Component
{
    public SpriteRenderer[] Pair = [];
    public Color MainColor = Color.White;
    public Color Alpha = Color.Clear;
    public float Speed = 0.5f;
    public int NextRound = 8;

    protected override void OnStart()
    {
        Pair = GetComponentsInChildren<SpriteRenderer>();
        StartSequence(AnimationAlpha(Speed));
    }

    public IEnumerator AnimationAlpha(float t) => Wave(t, Alpha, () => AnimationColor(Speed));

    public IEnumerator AnimationColor(float t) => Wave(t, MainColor, () => AnimationAlpha(Speed));

    IEnumerator Wave(float t, Color colour, Func<IEnumerator> other)
    {
        for (var i = 0; i < Pair.Length; i++)
        {
            if (i == NextRound)
            {
                StartSequence(other());
            }

            Pair[i].Color = colour;
            yield return Wait.Seconds(t);
        }
    }
}
