/*
 * Exercises the driving sandbox around the vehicles: stepping through the list by key and button,
 * and the camera that follows the chassis. Each test boots its own Drive, which owns the game and
 * must be disposed before the next one starts. The camera is tested once behind a driven vehicle,
 * and once on a bare marker with frames run directly, so that the frame length can be chosen.
 */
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
        // The list is sorted by mode and then by index, so stepping through it finishes one mode
        // before the next.
        Assert.Equal(vehicles.OrderBy(p => DrivingVehicles.Key(p)!.Value.Mode).ThenBy(p => DrivingVehicles.Key(p)!.Value.Index), vehicles);

        // Runs up to and including Count, so the last press wraps: with 5 vehicles, 5 % 5 gives
        // index 0.
        for (int i = 1; i <= vehicles.Count; i++)
        {
            drive.Game.PressKey(Key.N);
            Assert.Equal(i % vehicles.Count, drive.Controls.VehicleIndex);
            Assert.Equal(DrivingVehicles.Key(vehicles[i % vehicles.Count])!.Value.Mode, Constants.CurrentMode);
        }

        Assert.Equal(0, drive.Controls.VehicleIndex);
        drive.Game.Press("DrivingSandbox/PreviousVehicle");
        Assert.Equal(vehicles.Count - 1, drive.Controls.VehicleIndex);
        // After all the switching one chassis is left, so each vehicle was removed when the next
        // came.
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

        DrivingCamera follow = drive.Controls.Follow!;
        Vector2 chassis = DrawPoses.Of(drive.Controls.Chassis!.Transform).Origin;
        Vector3 view = Camera.Main!.Transform.Position;
        // Guards the next check, as a vehicle standing still would say nothing about looking
        // ahead.
        Assert.True(drive.Controls.ChassisBody!.Velocity.X > 2f, "the vehicle did not get going");
        Assert.InRange(view.X - chassis.X, 0.3f, follow.MaxLead);
        Assert.InRange(view.Y - chassis.Y, follow.Lift - 1f, follow.Lift + 1f);
    }

    [Fact]
    public void TheCameraClosesInAtTheSamePaceAtAnyFrameRate()
    {
        float[] reached = new float[2];
        int[] rates = [30, 144];
        for (int i = 0; i < rates.Length; i++)
        {
            using var drive = new Drive();
            var mark = new SceneObject("Mark");
            Scenes.Add(mark);
            DrivingCamera follow = drive.Controls.Follow!;
            follow.Target = mark.Transform;
            // With no body to take a velocity from, the camera aims at the mark itself, which the
            // expected distance relies on.
            follow.TargetBody = null;
            follow.Snap(Vector2.Zero);
            // Moved only after the snap, so the camera starts at zero with 10 units to close.
            mark.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            // Half a second at either rate: 15 frames at 30, 72 frames at 144.
            for (int frame = 0; frame < rates[i] / 2; frame++)
            {
                GameLoop.RunFrame(1f / rates[i]);
            }

            reached[i] = follow.Transform.Position.X;
        }

        // Exponential closing at 4 per second for 0.5 s leaves e^-2 of the gap, so the camera
        // should stand near 8.65.
        Assert.InRange(reached[0], 10f * (1f - MathF.Exp(-2f)) - 0.05f, 10f * (1f - MathF.Exp(-2f)) + 0.05f);
        // A fixed share of the gap per frame would get much further in 72 frames than in 15; the
        // two results may differ by 0.01.
        Assert.Equal(reached[0], reached[1], 0.01f);
    }
}
