/*
 * Plays the first level headless and checks what the data folder holds afterwards and what the
 * next opening shows. ClearWithTheAutopilot drives to the goal, closes the game and reads the kept
 * run from GhostStore; a second Open on the same folder then plays the part of the next run. Tests
 * that need a particular kept file write it before the level loads, either through GhostStore or
 * as raw bytes. Replay inputs are static state in DrivenSteps, so they have to be cleared once a
 * test is done.
 */
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.Ghosts;

/// <summary>
/// The level keeps its fastest clear with each vehicle in the data folder and shows it as a ghost the next time; the
/// recorded inputs, driven again through the real world, move the vehicle exactly as recorded, moving obstacles and all.
/// </summary>
public sealed class GhostKeeperTests : IDisposable
{
    private static readonly LevelRequest FirstLevel = LevelRequest.Level(0, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-ghosts-").FullName;

    [Fact]
    public void AClearIsKeptAndTheNextRunShowsItsGhostFollowingIt()
    {
        GhostRun best = ClearWithTheAutopilot();
        Assert.True(File.Exists(Path.Combine(folder, "ghosts", "mode0-level00-vehicle0.ghost")));
        Assert.InRange(best.Seconds, 20f, 90f);

        using GameHarness game = Open();
        GhostKeeper keeper = game.Find<GhostKeeper>(GhostKeeper.ObjectName);
        Assert.Equal(best.Steps, keeper.Best?.Steps);
        SceneObject chassis = game.Find($"{GhostCar.ObjectName}/Chassis");
        game.StepSeconds(3f);

        // The ghost's own clock picks the expected pose, so the check does not depend on the exact
        // frame at which the ghost started; the range below keeps that clock near the three
        // seconds stepped.
        VehiclePose expected = best.PoseAt(keeper.Ghost!.Seconds);
        Assert.InRange(keeper.Ghost.Seconds, 2.8f, 3.2f);
        Assert.Equal(expected.ChassisX, chassis.Transform.Position.X, 0.01f);
        Assert.Equal(expected.ChassisY, chassis.Transform.Position.Y, 0.01f);
        Assert.True(chassis.Transform.Position.X > LevelGame.ChassisAt.X + 5f, "the ghost drives off while the player stands");
    }

    [Fact]
    public void TheRecordedInputsDrivenAgainMoveTheVehicleThroughTheRecordedPoses()
    {
        GhostRun recorded = ClearWithTheAutopilot();
        Assert.Contains(recorded.Inputs, i => i.Left || i.Right);

        using GameHarness game = Open(() => DrivenSteps.Replay(recorded.Inputs));
        // The reference is taken before the drive, and the steps driven below fill this same
        // recording.
        GhostRun? again = DrivenSteps.Recording;
        game.StepUntil(() => Constants.isParkingComplete, 120f, "the replayed run at the goal");
        DrivenSteps.Replay(null);

        Assert.NotNull(again);
        Assert.Equal(recorded.Steps, again.Steps);
        // The recorded run came from a file and is already quantised, so the fresh poses are
        // quantised before comparing. The default of -1 is needed because 0 would look like a
        // difference at the first step.
        int differs = Enumerable.Range(0, recorded.Steps).FirstOrDefault(i => GhostCoding.Quantised(again.Poses[i]) != recorded.Poses[i], -1);
        Assert.True(differs < 0, $"step {differs}: recorded {(differs < 0 ? default : recorded.Poses[differs])}, driven {(differs < 0 ? default : again.Poses[differs])}");
    }

    /// <summary>
    /// One step lasts 0.02 s, which no drive to the goal can beat, so it stays. 20,000 steps last
    /// 400 s, well over the 90 s the autopilot is given, so that run is replaced.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(20_000, true)]
    public void OnlyAFasterClearReplacesTheKeptRun(int keptSteps, bool replaced)
    {
        GhostRun kept = GhostCodingTests.LongRun(keptSteps);
        // LongRun carries another mode, level and vehicle, so Stand relabels it, and the current
        // fingerprint makes it count as driven with today's physics.
        ClearWithTheAutopilot(() => GhostStore.Save(Stand(kept, GhostFingerprint.Of(0, 0))));

        using GameHarness game = Open();
        Assert.Equal(replaced, game.Find<GhostKeeper>(GhostKeeper.ObjectName).Best!.Steps != keptSteps);
    }

    [Fact]
    public void WithGhostsSwitchedOffNoneIsShownButTheClearIsStillKept()
    {
        ClearWithTheAutopilot();

        using GameHarness game = Open(() => GhostSwitch.Shown = false);

        // The switch hides the ghost car but does not stop the keeper from loading the best run.
        Assert.NotNull(game.Find<GhostKeeper>(GhostKeeper.ObjectName).Best);
        Assert.Null(SceneObject.Find(GhostCar.ObjectName));
    }

    /// <summary>
    /// The flag tells whether the file is set aside under a damaged name and reported as a problem.
    /// A run with a foreign fingerprint is passed over without either.
    /// </summary>
    public static TheoryData<string, bool> BadFiles => new()
    {
        { "damaged", true },
        { "of another level", true },
        { "driven with other physics", false },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AKeptRunThatCannotBeShownIsNotShownAndTheNextClearTakesItsPlace(string bad, bool setAside)
    {
        string file = Path.Combine(folder, "ghosts", "mode0-level00-vehicle0.ghost");
        GhostRun run = GhostCodingTests.LongRun(50);
        // The damaged file is cut to 30 bytes. The second is intact, but its header says mode 1,
        // level 17, vehicle 2 and so disagrees with its file name. The last has the right header
        // and a fingerprint that does not match.
        byte[] bytes = bad switch
        {
            "damaged" => [.. GhostCoding.Write(run)[..30]],
            "of another level" => GhostCoding.Write(run),
            _ => GhostCoding.Write(Stand(run, 12345UL)),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);

        using (GameHarness game = Open())
        {
            Assert.Null(game.Find<GhostKeeper>(GhostKeeper.ObjectName).Best);
            Assert.Null(SceneObject.Find(GhostCar.ObjectName));
            Assert.Equal(setAside, Directory.GetFiles(Path.GetDirectoryName(file)!, "*.damaged-*").Length == 1);
            Assert.Equal(setAside, game.Problems.Any(p => p.Contains(file, StringComparison.Ordinal)));
        }

        GhostRun best = ClearWithTheAutopilot();
        Assert.InRange(best.Seconds, 20f, 90f);
    }

    public void Dispose()
    {
        // Clears the replay here as well, since a test that fails midway would otherwise leave its
        // inputs to drive the next one.
        DrivenSteps.Replay(null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The run as if driven on the first level with its first vehicle and the physics given.</summary>
    private static GhostRun Stand(GhostRun run, ulong fingerprint)
    {
        var copy = new GhostRun(0, 0, 0, fingerprint, run.Step);
        for (int i = 0; i < run.Steps; i++)
        {
            copy.Add(run.Inputs[i], run.Poses[i]);
        }

        return copy;
    }

    private GameHarness Open(Action? beforeLoad = null) => LevelGame.Open(FirstLevel, () =>
    {
        PlayerPrefsManager.SetCanShowTutorial(false);
        beforeLoad?.Invoke();
    }, dataFolder: folder);

    /// <summary>The autopilot drives the first level to its goal; the run then kept is read back from the data folder.</summary>
    private GhostRun ClearWithTheAutopilot(Action? beforeLoad = null)
    {
        using (GameHarness game = Open(beforeLoad))
        {
            Autopilot.Join();
            game.StepUntil(() => Constants.isParkingComplete, 90f, "the autopilot at the goal");
            // The wait ends as soon as the goal flag is set; one more step runs before the game
            // closes and the file is read.
            game.Step();
        }

        return GhostStore.Load(0, 0, 0, GhostFingerprint.Of(0, 0)) ?? throw new Xunit.Sdk.XunitException("no run was kept");
    }
}
