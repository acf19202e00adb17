using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Sparks, dust and bursts: particles leave the object's position at <see cref="EmissionRate"/> a second (or all at once,
/// <see cref="BurstCount"/> of them, when played), fly at <see cref="Speed"/> within <see cref="Spread"/> degrees of
/// <see cref="Direction"/>, fall with <see cref="Gravity"/>, and fade and shrink from their start to their end colour
/// and size over <see cref="Lifetime"/>. Particles live in world space, so a moving effect leaves a trail. Scaled time
/// drives them: they freeze while the game is paused. A one-shot burst (no emission rate) removes its own object once
/// its last particle is gone.
/// </summary>
public sealed class ParticleEffect : WorldRenderer
{
    /// <summary>The most particles alive at once; the pool is made at this size when the effect plays.</summary>
    public const int MostParticles = 4096;

    public string Sprite = ArtKit.SoftCircle;

    /// <summary>Particles a second while playing; 0 for a burst only.</summary>
    public float EmissionRate = 10f;

    /// <summary>Particles sent out at once each time the effect plays.</summary>
    public int BurstCount;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>World units a second at the start; each particle gets between 70% and all of it.</summary>
    public float Speed = 2f;

    /// <summary>Degrees counter-clockwise from +x that particles fly towards (90 is straight up).</summary>
    public float Direction = 90f;

    /// <summary>The width of the cone they scatter over, in degrees (360 for every way).</summary>
    public float Spread = 30f;

    /// <summary>World units a second squared pulling particles down; 0 for floating ones.</summary>
    public float Gravity;

    public Colour StartColour = Colour.White;

    public Colour EndColour = Colour.White.WithAlpha(0f);

    /// <summary>Diameter in world units when a particle is born, and when it dies.</summary>
    public float StartSize = 0.3f;

    public float EndSize = 0.1f;

    public int MaxParticles = 64;

    public bool PlayOnCreate = true;

    /// <summary>Whether a finished one-shot burst destroys its object (effects made to be fired and forgotten).</summary>
    public bool RemoveWhenDone = true;

    private ParticlePool? pool;
    private ParticleRandom random;
    private bool emitting;
    private int burstOwed;
    private float emissionOwed;
    private bool played;
    private bool removing;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => emitting || burstOwed > 0 || ParticleCount > 0;

    public bool IsEmitting => emitting;

    public int ParticleCount => pool?.Count ?? 0;

    /// <summary>A burst and no steady emission: the effect ends by itself.</summary>
    public bool IsOneShot => EmissionRate <= 0f && BurstCount > 0;

    internal ParticlePool? Pool => pool;

    /// <summary>
    /// Starts the effect: its burst and steady emission begin at the next particle step of this frame, after the frame
    /// hooks, so an effect placed right after it is made starts where it was put.
    /// </summary>
    public void Play()
    {
        if (Problem() is { } problem)
        {
            Log.Warning($"ParticleEffect on '{SceneObject.Path}': {problem}; it shows nothing");
            return;
        }

        int capacity = Math.Clamp(MaxParticles, 1, MostParticles);
        if (pool is null || pool.Capacity != capacity)
        {
            pool = new ParticlePool(capacity);
        }

        played = true;
        emitting = EmissionRate > 0f;
        burstOwed = Math.Max(0, BurstCount);
        emissionOwed = 0f;
    }

    /// <summary>Stops sending out particles; those alive live out their time.</summary>
    public void Stop()
    {
        emitting = false;
        burstOwed = 0;
    }

    /// <summary>Stops and removes every particle at once.</summary>
    public void Clear()
    {
        Stop();
        pool?.Clear();
    }

    protected internal override void Created()
    {
        base.Created();
        random = new ParticleRandom(GameRandom.Seed ^ (int)Sequence);
        if (PlayOnCreate)
        {
            Play();
        }
    }

    protected internal override void Disabled()
    {
        base.Disabled();
        ParticleEffects.Remove(this);
    }

    protected internal override void Enabled()
    {
        base.Enabled();
        ParticleEffects.Add(this);
    }

    internal void Advance(float seconds)
    {
        if (pool is null || removing)
        {
            return;
        }

        pool.Step(seconds, Gravity);
        Vector2 origin = DrawPoses.Of(Transform).Origin;
        for (; burstOwed > 0; burstOwed--)
        {
            EmitOne(origin);
        }

        if (emitting)
        {
            emissionOwed += EmissionRate * seconds;
            for (; emissionOwed >= 1f; emissionOwed -= 1f)
            {
                EmitOne(origin);
            }
        }

        if (played && IsOneShot && RemoveWhenDone && !IsPlaying)
        {
            removing = true;
            Destroy(SceneObject);
        }
    }

    private void EmitOne(Vector2 origin)
    {
        float angle = (Direction + random.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = Speed * random.Range(0.7f, 1f);
        pool!.Emit(origin, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, Lifetime);
    }

    private string? Problem()
    {
        if (!float.IsFinite(Lifetime) || Lifetime <= 0f)
        {
            return $"Lifetime must be above 0 seconds, not {Lifetime}";
        }

        if (!float.IsFinite(EmissionRate) || EmissionRate < 0f)
        {
            return $"EmissionRate must be 0 or more a second, not {EmissionRate}";
        }

        if (MaxParticles < 1 || MaxParticles > MostParticles)
        {
            return $"MaxParticles must be from 1 to {MostParticles}, not {MaxParticles}";
        }

        return float.IsFinite(Speed) && float.IsFinite(Spread) && float.IsFinite(Direction) && float.IsFinite(Gravity)
            ? null
            : "Speed, Spread, Direction and Gravity must be finite numbers";
    }
}
