using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// The car of <see cref="CarScene"/> driving its long terrain, its wheel motors held on, under <see cref="Count"/>
/// moving obstacles made by the game's own <see cref="ObstacleTemplates"/>, one every few metres along the course:
/// in turn a lift, a rocking bar, a spinning ring, a pendulum and a hammer. The hammers come down to about the car's
/// roof and the rest reach to just over it: lower, and a kinematic hammer pins the car, which then stops covering the course.
/// </summary>
internal static class ObstacleScene
{
    internal const int Count = 200;

    internal const float FirstX = 20f;

    internal const float Spacing = 3.5f;

    /// <summary>Builds the scene and returns the car's chassis.</summary>
    internal static SceneObject Build()
    {
        SceneObject chassis = CarScene.Build();
        for (int i = 0; i < Count; i++)
        {
            float x = FirstX + (i * Spacing);
            float ground = CarScene.HeightAt(x);
            SceneObject obstacle = Make(i % 5, x, ground);
            Scenes.Add(obstacle);
            obstacle.SetActive(true);
        }

        return chassis;
    }

    /// <summary>One obstacle over the ground at <paramref name="x"/>; the car's roof is about 2.1 m over the ground.</summary>
    private static SceneObject Make(int kind, float x, float ground) => kind switch
    {
        // A bar from 4.5 m down to 2.6 m, its underside 2.4 m over the ground.
        0 => ObstacleTemplates.Mover<Ymove>(new ObstaclePlacement(x, ground + 4.5f), ObstacleLook.Bar, m => (m.Distance, m.Speed) = (ground + 2.6f, 1.5f)),

        // A 4 m bar rocking a quarter turn, its lower end 3 m over the ground when upright.
        1 => ObstacleTemplates.Rotator<PingPongRotation>(new ObstaclePlacement(x, ground + 5f), ObstacleLook.Bar, r => (r.points, r.time) = (0.25f, 2f)),
        2 => ObstacleTemplates.Spinner<RingMove>(new ObstaclePlacement(x, ground + 4.5f), ObstacleLook.Ring, r => r.speed = 90),

        // Hung 5.2 m up, the bob's lowest point passes 2.4 m over the ground.
        3 => ObstacleTemplates.Pendulum(new ObstaclePlacement(x, ground + 5.2f), p => p.speed = 1.5f),

        // Hung 5 m up, the head comes down to 2 m over the ground, onto the roof.
        _ => ObstacleTemplates.Hammer(new ObstaclePlacement(x, ground + 5f), h => (h.speed, h.y, h.timeMultiplier, h.timeDelay) = (0.8f, -0.6f, 0.5f, 1f)),
    };
}
