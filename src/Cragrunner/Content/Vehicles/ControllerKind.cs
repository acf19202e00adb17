namespace Cragrunner;

/// <summary>Which controller drives a vehicle: the car's, or the trolley's with its push and trolley tyre.</summary>
public enum ControllerKind
{
    Car,
    Trolley,
}
