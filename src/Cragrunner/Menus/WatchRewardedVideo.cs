using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The two answers of a small yes/no dialog: yes clicks, no clicks and closes the dialog.</summary>
public class WatchRewardedVideo : Component
{
    public void Yes() => AudioManager.Instance?.playSFX(SoundNames.DefaultButtonSfx);

    public void No()
    {
        AudioManager.Instance?.playSFX(SoundNames.DefaultButtonSfx);
        Destroy(SceneObject);
    }
}
