using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The one-shot effects of the level's pieces, each gone once its last particle fades: "Prefabs/IceFlare", a cold
/// sparkle where a diamond or boost is taken, and "Prefabs/ExplosionFX", a burst of fire and smoke where a dropped piece
/// meets water.
/// </summary>
internal static class EffectTemplates
{
    internal const string IceFlarePath = stars.EffectPath;
    internal const string ExplosionPath = NewBehaviourScript.EffectPath;

    private static readonly Colour Ice = Colour.FromHex("#BFF3FF");
    private static readonly Colour Flame = Colour.FromHex("#FF9A3C");

    internal static void Register()
    {
        Assets.Register(IceFlarePath, IceFlare);
        Assets.Register(ExplosionPath, Explosion);
    }

    internal static SceneObject IceFlare()
    {
        var effect = new SceneObject("IceFlare");
        ParticleEffect sparks = effect.AddComponent<ParticleEffect>();
        (sparks.EmissionRate, sparks.BurstCount, sparks.Lifetime, sparks.MaxParticles) = (0f, 18, 0.5f, 20);
        (sparks.Speed, sparks.Direction, sparks.Spread, sparks.Gravity) = (3.5f, 90f, 360f, 0f);
        (sparks.StartColour, sparks.EndColour, sparks.StartSize, sparks.EndSize) = (Ice, Palette.Cyan.WithAlpha(0f), 0.4f, 0.05f);
        (sparks.PlayOnCreate, sparks.RemoveWhenDone, sparks.SortingOrder) = (true, true, 8);
        return effect;
    }

    internal static SceneObject Explosion()
    {
        var effect = new SceneObject("ExplosionFX");
        ParticleEffect fire = effect.AddComponent<ParticleEffect>();
        (fire.EmissionRate, fire.BurstCount, fire.Lifetime, fire.MaxParticles) = (0f, 40, 0.8f, 48);
        (fire.Speed, fire.Direction, fire.Spread, fire.Gravity) = (5f, 90f, 200f, 4f);
        (fire.StartColour, fire.EndColour, fire.StartSize, fire.EndSize) = (Flame, Palette.Engine.WithAlpha(0f), 0.6f, 1.2f);
        (fire.PlayOnCreate, fire.RemoveWhenDone, fire.SortingOrder) = (true, true, 8);
        return effect;
    }
}
