namespace SchoolDay.Platform.Rendering;

/// <summary>How a particle system gives out particles while it plays: a steady rate and timed bursts.</summary>
public sealed class ParticleEmission
{
    /// <summary>Emission on or off; a playing system with emission off lets its particles live out their time.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];
}
