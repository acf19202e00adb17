using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A trigger in front of an arch: the first trigger contact of anything at all calls <c>TriggerOn</c> on the
/// components of <see cref="archParent"/>, and the activator's own object goes, so it fires once.
/// </summary>
public sealed class TriggerRoationActivator : Component
{
    public SceneObject? archParent;

    private bool fired;

    protected override void TriggerBegan(Contact contact)
    {
        if (fired)
        {
            return;
        }

        fired = true;
        if (archParent is null)
        {
            Log.Warning($"'{SceneObject.Path}' TriggerRoationActivator: archParent is not set, so nothing turns");
        }
        else
        {
            archParent.Send("TriggerOn");
        }

        Destroy(SceneObject);
    }
}
