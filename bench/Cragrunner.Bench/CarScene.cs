using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// A car of a 3 × 0.8 m chassis on two sprung, motor-driven wheels, on a long rolling terrain of one chain of
/// <see cref="TerrainPoints"/> points.
/// </summary>
internal static class CarScene
{
    internal const int TerrainPoints = 2000;

    internal const float StartX = 5f;

    private const float PointSpacing = 0.5f;

    /// <summary>The wheels' motor speed in degrees per second, clockwise to drive to the right: about 12.6 m/s.</summary>
    private const float MotorSpeed = -1440f;

    internal static float HeightAt(float x) => 1.5f * MathF.Sin(x / 18f) + 0.4f * MathF.Sin(x / 5.3f);

    /// <summary>Builds the scene and returns the chassis, whose position tells how far the car went.</summary>
    internal static SceneObject Build()
    {
        var terrain = new SceneObject("Terrain") { Tag = "ground" };
        var points = new Vector2[TerrainPoints];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(i * PointSpacing, HeightAt(i * PointSpacing));
        }

        terrain.AddComponent<ChainShape>().Points = points;
        Scenes.Add(terrain);

        float ground = HeightAt(StartX);
        var chassis = new SceneObject("Chassis");
        chassis.Transform.LocalPosition = new Vector3(StartX, ground + 1.7f, 0f);
        chassis.AddComponent<Body>();
        BoxShape box = chassis.AddComponent<BoxShape>();
        box.Size = new Vector2(3f, 0.8f);
        box.Density = 10f;
        chassis.AddComponent<ContactCounter>();
        Scenes.Add(chassis);
        foreach (float x in (float[])[-1.1f, 1.1f])
        {
            AddWheel(chassis, new Vector2(StartX + x, ground + 0.7f));
        }

        return chassis;
    }

    private static void AddWheel(SceneObject chassis, Vector2 at)
    {
        var wheel = new SceneObject("Wheel");
        wheel.Transform.LocalPosition = new Vector3(at, 0f);
        Body body = wheel.AddComponent<Body>();
        CircleShape tyre = wheel.AddComponent<CircleShape>();
        tyre.Radius = 0.5f;
        tyre.Density = 2f;
        tyre.Friction = 0.9f;
        wheel.AddComponent<ContactCounter>();
        Scenes.Add(wheel);

        WheelJoint joint = chassis.AddComponent<WheelJoint>();
        joint.ConnectedBody = body;
        joint.Frequency = 4f;
        joint.Damping = 0.7f;
        joint.UseMotor = true;
        joint.MotorSpeed = MotorSpeed;
        joint.MaxMotorTorque = 40f;
    }
}
