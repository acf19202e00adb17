using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Publishes its wheel's spin and the first touch of the ground for the vehicle controllers.</summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class grounddetection : Component
#pragma warning restore IDE1006, CS8981
{
}
