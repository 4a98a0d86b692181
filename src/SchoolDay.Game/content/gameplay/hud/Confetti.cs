/*
 * Throws a fan of coloured bits upwards whenever its object is enabled, then moves and fades them
 * frame by frame. The images are made on the first enabling and reused afterwards; later ones only
 * reset position, opacity, velocity and the shared age. Y grows downwards here, so upward speeds
 * are negative and gravity is added.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>A burst of paper bits over the completion panel: they fly up, tumble down and fade.</summary>
public sealed class Confetti : Component
{
    const int Pieces = 48;
    const float Life = 1.6f;
    const float Gravity = 1400f;

    static readonly Color[] Colours =
    [
        Color.FromHex("#FFC94A"), Color.FromHex("#2BB3A3"), Color.FromHex("#FF8FB1"),
        Color.FromHex("#E2574C"), Color.FromHex("#8EC9FF"),
    ];

    readonly List<(RectTransform Rect, Image Paint, Vector2 Velocity)> pieces = [];
    float age;

    protected override void OnEnabled()
    {
        if (pieces.Count == 0)
        {
            Make();
        }

        var random = new Random(7);
        age = 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            var (rect, paint, _) = pieces[i];
            // Straight up is -PI/2, and the spread is 1.1 radians (about 63 degrees) to either
            // side. With speeds from 700 to 1400, the fastest bit going straight up climbs for
            // about 1 s (1400 / 1400).
            var angle = (float)((random.NextDouble() * 2.2) - 1.1 - (MathF.PI / 2));
            var speed = 700f + ((float)random.NextDouble() * 700f);
            rect.AnchoredPosition = new Vector2(0f, -300f);
            paint.Color = paint.Color.WithAlpha(1f);
            pieces[i] = (rect, paint, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed);
        }
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the burst moving even while game time is slowed or stopped.
        var dt = Clock.UnscaledDeltaTime;
        age += dt;
        // Opaque for the first 60% of Life (0.96 s), then fading over the remaining 0.64 s: at age
        // 1.28 alpha is 0.5, and from 1.6 on the clamp holds it at 0.
        var alpha = Math.Clamp(1f - ((age - (Life * 0.6f)) / (Life * 0.4f)), 0f, 1f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var (rect, paint, velocity) = pieces[i];
            velocity.Y += Gravity * dt;
            velocity.X *= 1f - (0.8f * dt);
            rect.AnchoredPosition += velocity * dt;
            paint.Color = paint.Color.WithAlpha(alpha);
            // The tuple is a copy, so the new velocity is lost unless it is written back.
            pieces[i] = (rect, paint, velocity);
        }
    }

    void Make()
    {
        for (var i = 0; i < Pieces; i++)
        {
            var size = new Vector2(14f + (i % 3 * 4f), 22f - (i % 4 * 3f));
            var paint = Ui.Image(this, "Confetti", Colours[i % Colours.Length], size);
            paint.CornerRadius = 3f;
            paint.RaycastTarget = false;
            pieces.Add((paint.RectTransform, paint, Vector2.Zero));
        }
    }
}
