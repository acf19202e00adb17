using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The controls overlay shown at the first level start of an install; it closes by itself or on its button.</summary>
public class Tutorial : Component
{
    /// <summary>Seconds of the level scene after which the overlay goes by itself.</summary>
    private const float ShownFor = 7f;

    public static Tutorial? Instance;

    /// <summary>The keys column, one label per <see cref="ControlAction"/>, filled with the bindings in force.</summary>
    public Text[] KeyCaps = [];

    /// <summary>The line saying what the pad's buttons do, as they are bound.</summary>
    public Text? GamepadLine;

    /// <summary>The overlay's close button.</summary>
    public void CloseButton() => Destroy(SceneObject);

    protected override void Created() => Instance = this;

    protected override void BeforeFirstFrame()
    {
        for (int i = 0; i < KeyCaps.Length; i++)
        {
            KeyCaps[i].Value = ControlNames.KeysOf((ControlAction)i);
        }

        if (GamepadLine is not null)
        {
            GamepadLine.Value = ControlNames.GamepadLine();
        }

        AudioManager.Instance?.playSFX(SoundNames.BellSound);
    }

    protected override void EveryFrame()
    {
        if (Clock.SinceSceneLoad > ShownFor)
        {
            Destroy(SceneObject);
        }
    }
}
