using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a cylinder about its own y, 50° a second.</summary>
public sealed class MoveCylinder : ConstantSpin
{
    public override Vector3 Rate => new(0f,50f,0f);
}
