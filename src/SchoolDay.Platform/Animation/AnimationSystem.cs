using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Animates every enabled animator and legacy clip player after the frame's callbacks and timed
/// sequences, then runs the solvers that adjust the animated poses.
/// </summary>
public sealed class AnimationSystem : RuntimeSystem
{
    readonly List<Animator> animators = [];
    readonly List<ClipPlayer> players = [];
    readonly List<IAfterAnimation> solvers = [];
    readonly List<object> pass = [];

    internal void Add(Animator a) => AddOnce(animators, a);

    internal void Remove(Animator a) => animators.Remove(a);

    internal void Add(ClipPlayer p) => AddOnce(players, p);

    internal void Remove(ClipPlayer p) => players.Remove(p);

    internal void Add(IAfterAnimation s) => AddOnce(solvers, s);

    internal void Remove(IAfterAnimation s) => solvers.Remove(s);

    protected internal override void AfterUpdate() => Animate(Clock.DeltaTime);

    /// <summary>One animation pass over <paramref name="deltaTime"/> seconds; the frame calls it after the updates.</summary>
    public void Animate(float deltaTime)
    {
        // a callback may enable or disable animators mid-pass, so walk a copy
        pass.Clear();
        CopyInto(pass, animators);
        CopyInto(pass, players);
        CopyInto(pass, solvers);
        foreach (var item in pass)
        {
            switch (item)
            {
                case Animator a when a.IsActiveAndEnabled:
                    a.Evaluate(deltaTime);
                    break;
                case ClipPlayer p when p.IsActiveAndEnabled:
                    p.Advance(deltaTime);
                    break;
                case IAfterAnimation s:
                    s.AfterAnimation();
                    break;
            }
        }
    }

    /// <summary>By index: adding a list of another element type would box its enumerator on every pass.</summary>
    static void CopyInto<T>(List<object> into, List<T> from)
        where T : class
    {
        for (var i = 0; i < from.Count; i++)
        {
            into.Add(from[i]);
        }
    }

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
