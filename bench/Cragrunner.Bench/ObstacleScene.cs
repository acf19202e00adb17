using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// The car of <see cref="CarScene"/> driving its long terrain, its wheel motors held on, under <see cref="Count"/>
/// moving obstacles made by the game's own <see cref="ObstacleTemplates"/>, one every few metres along the course:
/// in turn a lift, a rocking bar, a spinning ring, a pendulum and a hammer, each low enough to meet the car.
/// </summary>
internal static class ObstacleScene
{
    internal const int Count = 200;

    internal const float FirstX = 20f;

    internal const float Spacing = 3.5f;

    /// <summary>How high over the ground each obstacle is placed; the lifts come down to a metre over the car's roof.</summary>
    private const float Height = 4.5f;

    /// <summary>Builds the scene and returns the car's chassis.</summary>
    internal static SceneObject Build()
    {
        SceneObject chassis = CarScene.Build();
        for (int i = 0; i < Count; i++)
        {
            float x = FirstX + (i * Spacing);
            float ground = CarScene.HeightAt(x);
            SceneObject obstacle = Make(i % 5, new ObstaclePlacement(x, ground + Height), ground);
            Scenes.Add(obstacle);
            obstacle.SetActive(true);
        }

        return chassis;
    }

    private static SceneObject Make(int kind, ObstaclePlacement at, float ground) => kind switch
    {
        0 => ObstacleTemplates.Mover<Ymove>(at, ObstacleLook.Bar, m => (m.Distance, m.Speed) = (ground + 3.3f, 1.5f)),
        1 => ObstacleTemplates.Rotator<PingPongRotation>(at, ObstacleLook.Bar, r => (r.points, r.time) = (0.25f, 2f)),
        2 => ObstacleTemplates.Spinner<RingMove>(at, ObstacleLook.Ring, r => r.speed = 90),
        3 => ObstacleTemplates.Pendulum(at, p => p.speed = 1.5f),
        _ => ObstacleTemplates.Hammer(at, h => (h.speed, h.y, h.timeMultiplier, h.timeDelay) = (0.8f, -1.5f, 0.5f, 1f)),
    };
}
