using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The controls overlay shown at the first level start of an install; it closes by itself or on its button.</summary>
public class Tutorial : Component
{
    /// <summary>Seconds of the level scene after which the overlay goes by itself.</summary>
    private const float ShownFor = 7f;

    public static Tutorial? Instance;

    /// <summary>The overlay's close button.</summary>
    public void CloseButton() => Destroy(SceneObject);

    protected override void Created() => Instance = this;

    protected override void BeforeFirstFrame() => AudioManager.Instance?.playSFX(SoundNames.BellSound);

    protected override void EveryFrame()
    {
        if (Clock.SinceSceneLoad > ShownFor)
        {
            Destroy(SceneObject);
        }
    }
}
