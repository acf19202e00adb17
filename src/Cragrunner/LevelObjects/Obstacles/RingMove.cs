using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a ring about its own z by <see cref="speed"/> degrees a second.</summary>
public sealed class RingMove : ConstantSpin
{
    public int speed;

    public override Vector3 Rate => new(0f, 0f, speed);
}
