/*
 * Sets up particle systems and a looping sound on objects the caller supplies, so the caller
 * decides where an effect sits and when it shows. Sparkle and Spray go on holders that start
 * hidden: one is kept by the character's conditioner, the other sits inside the extinguisher.
 * FireSound hands back its source so the caller can control it.
 */
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The level's particles and sounds: the success sparkle, the extinguisher's foam, the flames and their crackle.</summary>
internal static class Effects
{
    /// <summary>
    /// Synthesised on first use, then shared by every fire, so the noise is generated once at most.
    /// </summary>
    static readonly Lazy<AudioClip> Crackle = new(() => new Synth(2f).Noise(0f, 2f, 0.5f, 0.35f, loop: true).ToClip("Fire", 0.35f));

    /// <summary>Stars bursting up round the character each time it is shown.</summary>
    public static void Sparkle(SceneObject holder)
    {
        var p = holder.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = 2.5f;
        p.StartLifetime = 1.6f;
        p.StartSpeed = 2.4f;
        p.StartSize = 0.16f;
        p.EndSize = 0.04f;
        p.ConeAngle = 55f;
        p.ShapeRadius = 0.45f;
        p.GravityModifier = 0.25f;
        p.StartColor = Color.FromHex("#FFC94A");
        p.EndColor = Color.FromHex("#FF8FB1").WithAlpha(0f);
        p.Additive = true;
        p.Emission.RateOverTime = 24f;
        // These 40 stars come on top of the steady stream: 24 a second for 2.5 seconds adds 60,
        // about 100 in one run.
        p.Emission.Bursts.Add(new ParticleBurst(0f, 40));
    }

    /// <summary>
    /// Foam crosses about 2.8 units (speed 4 for 0.7 seconds) in a narrow cone, swelling and fading
    /// as it goes.
    /// </summary>
    public static void Spray(SceneObject holder)
    {
        var p = holder.AddComponent<ParticleSystem>();
        p.StartLifetime = 0.7f;
        p.StartSpeed = 4f;
        p.StartSize = 0.08f;
        p.EndSize = 0.35f;
        p.ConeAngle = 9f;
        p.ShapeRadius = 0.02f;
        p.GravityModifier = 0.3f;
        p.StartColor = Color.White;
        p.EndColor = Color.FromHex("#DDEFFF").WithAlpha(0f);
        p.Emission.RateOverTime = 90f;
    }

    /// <summary>Flames licking up from the holder.</summary>
    public static void Flames(SceneObject holder)
    {
        var flames = holder.AddComponent<ParticleSystem>();
        flames.StartLifetime = 0.8f;
        flames.StartSpeed = 1.2f;
        flames.StartSize = 0.45f;
        flames.EndSize = 0.08f;
        flames.ConeAngle = 12f;
        flames.ShapeRadius = 0.22f;
        // Negative gravity pulls the flames upwards, so they rise faster as they shrink and fade.
        flames.GravityModifier = -0.15f;
        flames.StartColor = Color.FromHex("#FFC94A");
        flames.EndColor = Color.FromHex("#E2574C").WithAlpha(0f);
        flames.Additive = true;
        flames.Emission.RateOverTime = 60f;
    }

    /// <summary>The fire's crackle on the goal, played while its source is enabled.</summary>
    public static AudioSource FireSound(SceneObject goal)
    {
        var source = goal.AddComponent<AudioSource>();
        source.Clip = Crackle.Value;
        source.Loop = true;
        source.Volume = 0.6f;
        source.PlayWhenCreated = true;
        return source;
    }
}
