using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicles;

/// <summary>
/// A game booted into a scene with no world of its own and no timed change of scene (the splash would load the menus
/// after three seconds), with a flat strip of ground at height 0 to stand vehicles on.
/// </summary>
internal static class VehicleStage
{
    internal static GameHarness Open()
    {
        var game = new GameHarness(sandbox: "sounds");
        Scenes.Add(GarageShelf.Ground(0, 0f));
        return game;
    }
}
