using System.Numerics;

namespace Cragrunner;

/// <summary>Spins a bar about its own axes by (x, y, z) × <see cref="speed"/> degrees a second.</summary>
public sealed class RotatingBar : ConstantSpin
{
    public int speed;
    public int x;
    public int y;
    public int z;

    public override Vector3 Rate => new Vector3(x, y, z) * speed;
}
