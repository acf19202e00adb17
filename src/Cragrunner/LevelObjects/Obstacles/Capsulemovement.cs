using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a capsule about its own y, 100° a second.</summary>
public sealed class Capsulemovement : ConstantSpin
{
    public override Vector3 Rate => new(0f,100f,0f);
}
