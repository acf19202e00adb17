using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Keeps the exhaust's smoke blowing out backwards from the chassis however the vehicle is turned.</summary>
public sealed class ExhaustAim : Component
{
    private ParticleEffect? smoke;

    protected override void BeforeFirstFrame() => smoke = GetComponent<ParticleEffect>();

    protected override void EveryFrame()
    {
        if (smoke is not null)
        {
            smoke.Direction = Transform.EulerAnglesWorld.Z + 180f;
        }
    }
}
