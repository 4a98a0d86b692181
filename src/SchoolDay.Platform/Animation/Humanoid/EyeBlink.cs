using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>Closes a character's eyes for a moment every few seconds, so even a standing character looks alive.</summary>
public sealed class EyeBlink : Component
{
    const float Closed = 0.12f;
    static readonly float[] Gaps = [3.1f, 2.3f, 0.35f, 4.2f, 2.8f];

    readonly List<Transform> eyes = [];
    readonly List<Vector3> open = [];
    float untilNext;
    float closedFor;
    int gap;

    /// <summary>Which of the gaps this character starts with, so a crowd does not blink in step.</summary>
    public int Offset { get; set; }

    internal void Add(Transform eye)
    {
        eyes.Add(eye);
        open.Add(eye.LocalScale);
    }

    protected internal override void OnStart()
    {
        gap = Math.Abs(Offset) % Gaps.Length;
        untilNext = Gaps[gap] * 0.5f;
    }

    protected internal override void OnUpdate()
    {
        var dt = Clock.DeltaTime;
        if (closedFor > 0f)
        {
            closedFor -= dt;
            if (closedFor <= 0f)
            {
                Show(1f);
            }

            return;
        }

        untilNext -= dt;
        if (untilNext <= 0f)
        {
            gap = (gap + 1) % Gaps.Length;
            untilNext = Gaps[gap];
            closedFor = Closed;
            Show(0.1f);
        }
    }

    void Show(float openness)
    {
        for (var i = 0; i < eyes.Count; i++)
        {
            eyes[i].LocalScale = open[i] with { Y = open[i].Y * openness };
        }
    }
}
