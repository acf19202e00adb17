using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// A scripted drive on the driving sandbox's course: boots it, picks a vehicle, stands it before a section, holds the
/// HUD's buttons and steps, and reads where the chassis is and how the run stands.
/// </summary>
public sealed class Drive : IDisposable
{
    public const string Hud = "HudMenu/Canvas/";

    public Drive(int seed = 1)
    {
        Game = new GameHarness(seed, sandbox: "driving");
        Game.Step(2);
        Controls = Game.Find<DrivingControls>("DrivingSandbox");
    }

    public GameHarness Game { get; }

    public DrivingControls Controls { get; }

    internal DrivingCourse Course => Controls.Course!;

    public Vector2 Chassis => Pose(Controls.Chassis!);

    public float Speed => Controls.ChassisBody!.Velocity.Length();

    /// <summary>The chassis's roll, 0 to 360 degrees, counter-clockwise.</summary>
    public float Roll => Controls.Chassis!.Transform.EulerAnglesWorld.Z;

    /// <summary>Every vehicle the content registers, by mode, then index.</summary>
    public static TheoryData<string> AllVehicles()
    {
        using var drive = new Drive();
        var data = new TheoryData<string>();
        foreach (string path in drive.Controls.Vehicles)
        {
            data.Add(path);
        }

        return data;
    }

    /// <summary>The first vehicle of each kind: "truck", "bike" (a rider on the ragdoll layer) and "trolley".</summary>
    public static TheoryData<string, string> OnePerKind()
    {
        using var drive = new Drive();
        var data = new TheoryData<string, string>();
        foreach (IGrouping<string, string> kind in drive.Controls.Vehicles.GroupBy(Kind))
        {
            data.Add(kind.Key, kind.First());
        }

        return data;
    }

    public static string Kind(string vehicle)
    {
        SceneObject template = Assets.Load(vehicle)!;
        if (template.GetComponentInChildren<CarController2D>(includeInactive: true) is not null)
        {
            return "trolley";
        }

        return Tree(template).Any(o => o.Layer == "Ragdoll") ? "bike" : "truck";
    }

    public static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>Steps until the condition holds or the time runs out; says whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds / GameHarness.FrameTime && !condition(); i++)
        {
            Game.Step();
        }

        return condition();
    }

    /// <summary>Picks a vehicle and stands it before a section of the course, with a frame for it to come alive.</summary>
    public void Before(string vehicle, string section)
    {
        int index = Controls.Vehicles.ToList().IndexOf(vehicle);
        Assert.True(index >= 0, $"no vehicle '{vehicle}'");
        Controls.Select(index);
        Controls.Place(Course.Sections.ToList().FindIndex(s => s.Name == section));
        Game.Step();
    }

    public void Hold(string button) => Game.Hold(Hud + button);

    public void Release(string button) => Game.Release(Hud + button);

    public static Vector2 Pose(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    public void Dispose() => Game.Dispose();
}
