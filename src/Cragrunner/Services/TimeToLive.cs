using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Removes its own scene object <see cref="LifeTime"/> seconds after its first frame (a positional sound, once its clip is over).</summary>
public class TimeToLive : Component
{
    public float LifeTime = 1f;

    /// <summary>Destroys the scene object carrying this component.</summary>
    public void DestroyGO() => Destroy(SceneObject);

    protected override void BeforeFirstFrame() => Schedule(nameof(DestroyGO), LifeTime);
}
