using System.Numerics;

namespace Cragrunner;

/// <summary>Spins about its own axes by <see cref="MRotation"/> degrees a second; a level's switch may hold it off until the vehicle comes.</summary>
public sealed class MyRotation : ConstantSpin
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 MRotation;

    public override Vector3 Rate => MRotation;
}
