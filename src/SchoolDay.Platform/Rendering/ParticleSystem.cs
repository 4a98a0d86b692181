using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// Simple billboard particles: born in a cone around the object's up axis, they fly, fall by the
/// gravity modifier, shrink and fade from the start colour to the end colour over their lifetime.
/// A system plays when it is enabled (if <see cref="PlayOnAwake"/>) or when told, runs cycles of
/// <see cref="Duration"/> seconds (once unless <see cref="Looping"/>), and stops on <see cref="Stop"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    readonly List<Particle> particles = [];
    readonly Random random = new(17);
    float cycleTime;
    float owed;
    int burstsDone;

    public bool PlayOnAwake = true;

    public bool Looping = true;

    public float Duration = 5f;

    public float StartLifetime = 1.5f;

    public float StartSpeed = 1.5f;

    /// <summary>Diameter in metres at birth.</summary>
    public float StartSize = 0.15f;

    public float EndSize = 0.05f;

    public Color StartColor = Color.White;

    public Color EndColor = Color.White.WithAlpha(0f);

    /// <summary>1 falls like a dropped stone; 0 floats.</summary>
    public float GravityModifier;

    /// <summary>Half-angle in degrees of the cone particles leave in; 180 sends them every way.</summary>
    public float ConeAngle = 25f;

    /// <summary>Radius of the disc, around the object, where particles are born.</summary>
    public float ShapeRadius = 0.1f;

    public int MaxParticles = 500;

    /// <summary>Glowing particles add their light; others blend over the scene.</summary>
    public bool Additive;

    public ParticleEmission Emission { get; } = new();

    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && Emission.Enabled && (Looping || cycleTime < Duration);

    public IReadOnlyList<Particle> Particles => particles;

    public int ParticleCount => particles.Count;

    public void Play()
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            cycleTime = 0f;
            owed = 0f;
            burstsDone = 0;
        }
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            particles.Clear();
        }
    }

    public void Clear() => particles.Clear();

    /// <summary>Gives out <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(Born());
        }
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop(clear: true);

    protected internal override void OnUpdate() => Simulate(Clock.DeltaTime);

    internal void Simulate(float dt)
    {
        Age(dt);
        if (IsPlaying && !Looping && cycleTime >= Duration && particles.Count == 0)
        {
            IsPlaying = false;
        }

        if (!IsEmitting)
        {
            return;
        }

        owed += Emission.RateOverTime * dt;
        var whole = (int)owed;
        owed -= whole;
        Emit(whole);
        cycleTime += dt;
        EmitBursts();
        if (Looping && Duration > 0f && cycleTime >= Duration)
        {
            cycleTime -= Duration;
            burstsDone = 0;
            EmitBursts();
        }
    }

    void EmitBursts()
    {
        var bursts = Emission.Bursts;
        while (burstsDone < bursts.Count && bursts[burstsDone].Time <= cycleTime)
        {
            Emit(bursts[burstsDone].Count);
            burstsDone++;
        }
    }

    void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }

    Particle Born()
    {
        var t = Transform;
        var around = (float)random.NextDouble() * MathF.Tau;
        var spread = ConeAngle * MathF.PI / 180f * MathF.Sqrt((float)random.NextDouble());
        var local = new Vector3(MathF.Sin(spread) * MathF.Cos(around), MathF.Cos(spread), MathF.Sin(spread) * MathF.Sin(around));
        var disc = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around)) * ShapeRadius * (float)random.NextDouble();
        return new Particle
        {
            Position = t.TransformPoint(disc),
            Velocity = t.TransformDirection(local) * StartSpeed * (0.75f + (0.5f * (float)random.NextDouble())),
            Lifetime = StartLifetime * (0.8f + (0.4f * (float)random.NextDouble())),
        };
    }

    /// <summary>Size and colour of a particle at its point of life.</summary>
    public (float Size, Color Color) Look(in Particle p) =>
        (StartSize + ((EndSize - StartSize) * p.Life), Color.Lerp(StartColor, EndColor, p.Life));
}
