using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The engine sound a vehicle template carries on its chassis: the kind's hum, looping, started as the vehicle comes
/// alive and played through the effects group (so the effects switch silences it). The vehicle controller bends its
/// pitch, from 0.5 at idle to 1.8 flat out.
/// </summary>
public static class EngineHum
{
    /// <summary>The hum's level under the effects, so the other sounds stay clear over a revving engine.</summary>
    public const float Volume = 0.45f;

    public static AudioSource AddTo(SceneObject chassis, EngineKind kind)
    {
        AudioSource hum = chassis.AddComponent<AudioSource>();
        hum.Clip = SoundBank.Shared.EngineLoop(kind);
        hum.Loop = true;
        hum.PlayOnCreate = true;
        hum.Volume = Volume;
        hum.Pitch = 0.5f;
        hum.OutputGroup = AudioGroups.Effects;
        return hum;
    }
}
