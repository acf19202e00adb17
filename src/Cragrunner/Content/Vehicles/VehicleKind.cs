namespace Cragrunner;

/// <summary>What a vehicle is built as: a truck with a driver in its cab, or a bike with a rider on a body of its own.</summary>
public enum VehicleKind
{
    Truck,
    Bike,
}
