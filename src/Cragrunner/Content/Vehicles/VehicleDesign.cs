using System.Numerics;

namespace Cragrunner;

/// <summary>
/// Everything the template builder needs to make one vehicle, as the designer wrote it in <c>content/vehicles.json</c>
/// (checked and with defaults filled in). Lengths are metres in the chassis's own axes, densities kg/m².
/// </summary>
public sealed record VehicleDesign
{
    public required string Name { get; init; }

    public required int Mode { get; init; }

    internal ControllerKind Controller { get; init; }

    internal VehicleKind Kind { get; init; }

    internal Vector2 ChassisSize { get; init; } = new(3f, 0.8f);

    /// <summary>A convex outline replacing the plain box of <see cref="ChassisSize"/>; empty for the box.</summary>
    internal Vector2[] ChassisPoints { get; init; } = [];

    internal float ChassisDensity { get; init; } = 10f;

    internal float ChassisFriction { get; init; } = 0.5f;

    internal float WheelRadius { get; init; } = 0.5f;

    internal float WheelDensity { get; init; } = 2f;

    internal float WheelFriction { get; init; } = 0.9f;

    internal Vector2 FrontWheel { get; init; } = new(1.1f, -0.7f);

    internal Vector2 RearWheel { get; init; } = new(-1.1f, -0.7f);

    internal float SpringFrequency { get; init; } = 4f;

    internal float SpringDamping { get; init; } = 0.7f;

    /// <summary>The controller's lean factor once a wheel has touched the ground (× 550 gives the torque in N·m).</summary>
    internal float LeanGrounded { get; init; } = 20f;

    /// <summary>The controller's lean factor before the first ground contact (× 900 gives the torque in N·m).</summary>
    internal float LeanInAir { get; init; } = 10f;

    /// <summary>
    /// How fast the chassis's spin dies away by itself, per second: with it a held lean turns the vehicle at a steady
    /// rate and letting go stops the turn, so a flip can be ended at the angle the player chooses.
    /// </summary>
    internal float SpinDamping { get; init; }

    /// <summary>The trolley controller's own drive strength; the car's comes from the "Speed" stat.</summary>
    internal float Drive { get; init; } = 40f;

    internal float TrolleyTyreRadius { get; init; } = 0.3f;

    internal Vector2 TrolleyTyre { get; init; } = new(-2.3f, -0.8f);

    internal string BodyArt { get; init; } = VehicleBodyArt.Styles[0];

    internal string Colour { get; init; } = VehicleBodyArt.Colours[0];

    internal int Price { get; init; }

    internal bool IsLocked { get; init; }

    internal VehicleStat Speed { get; init; } = new(0.3f, 1f);

    internal VehicleStat Suspension { get; init; } = new(0.3f, 1f);

    internal VehicleStat Boost { get; init; } = new(0.3f, 1f);

    /// <summary>The chassis's area in square metres: of its outline, or of its box.</summary>
    internal float ChassisArea => ChassisPoints.Length >= 3 ? Outline.Area(ChassisPoints) : ChassisSize.X * ChassisSize.Y;

    /// <summary>The kilograms of chassis and both wheels, the weight the drive and the lean have to move.</summary>
    internal float Mass => (ChassisArea * ChassisDensity) + (2f * MathF.PI * WheelRadius * WheelRadius * WheelDensity);

    internal EngineKind Engine => Kind == VehicleKind.Bike ? EngineKind.Bike : EngineKind.Truck;

    /// <summary>The sprite painted for this vehicle's body.</summary>
    internal string BodySprite => VehicleBodyArt.SpriteName(BodyArt, Colour);

    /// <summary>The built-in car that stands in when a mode has no usable vehicle in the file.</summary>
    internal static VehicleDesign StandIn(int mode) => new()
    {
        Name = "Stand-in",
        Mode = mode,
        Controller = mode == VehicleFile.TrolleyMode ? ControllerKind.Trolley : ControllerKind.Car,
    };
}
