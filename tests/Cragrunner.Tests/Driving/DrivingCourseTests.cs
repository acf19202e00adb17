/*
 * Checks the course's geometry and the sandbox's controls, each test on its own Drive, which boots
 * a game and is disposed at the end. Geometry tests read the sections and ground heights straight
 * from the course; control tests press keys or buttons, step frames and read the chassis, the
 * section and vehicle indexes or the camera. The Sections table fixes both the order and the
 * places, so moving a feature in the level file has to be matched there.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// The driving sandbox's course read from its level file, and its own controls: switching vehicles, putting one before
/// a section, the camera.
/// </summary>
public class DrivingCourseTests
{
    /// <summary>The sections and where their features have always stood, in metres along the course.</summary>
    private static readonly (string Name, float FeatureX)[] Sections =
    [
        ("Start", 5f), ("15°", 27f), ("20°", 126.37f), ("25°", 213.94f), ("30°", 294.27f), ("35°", 369.67f), ("40°", 441.43f),
        ("Jump", 516.36f), ("Rough", 588.25f), ("Hurdle", 644.25f), ("Water", 656.25f),
    ];

    [Fact]
    public void TheCourseFileGivesEverySectionInOrderWhereItHasAlwaysStood()
    {
        using var drive = new Drive();
        Assert.Equal(Sections.Select(s => s.Name), drive.Course.Sections.Select(s => s.Name));
        // Zip stops at the shorter list, so the names are compared first to rule out a missing
        // section.
        Assert.All(Sections.Zip(drive.Course.Sections), pair => Assert.InRange(pair.Second.FeatureX, pair.First.FeatureX - 0.05f, pair.First.FeatureX + 0.05f));
        Assert.Equal([15, 20, 25, 30, 35, 40], drive.Course.SlopeAngles);
    }

    [Fact]
    public void EachSlopeClimbsTwelveMetresAtTheAngleItIsNamedFor()
    {
        using var drive = new Drive();
        foreach (int angle in drive.Course.SlopeAngles)
        {
            DrivingSection foot = drive.Course.Section($"{angle}°");
            float top = drive.Course.TopOf(foot).X;
            (float from, float to) = (foot.FeatureX + 2f, top - 2f);
            // Measured from 2 m past the foot to 2 m short of the top, which keeps the bends at
            // either end out of the angle: the arctangent of rise over run, in degrees.
            float measured = MathF.Atan2(drive.Course.GroundAt(to) - drive.Course.GroundAt(from), to - from) * 180f / MathF.PI;
            Assert.InRange(measured, angle - 0.5f, angle + 0.5f);
            Assert.InRange(drive.Course.GroundAt(top) - drive.Course.GroundAt(foot.FeatureX - 3f), 11.8f, 12.2f);
        }
    }

    /// <summary>
    /// A digit from 1 to 9 stands for the section of that index and 0 for index 10; Start, at index
    /// 0, has no case here. The signs carry the same numbers.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit1, "15°", "Sign1")]
    [InlineData(Key.Digit7, "Jump", "Sign7")]
    [InlineData(Key.Digit9, "Hurdle", "Sign9")]
    [InlineData(Key.Digit0, "Water", "Sign10")]
    public void ANumberKeyStandsAFreshVehicleBeforeItsSectionUnderItsSignsWords(Key key, string section, string sign)
    {
        using var drive = new Drive();
        drive.Game.PressKey(key);
        DrivingSection at = drive.Course.Section(section);

        Assert.Equal(at, drive.Course.Sections[drive.Controls.SectionIndex]);
        // A second chassis would mean that the vehicle from before the key press was left in the
        // scene.
        Assert.Single(SceneObject.FindAllWithTag(DrivingSpawn.ChassisTag));
        Assert.InRange(drive.Chassis.X, at.FeatureX - DrivingSpawn.Lead - 3f, at.FeatureX - DrivingSpawn.Lead);
        Text words = drive.Game.Find<Text>("DrivingSandbox/Signs/" + sign);
        Assert.True(drive.StepUntil(() => words.SceneObject.ActiveInHierarchy, 2f), $"the words over the {section} sign never showed");
        Assert.EndsWith(section, words.Value);
        drive.Game.StepSeconds(1f);
        Assert.Equal("driving", drive.Controls.RunState);
    }

    [Fact]
    public void NextAndPreviousGoThroughEveryVehicleInOrderAndWrapRound()
    {
        using var drive = new Drive();
        IReadOnlyList<string> vehicles = drive.Controls.Vehicles;
        Assert.NotEmpty(vehicles);
        Assert.Equal(vehicles.OrderBy(p => DrivingVehicles.Key(p)!.Value.Mode).ThenBy(p => DrivingVehicles.Key(p)!.Value.Index), vehicles);

        // Runs to Count inclusive, so the last press goes from the last vehicle back to index 0:
        // with three vehicles the indexes are 1, 2, 0.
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
            // The start position counts only once both have stopped, or leftover movement would be
            // added to the distance measured below.
            Assert.True(
                drive.StepUntil(() => drive.Speed < 0.02f && MathF.Abs(Camera.Main!.Transform.Position.X - drive.Chassis.X) < 0.01f, 10f),
                "the vehicle and the camera never came to rest");
            float from = Camera.Main!.Transform.Position.X;
            drive.Controls.Vehicle!.Transform.LocalPosition += new Vector3(10f, 0f, 0f);
            // Half a second at either rate: 15 frames at 30 a second, 72 at 144.
            for (int frame = 0; frame < rates[i] / 2; frame++)
            {
                GameLoop.RunFrame(1f / rates[i]);
            }

            reached[i] = Camera.Main!.Transform.Position.X - from;
        }

        // What is left of the 10 m gap shrinks by a factor of e^(-rate × time), which multiplies
        // out the same however the half second is cut up. A rate of 2 would give 10 × (1 - 0.368),
        // about 6.3 m.
        float expected = 10f * (1f - MathF.Exp(-CameraFollow.FollowRateX * 0.5f));
        Assert.InRange(reached[0], expected - 0.1f, expected + 0.1f);
        Assert.Equal(reached[0], reached[1], 0.05f);
    }
}
