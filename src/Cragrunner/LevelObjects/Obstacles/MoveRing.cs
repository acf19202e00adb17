using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a ring about its own z, 60° a second clockwise.</summary>
public sealed class MoveRing : ConstantSpin
{
    public override Vector3 Rate => new(0f,0f,-60f);
}
