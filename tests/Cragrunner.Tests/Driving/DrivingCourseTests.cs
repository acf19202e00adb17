using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>The driving sandbox's own controls: switching vehicles, putting one before a section, a fresh run after a failed one, the camera.</summary>
public class DrivingCourseTests
{
    [Fact]
    public void NextAndPreviousGoThroughEveryVehicleInOrderAndWrapRound()
    {
        using var drive = new Drive();
        IReadOnlyList<string> vehicles = drive.Controls.Vehicles;
        Assert.NotEmpty(vehicles);
        Assert.Equal(vehicles.OrderBy(p => DrivingVehicles.Key(p)!.Value.Mode).ThenBy(p => DrivingVehicles.Key(p)!.Value.Index), vehicles);

        for (int i = 1; i <= vehicles.Count; i++)
        {
            drive.Game.PressKey(Key.N);
            Assert.Equal(i % vehicles.Count, drive.Controls.VehicleIndex);
            Assert.Equal(DrivingVehicles.Key(vehicles[i % vehicles.Count])!.Value.Mode, Constants.CurrentMode);
        }

        Assert.Equal(0, drive.Controls.VehicleIndex);
        drive.Game.Press("DrivingSandbox/PreviousVehicle");
        Assert.Equal(vehicles.Count - 1, drive.Controls.VehicleIndex);
        Assert.Single(SceneObject.FindAllWithTag(DrivingSpawn.ChassisTag));
        drive.Game.AssertNoFailures();
    }

    [Fact]
    public void TheCameraFollowsTheDrivenChassisLookingAhead()
    {
        using var drive = new Drive();
        drive.Before(drive.Controls.Vehicles[0], "Start");
        drive.Hold("AccelButton");
        drive.Game.StepSeconds(3f);

        Vector2 chassis = DrawPoses.Of(drive.Controls.Chassis!.Transform).Origin;
        Vector3 view = Camera.Main!.Transform.Position;
        Assert.True(drive.Controls.ChassisBody!.Velocity.X > 2f, "the vehicle did not get going");
        Assert.InRange(view.X - chassis.X, 0.3f, CameraFollow.MostLookAhead);
        Assert.InRange(view.Y - chassis.Y, CameraFollow.Lift - 1f, CameraFollow.Lift + 1f);
    }

    [Fact]
    public void TheCameraClosesInAtTheSamePaceAtAnyFrameRate()
    {
        float[] reached = new float[2];
        int[] rates = [30, 144];
        for (int i = 0; i < rates.Length; i++)
        {
            using var drive = new Drive();
            drive.Before(drive.Controls.Vehicles[0], "Start");
            Assert.True(
                drive.StepUntil(() => drive.Speed < 0.02f && MathF.Abs(Camera.Main!.Transform.Position.X - drive.Chassis.X) < 0.01f, 10f),
                "the vehicle and the camera never came to rest");
            float from = Camera.Main!.Transform.Position.X;
            drive.Controls.Vehicle!.Transform.LocalPosition += new Vector3(10f, 0f, 0f);
            for (int frame = 0; frame < rates[i] / 2; frame++)
            {
                GameLoop.RunFrame(1f / rates[i]);
            }

            reached[i] = Camera.Main!.Transform.Position.X - from;
        }

        float expected = 10f * (1f - MathF.Exp(-CameraFollow.FollowRateX * 0.5f));
        Assert.InRange(reached[0], expected - 0.1f, expected + 0.1f);
        Assert.Equal(reached[0], reached[1], 0.05f);
    }
}
