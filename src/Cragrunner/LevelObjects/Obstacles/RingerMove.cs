using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a ring about its own y, 40° a second.</summary>
public sealed class RingerMove : ConstantSpin
{
    public override Vector3 Rate => new(0f,40f,0f);
}
