using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The best run's vehicle, drawn see-through behind the one being driven and moved to where the best run stood as
/// far into it as the present run has come (its keeper says how far): a body and two wheels that touch nothing.
/// </summary>
public sealed class GhostCar : Component
{
    public const string ObjectName = "Ghost";

    /// <summary>How opaque the ghost is drawn.</summary>
    public const float Opacity = 0.4f;

    /// <summary>Behind the driven vehicle's wheels, body and rider, in front of the ground.</summary>
    private const int Order = -1;

    private GhostRun? run;
    private Transform? chassis;
    private Transform? front;
    private Transform? rear;

    /// <summary>Seconds into the best run the ghost stands at now.</summary>
    public float Seconds { get; private set; }

    public GhostRun? Run => run;

    /// <summary>Adds the ghost of the run, dressed as the vehicle it was driven with, to the running scene.</summary>
    internal static GhostCar Show(GhostRun run, VehicleDesign d)
    {
        var root = new SceneObject(ObjectName);
        GhostCar ghost = root.AddComponent<GhostCar>();
        ghost.run = run;
        ghost.chassis = Part(root, "Chassis", o => VehicleLooks.BodyPicture(o, d, Order));
        ghost.front = Part(root, "FrontWheel", o => VehicleLooks.TurningWheel(o, d.WheelRadius, Order - 1));
        ghost.rear = Part(root, "RearWheel", o => VehicleLooks.TurningWheel(o, d.WheelRadius, Order - 1));
        Scenes.Add(root);
        ghost.ShowAt(0f);
        return ghost;
    }

    /// <summary>Stands the ghost where the best run stood so many seconds into it.</summary>
    public void ShowAt(float seconds)
    {
        Seconds = seconds;
        VehiclePose p = run!.PoseAt(seconds);
        Put(chassis!, p.ChassisX, p.ChassisY, p.ChassisAngle);
        Put(front!, p.FrontX, p.FrontY, p.FrontAngle);
        Put(rear!, p.RearX, p.RearY, p.RearAngle);
    }

    private static void Put(Transform t, float x, float y, float angle)
    {
        t.LocalPosition = new Vector3(x, y, 0f);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    private static Transform Part(SceneObject root, string name, Func<SceneObject, SpriteRenderer> dress)
    {
        var part = new SceneObject(name);
        part.SetParent(root, false);
        SpriteRenderer sprite = dress(part);
        sprite.Colour = sprite.Colour.WithAlpha(Opacity);
        return part.Transform;
    }
}
