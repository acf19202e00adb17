using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// Back flips a player can land: off the course's jump with the lean held in the air and let go by eye, and a truck
/// that comes down on its tailgate or its nose falls onto its wheels or its roof instead of standing there.
/// </summary>
public class FlipLandingTests
{
    /// <summary>The roll past which the scripted player lets go of the lean: the spin that is left brings the wheels round.</summary>
    private const float LetGoAt = 225f;

    /// <summary>Every vehicle that drives with the car controller: modes 0, 1 and 3.</summary>
    public static TheoryData<string> Cars()
    {
        using var drive = new Drive();
        return [.. drive.Controls.Vehicles.Where(v => Drive.Kind(v) != "trolley")];
    }

    /// <summary>Every truck of those modes.</summary>
    public static TheoryData<string> Trucks()
    {
        using var drive = new Drive();
        return [.. drive.Controls.Vehicles.Where(v => Drive.Kind(v) == "truck")];
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void LeaningBackOffTheJumpAndLettingGoPastUpsideDownLandsAPaidBackFlipOnTheWheels(string vehicle)
    {
        using Drive drive = LeaningBackOffTheLip(vehicle);
        Assert.True(drive.StepUntil(() => drive.Roll is > LetGoAt and < 300f, 2f), $"{vehicle} never turned past {LetGoAt}°; roll {drive.Roll:0}");
        drive.Release("LeanBackButton");

        Assert.True(drive.StepUntil(() => Landed(drive, vehicle), 3f), $"{vehicle} never came down on its wheels: roll {drive.Roll:0}, {drive.Controls.RunState}");
        drive.Game.StepSeconds(1f);

        Assert.True(Landed(drive, vehicle), $"{vehicle} did not stay on its wheels: roll {drive.Roll:0}, {drive.Controls.RunState}");
        Assert.Equal(("driving", false, 1, FlipWatch.Points), (drive.Controls.RunState, Constants.isGameOver, Constants.Flips, Constants.Score));
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void AShortLeanTapOffTheJumpTipsTheVehicleALittleInsteadOfLoopingIt(string vehicle)
    {
        using Drive drive = LeaningBackOffTheLip(vehicle);
        drive.Game.StepSeconds(0.15f);
        drive.Release("LeanBackButton");
        CarController car = drive.Controls.Chassis!.GetComponent<CarController>()!;
        Assert.True(drive.StepUntil(() => !OnGround(drive, car.frontWheel!) && !OnGround(drive, car.rearWheel!), 1f), $"{vehicle} never left the ramp");

        float highest = 0f;
        bool down = drive.StepUntil(
            () =>
            {
                highest = MathF.Max(highest, drive.Roll < 180f ? drive.Roll : 0f);
                return OnGround(drive, car.frontWheel!) || OnGround(drive, car.rearWheel!);
            },
            3f);

        Assert.True(down, $"{vehicle} never came down: roll {drive.Roll:0}");
        Assert.True(highest < 90f, $"{vehicle} reared up to {highest:0}° in the air from a tap");
        Assert.Equal(0, Constants.Flips);
    }

    /// <summary>Every truck of those modes, stood on its tailgate (+90°) and on its nose (−90°).</summary>
    public static TheoryData<string, float> TrucksOnAnEnd()
    {
        var cases = new TheoryData<string, float>();
        foreach (string truck in Trucks())
        {
            cases.Add(truck, 90f);
            cases.Add(truck, -90f);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(TrucksOnAnEnd))]
    public void ATruckLetGoStandingOnAnEndFallsOntoItsWheelsOrItsRoofWithinASecond(string truck, float standAt)
    {
        using var drive = new Drive();
        drive.Before(truck, "Start");
        drive.Game.StepSeconds(1f);
        SceneObject root = drive.Controls.Vehicle!;
        Vector3 pivot = drive.Controls.Chassis!.Transform.Position;
        var onEnd = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, standAt * MathF.PI / 180f);
        root.Transform.LocalRotation = onEnd * root.Transform.LocalRotation;
        root.Transform.LocalPosition = pivot + Vector3.Transform(root.Transform.LocalPosition - pivot, onEnd) + new Vector3(0f, EndReach(drive, standAt > 0f) + 0.1f, 0f);
        foreach (Body part in root.GetComponentsInChildren<Body>())
        {
            (part.Velocity, part.AngularVelocity) = (Vector2.Zero, 0f);
        }

        float end = (standAt + 360f) % 360f;
        float standing = 0f;
        float longest = 0f;
        for (float t = 0f; t < 3f; t += GameHarness.FrameTime)
        {
            drive.Game.Step();
            bool onIt = MathF.Abs(drive.Roll - end) < 20f && MathF.Abs(drive.Controls.ChassisBody!.AngularVelocity) < 30f;
            standing = onIt ? standing + GameHarness.FrameTime : 0f;
            longest = MathF.Max(longest, standing);
        }

        string named = standAt > 0f ? "tailgate" : "nose";
        Assert.True(longest < 1f, $"{truck} stood on its {named} for {longest:0.0} s");
        Assert.True(drive.Roll is < 30f or > 330f or (> 150f and < 210f), $"{truck} came to rest at roll {drive.Roll:0} off its {named}, neither on its wheels nor its roof");
    }

    /// <summary>Full throttle from the jump's sign to its lip, then off the gas with the lean back held.</summary>
    private static Drive LeaningBackOffTheLip(string vehicle)
    {
        var drive = new Drive();
        try
        {
            drive.Before(vehicle, "Jump");
            drive.Hold("AccelButton");
            Assert.True(drive.StepUntil(() => drive.Chassis.X > drive.Course.RampLip.X, 15f), $"{vehicle} never reached the lip");
            drive.Release("AccelButton");
            drive.Hold("LeanBackButton");
            return drive;
        }
        catch
        {
            drive.Dispose();
            throw;
        }
    }

    /// <summary>Both wheels on the ground and the chassis along it, the run still going.</summary>
    private static bool Landed(Drive drive, string vehicle)
    {
        CarController car = drive.Controls.Chassis!.GetComponent<CarController>()!;
        float slope = -Angle(drive.Course, drive.Chassis.X);
        float off = MathF.Abs(((drive.Roll - slope + 540f) % 360f) - 180f);
        return !Constants.isGameOver && off < 25f && OnGround(drive, car.frontWheel!) && OnGround(drive, car.rearWheel!);
    }

    private static bool OnGround(Drive drive, Body wheel)
    {
        float radius = wheel.SceneObject.GetComponent<CircleShape>()!.Radius;
        return wheel.Position.Y - radius - drive.Course.GroundAt(wheel.Position.X) < 0.15f;
    }

    /// <summary>The ground's fall in degrees at a point (positive downhill to the right).</summary>
    private static float Angle(DrivingCourse course, float x) =>
        MathF.Atan2(course.GroundAt(x - 0.5f) - course.GroundAt(x + 0.5f), 1f) * 180f / MathF.PI;

    /// <summary>How far behind (or ahead of) the chassis's middle its end reaches: the tailgate or bumper, or the tyre.</summary>
    private static float EndReach(Drive drive, bool rear)
    {
        CarController car = drive.Controls.Chassis!.GetComponent<CarController>()!;
        Body wheel = rear ? car.rearWheel! : car.frontWheel!;
        float tyre = Vector2.Distance(wheel.Position, drive.Chassis) + wheel.SceneObject.GetComponent<CircleShape>()!.Radius;
        return MathF.Max(tyre, drive.Controls.Chassis.GetComponent<Shape>() is BoxShape box ? box.Size.X / 2f : 1.7f);
    }
}
