using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Keeps a bike's rider in the saddle: while riding, the rider's body passes through the bike (the layer pair
/// Motorcycle/Ragdoll is switched off as the vehicle comes alive); the crash latch switches the pair back on.
/// </summary>
public sealed class RiderSeat : Component
{
    public const string BikeLayer = "Motorcycle";
    public const string RiderLayer = "Ragdoll";

    protected override void Created() => PhysicsLayers.SetCollision(BikeLayer, RiderLayer, false);
}
