/*
 * Runs particle effects through fixed frames of 1/60 s and checks their life cycle: bursts,
 * removal of the finished object, the pool limit, motion, pausing, stopping and rejected settings.
 * Effect configures the component before adding its object to the scene, so the settings are in
 * place when the effect comes alive. Time passes only through engine.Step, so frame counts convert
 * directly to seconds when compared with lifetimes.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Drawing;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AOneShotBurstRemovesItsObjectOnceItsLastParticleIsGone()
    {
        ParticleEffect burst = null!;
        engine.Start(() => burst = Effect("Explosion", e =>
        {
            e.EmissionRate = 0f;
            e.BurstCount = 12;
            e.Lifetime = 0.5f;
        }));

        engine.Step();
        Assert.Equal(12, burst.ParticleCount);
        Assert.True(burst.IsPlaying);

        // 40 frames are about 0.67 s, past the 0.5 s lifetime, so the burst has ended and its
        // object has been removed.
        engine.Step(40);

        Assert.False(burst.IsPlaying);
        Assert.True(burst.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AFinishedBurstThatIsToldToStayKeepsItsObjectAndCanPlayAgain()
    {
        ParticleEffect sparks = null!;
        engine.Start(() => sparks = Effect("Sparks", e =>
        {
            e.EmissionRate = 0f;
            e.BurstCount = 5;
            e.Lifetime = 0.2f;
            e.RemoveWhenDone = false;
        }));
        // 30 frames are 0.5 s against a 0.2 s lifetime: the burst is over, yet RemoveWhenDone =
        // false keeps the object for the replay.
        engine.Step(30);
        Assert.False(sparks.SceneObject.IsDestroyed);

        sparks.Play();
        engine.Step();

        Assert.Equal(5, sparks.ParticleCount);
    }

    [Fact]
    public void TheFixedPoolCapsTheParticlesAliveAndSteppingMakesNoGarbage()
    {
        ParticleEffect fountain = null!;
        engine.Start(() => fountain = Effect("Fountain", e =>
        {
            e.EmissionRate = 600f;
            e.Lifetime = 2f;
            e.MaxParticles = 16;
            e.Gravity = 9.8f;
        }));
        // At 600 a second, ten frames ask for about 100 particles, so the pool of 16 is already
        // full. These frames also get first-run allocations out of the way before measuring.
        engine.Step(10);

        // The counter covers the current thread only, so allocations on other threads don't
        // disturb the zero check.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(16, fountain.ParticleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ParticlesStartWhereTheEffectWasPutInTheFrameItWasMadeAndFallWithGravity()
    {
        ParticleEffect dust = null!;
        engine.Start(() =>
        {
            dust = Effect("Dust", e =>
            {
                e.EmissionRate = 0f;
                e.BurstCount = 1;
                e.Speed = 0f;
                e.Gravity = 10f;
            });
            // Moved after Effect has already added the object, but within the same build; the
            // burst must still start at the new position and not at the origin.
            dust.Transform.Position = new Vector3(3f, 4f, 0f);
        });

        engine.Step();
        // Vector2 is a value type, so born keeps the birth position while the pool moves on. It
        // equals (3, 4) exactly, so the frame of birth adds no fall.
        Vector2 born = dust.Pool!.Position[0];
        engine.Step(30);

        Assert.Equal(new Vector2(3f, 4f), born);
        // Falling for 0.5 s under gravity 10 covers about 0.5 * 10 * 0.25 = 1.25 m, from 4 to
        // roughly 2.75. The limit of 3 leaves room for the stepping method.
        Assert.True(dust.Pool!.Position[0].Y < 3f, $"a particle under gravity 10 should have fallen over 1 m in half a second, not be at {dust.Pool.Position[0]}");
        Assert.Equal(3f, dust.Pool.Position[0].X, 3);
    }

    [Fact]
    public void StoppingEndsEmissionAndAPausedGameFreezesTheParticles()
    {
        ParticleEffect smoke = null!;
        engine.Start(() => smoke = Effect("Smoke", e => e.EmissionRate = 30f));
        engine.Step(30);
        int alive = smoke.ParticleCount;
        Vector2 first = smoke.Pool!.Position[0];

        // Frames still run at scale 0, but no game time passes, so both the count and the position
        // must hold.
        Clock.Scale = 0f;
        engine.Step(30);
        Assert.Equal(alive, smoke.ParticleCount);
        Assert.Equal(first, smoke.Pool.Position[0]);

        // Time has to run again, or the remaining particles would never age out after Stop.
        Clock.Scale = 1f;
        smoke.Stop();
        engine.Step(90);

        Assert.False(smoke.IsEmitting);
        Assert.Equal(0, smoke.ParticleCount);
        Assert.False(smoke.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData("Lifetime", 0f)]
    [InlineData("Lifetime", float.NaN)]
    [InlineData("EmissionRate", -1f)]
    [InlineData("MaxParticles", 0f)]
    public void AnEffectWithUnusableNumbersSaysWhichAndShowsNothing(string field, float value)
    {
        ParticleEffect bad = null!;
        engine.Start(() => bad = Effect("Bad", e =>
        {
            switch (field)
            {
                case "Lifetime": e.Lifetime = value; break;
                case "EmissionRate": e.EmissionRate = value; break;
                // The theory passes floats for all fields, so the whole-number limit is cast back
                // here.
                case "MaxParticles": e.MaxParticles = (int)value; break;
            }
        }));
        engine.Step(10);

        Assert.False(bad.IsPlaying);
        // One warning must name both the object and the field, so an unrelated warning can't
        // satisfy the test.
        Assert.Contains(engine.Warnings, w => w.Contains("'Bad'", StringComparison.Ordinal) && w.Contains(field, StringComparison.Ordinal));
    }

    private static ParticleEffect Effect(string name, Action<ParticleEffect> set)
    {
        var o = new SceneObject(name);
        ParticleEffect effect = o.AddComponent<ParticleEffect>();
        set(effect);
        Scenes.Add(o);
        return effect;
    }
}
