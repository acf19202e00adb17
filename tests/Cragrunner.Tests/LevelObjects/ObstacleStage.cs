using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

/// <summary>A quiet scene with flat ground at y = 0, and obstacles put in it alive.</summary>
internal static class ObstacleStage
{
    internal static GameHarness Open()
    {
        var game = new GameHarness(sandbox: "sounds");
        Scenes.Add(GarageShelf.Ground(0, 0f));
        return game;
    }

    internal static SceneObject Place(SceneObject obstacle)
    {
        Scenes.Add(obstacle);
        obstacle.SetActive(true);
        return obstacle;
    }

    /// <summary>The smallest turn between two angles in degrees, whatever their wrapping.</summary>
    internal static float Gap(float a, float b) => MathF.Abs(EulerAngles.Wrap(a - b + 180f) - 180f);
}
