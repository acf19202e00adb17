using System.Numerics;

namespace Cragrunner;

/// <summary>A place where a vehicle stood upright on its wheels: where its rear and front wheels touched the ground.</summary>
public readonly record struct StandingSpot(Vector2 RearGround, Vector2 FrontGround)
{
    /// <summary>Halfway between the wheels' touches: where along the level the vehicle stood.</summary>
    public Vector2 Middle => (RearGround + FrontGround) / 2f;

    /// <summary>The ground's slope under the wheels, in degrees counter-clockwise from −90 to 90; 0 on the flat.</summary>
    public float Slope
    {
        get
        {
            Vector2 across = FrontGround - RearGround;
            across = across.X < 0f ? -across : across;
            return MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        }
    }
}
