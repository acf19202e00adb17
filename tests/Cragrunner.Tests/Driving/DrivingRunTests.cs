/*
 * Drives real vehicles over the sandbox's course by holding HUD buttons and stepping the game
 * until a condition holds or a time limit passes. A test makes a Drive, calls Before to put a
 * vehicle ahead of a named section, then holds and releases buttons while it steps. Results are
 * read from static state (Constants, Clock, PhysicsLayers) and from the sandbox's RunState text.
 * Because that state outlives a single run, several tests also reset or change vehicle and check
 * that nothing of the ended run carries over.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>Scripted drives on the sandbox's course with the real vehicles and the HUD's buttons.</summary>
public class DrivingRunTests
{
    public static TheoryData<string> AllVehicles() => Drive.AllVehicles();

    public static TheoryData<string, string> OnePerKind() => Drive.OnePerKind();

    [Theory]
    [MemberData(nameof(AllVehicles))]
    public void EveryVehicleClimbsThirtyDegreesFromAFiveMetreRunUp(string vehicle)
    {
        using var drive = new Drive();
        drive.Before(vehicle, "30°");
        float top = DrivingFigures.TopOf(drive.Course, "30°");
        drive.Hold("AccelButton");

        // The chassis must get two units past the top, so a vehicle that only touches the crest
        // and rolls back does not pass.
        Assert.True(drive.StepUntil(() => drive.Chassis.X > top + 2f, 15f), $"{vehicle} stalled at x {drive.Chassis.X:0.0} short of the top at {top:0.0}");
        Assert.False(Constants.isGameOver, $"{vehicle}'s run ended: {drive.Controls.RunState}");
    }

    [Theory]
    [MemberData(nameof(OnePerKind))]
    public void LeaningBackOffTheRampCountsAFlip(string kind, string vehicle)
    {
        using var drive = new Drive();
        drive.Before(vehicle, "Jump");
        drive.Hold("AccelButton");
        // The gas is swapped for the lean one unit before the lip, so the lean is already held
        // when the vehicle leaves the ramp.
        Assert.True(drive.StepUntil(() => drive.Chassis.X > drive.Course.RampLip.X - 1f, 15f), $"the {kind} never reached the lip");
        drive.Release("AccelButton");
        drive.Hold("LeanBackButton");

        Assert.True(drive.StepUntil(() => Constants.Flips > 0, 4f), $"the {kind} {vehicle} made no flip; roll {drive.Roll:0}");
        // Stepping stopped as soon as the count rose above zero, so this fails if one turn is
        // counted twice in the same step.
        Assert.Equal(1, Constants.Flips);
    }

    [Theory]
    [InlineData("Water", "water")]
    [InlineData("Hurdle", "hurdle")]
    public void DrivingIntoAHazardEndsTheRunAndResetStartsAFreshOne(string section, string reason)
    {
        using var drive = new Drive();
        // Without this an empty vehicle list would skip the loop and the test would pass without
        // driving anything.
        Assert.NotEmpty(drive.Controls.Vehicles);
        // The vehicles share one Drive, so from the second one on a run starts from whatever the
        // previous reset left behind.
        foreach (string vehicle in drive.Controls.Vehicles)
        {
            drive.Before(vehicle, section);
            drive.Hold("AccelButton");
            Assert.True(drive.StepUntil(() => Constants.isGameOver, 12f), $"{vehicle} drove on: {drive.Controls.RunState}");
            Assert.Equal(1, Constants.gameOverReason);
            drive.Release("AccelButton");
            // The clock, HUD and run text are checked half a second after the game over, not in
            // the step that raised it.
            drive.Game.StepSeconds(0.5f);
            Assert.Equal(0f, Clock.Scale);
            Assert.False(drive.Game.Find(DrivingSandbox.HudPath).ActiveSelf);
            Assert.Equal($"run over: {reason} (reason 1)", drive.Controls.RunState);

            drive.Game.PressKey(Key.R);
            // Here fail is expected to be true in a run that is going, so it cannot be read as a
            // sign that the run has ended; isGameOver tells that.
            Assert.Equal((false, true, 0, 1f, "driving"), (Constants.isGameOver, Constants.fail, Constants.gameOverReason, Clock.Scale, drive.Controls.RunState));
            Assert.True(drive.Game.Find(DrivingSandbox.HudPath).ActiveSelf);
            // Exactly one chassis may be left: a second would mean the reset added a vehicle
            // without removing the wrecked one.
            Assert.Single(SceneObject.FindAllWithTag(DrivingSpawn.ChassisTag));
            // The reset goes back to the start of the course, ahead of the first section's
            // feature, and not to the section that Before chose.
            Assert.InRange(drive.Chassis.X, -3f, drive.Course.Sections[0].FeatureX);
        }
    }

    [Theory]
    [InlineData(0.05f, "key")]
    [InlineData(0.05f, "button")]
    [InlineData(1f, "button")]
    public void AFreshRunAfterTheWaterIsNotEndedByTheLastVehicle(float afterFailing, string how)
    {
        using var drive = new Drive();
        foreach (string vehicle in drive.Controls.Vehicles)
        {
            drive.Before(vehicle, "Water");
            drive.Hold("AccelButton");
            Assert.True(drive.StepUntil(() => Constants.isGameOver, 12f), $"{vehicle} never reached the water");
            drive.Release("AccelButton");
            // The vehicle is changed either 0.05 s after the failure, while its aftermath may
            // still be under way, or a full second after it.
            drive.Game.StepSeconds(afterFailing);

            if (how == "key")
            {
                drive.Game.PressKey(Key.N);
            }
            else
            {
                drive.Game.Press("DrivingSandbox/NextVehicle");
            }

            // This second gives anything still pending from the last vehicle time to take effect;
            // a check straight after the change would miss a late game over.
            drive.Game.StepSeconds(1f);
            Assert.True((false, 1f, "driving") == (Constants.isGameOver, Clock.Scale, drive.Controls.RunState), $"after {vehicle}: {drive.Controls.RunState}, time scale {Clock.Scale}");
            Assert.True(drive.Game.Find(DrivingSandbox.HudPath).ActiveSelf);
        }
    }

    /// <summary>Every vehicle with a rider: the bikes, the trolley bike among them.</summary>
    public static TheoryData<string> Riders()
    {
        using var drive = new Drive();
        // The rider is looked for on the loaded asset without placing it in a scene, and inactive
        // children count, so a rider that starts switched off is found too.
        return [.. drive.Controls.Vehicles.Where(v => Assets.Load(v)!.GetComponentInChildren<RiderHead>(includeInactive: true) is not null)];
    }

    [Theory]
    [MemberData(nameof(Riders))]
    public void ABikeLandingOnItsRidersHeadEndsTheRunAndTheRiderThenStrikesTheBike(string bike)
    {
        using var drive = new Drive();
        drive.Before(bike, "15°");
        SceneObject root = drive.Controls.Vehicle!;
        Vector3 pivot = drive.Controls.Chassis!.Transform.Position;
        var over = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        root.Transform.LocalRotation = over * root.Transform.LocalRotation;
        // Turning the root spins it about its own origin, so its position must also swing round
        // the chassis. With the pivot at (10, 2) and the root at (9, 1), the offset (-1, -1)
        // becomes (1, 1), giving (11, 3), and the lift makes it (11, 6). The pivot is a world
        // position, so the sum relies on the root's local space matching the world.
        root.Transform.LocalPosition = pivot + Vector3.Transform(root.Transform.LocalPosition - pivot, over) + new Vector3(0f, 3f, 0f);

        // Falling, not at rest: a trolley at rest on its roof would end the run before the head could land.
        foreach (Body part in root.GetComponentsInChildren<Body>())
        {
            part.Velocity = new Vector2(0f, -1f);
        }
        string rider = Drive.Tree(root).First(o => o.GetComponent<RiderHead>() is not null).Layer;
        string[] bikeLayers = [.. Drive.Tree(root).Where(o => o.Tag is DrivingSpawn.ChassisTag or "frontwheel" or "rearwheel").Select(o => o.Layer)];
        // This is checked before the crash so that the same layer pairs, tested again afterwards,
        // prove the crash switched their collisions on.
        Assert.All(bikeLayers, layer => Assert.False(PhysicsLayers.Collide(rider, layer), $"the rider meets {layer} while riding"));

        Assert.True(drive.StepUntil(() => Constants.isGameOver, 3f), $"the upturned bike landed without a crash: {drive.Controls.RunState}");
        // Either controller may be driving, depending on the bike, so a crash flag on one of them
        // is enough.
        Assert.True(CarController.crash || CarController2D.crash);
        Assert.Equal(1, Constants.gameOverReason);
        Assert.All(bikeLayers, layer => Assert.True(PhysicsLayers.Collide(rider, layer), $"the rider still passes through {layer} after the crash"));
        SceneObject riderBody = Drive.Tree(root).First(o => o.GetComponent<RiderHead>() is not null).GetComponentInParent<Body>()!.SceneObject;
        // The log is added only after the crash, so it holds no contact from the ride itself.
        TouchLog touches = riderBody.AddComponent<TouchLog>();
        drive.Game.StepSeconds(0.5f);
        Assert.Equal("run over: crash (reason 1)", drive.Controls.RunState);
        Assert.Contains(touches.Others, other => other.Tag is DrivingSpawn.ChassisTag or "frontwheel" or "rearwheel");
    }

    [Fact]
    public void ATrolleyStillOnItsRoofShowsTheRunOver()
    {
        using var drive = new Drive();
        string trolley = drive.Controls.Vehicles.First(v => Drive.Kind(v) == "trolley");
        drive.Before(trolley, "15°");
        SceneObject root = drive.Controls.Vehicle!;
        Vector3 pivot = drive.Controls.Chassis!.Transform.Position;
        var over = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        root.Transform.LocalRotation = over * root.Transform.LocalRotation;
        // The same half turn about the chassis as in the bike test, lifted by two units so that
        // the trolley starts clear of the ground.
        root.Transform.LocalPosition = pivot + Vector3.Transform(root.Transform.LocalPosition - pivot, over) + new Vector3(0f, 2f, 0f);

        drive.Game.StepSeconds(0.5f);

        Assert.Equal(0f, Clock.Scale);
        Assert.Equal("run over: upside down (reason 1)", drive.Controls.RunState);
        drive.Game.PressKey(Key.R);
        // The new run must last half a second, which shows that the upside-down ending does not
        // fire again after the reset.
        drive.Game.StepSeconds(0.5f);
        Assert.Equal((1f, "driving"), (Clock.Scale, drive.Controls.RunState));
    }

    /// <summary>Notes what the rider strikes.</summary>
    private sealed class TouchLog : Component
    {
        /// <summary>
        /// The same object can be listed many times, once for each callback, so only membership
        /// means anything here.
        /// </summary>
        public List<SceneObject> Others { get; } = new();

        protected internal override void CollisionBegan(Contact contact) => Others.Add(contact.Other);

        /// <summary>
        /// A contact that began before the log was added raises no further begin call, so lasting
        /// contacts are noted as well.
        /// </summary>
        protected internal override void CollisionStays(Contact contact) => Others.Add(contact.Other);
    }

    [Fact]
    public void TheSameDriveTwiceEndsInTheSamePlace()
    {
        Vector2[] ends = new Vector2[2];
        for (int run = 0; run < 2; run++)
        {
            // Each pass has its own Drive, disposed before the next begins, so the second run
            // cannot continue from the first.
            using var drive = new Drive();
            drive.Before(drive.Controls.Vehicles[0], "Rough");
            drive.Hold("AccelButton");
            drive.Game.StepSeconds(3f);
            // The gas is still held, so the last two seconds combine throttle and lean.
            drive.Hold("LeanForwardButton");
            drive.Game.StepSeconds(2f);
            ends[run] = drive.Chassis;
        }

        // The positions are compared without a tolerance, so the smallest drift between the two
        // runs fails.
        Assert.Equal(ends[0], ends[1]);
    }
}
