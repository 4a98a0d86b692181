using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Menus;

/// <summary>A character on a menu's backdrop: idles, waves now and then (after <see cref="FirstWave"/>, then every <see cref="Every"/> seconds).</summary>
public sealed class Greeter : Component
{
    public float FirstWave = 1f;

    public float Every = 7f;

    public float WaveFor = 2.4f;

    public bool LeftHand;

    float clock;

    Animator? animator;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        animator?.SetBool("LeftHand", LeftHand);
        clock = -FirstWave;
    }

    protected override void OnUpdate()
    {
        clock += Clock.DeltaTime;
        if (clock >= Every)
        {
            clock -= Every;
        }

        animator?.SetBool("Wave", clock >= 0f && clock < WaveFor);
    }
}
