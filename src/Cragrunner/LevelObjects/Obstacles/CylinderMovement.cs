using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a cylinder about its own x, 60° a second.</summary>
public sealed class CylinderMovement : ConstantSpin
{
    public override Vector3 Rate => new(60f,0f,0f);
}
