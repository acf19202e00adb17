using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a capsule about its own y, 40° a second backwards.</summary>
public sealed class CapsuleMove : ConstantSpin
{
    public override Vector3 Rate => new(0f,-40f,0f);
}
