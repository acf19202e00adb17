/*
 * Builds a detached object with one particle effect, its look and timing all set here; adding it
 * to a scene is left to the caller.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>"Prefabs/CoinEffect": a quick golden sparkle where a pickup was taken, gone once its sparks fade.</summary>
internal static class CoinEffectTemplate
{
    internal const string Path = "Prefabs/CoinEffect";

    internal static SceneObject Build()
    {
        var effect = new SceneObject("CoinEffect");
        // With an emission rate of 0 the sparks come from the burst alone, and its 14 fit under
        // the cap of 16.
        ParticleEffect sparks = effect.AddComponent<ParticleEffect>();
        (sparks.EmissionRate, sparks.BurstCount, sparks.Lifetime, sparks.MaxParticles) = (0f, 14, 0.45f, 16);
        (sparks.Speed, sparks.Direction, sparks.Spread, sparks.Gravity) = (4f, 90f, 180f, 6f);
        (sparks.StartColour, sparks.EndColour, sparks.StartSize, sparks.EndSize) = (Palette.Gold, Colour.White.WithAlpha(0f), 0.35f, 0.08f);
        (sparks.PlayOnCreate, sparks.RemoveWhenDone, sparks.SortingOrder) = (true, true, 8);
        return effect;
    }
}
