using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Records each run of a timed level and keeps the fastest clear of each level with each vehicle
/// (<see cref="GhostStore"/>); shows the kept run as a ghost (<see cref="GhostCar"/>) while the player drives, unless the
/// player has switched ghosts off. A run with a revive in it is no whole run and is not kept.
/// </summary>
public sealed class GhostKeeper : Component
{
    public const string ObjectName = "Ghosts";

    private GhostRun? recording;
    private bool ended;
    private int steps;

    /// <summary>The run kept before this one started, if any.</summary>
    public GhostRun? Best { get; private set; }

    public GhostCar? Ghost { get; private set; }

    /// <summary>Whether the run ended as the level's new fastest clear (and was stored).</summary>
    public bool Kept { get; private set; }

    internal static void Join()
    {
        var host = new SceneObject(ObjectName);
        host.AddComponent<GhostKeeper>();
        Scenes.Add(host);
    }

    protected override void BeforeFirstFrame()
    {
        if (Constants.BonusLevel)
        {
            IsEnabled = false;
            return;
        }

        (int mode, int level, int vehicle) = (Constants.CurrentMode, Constants.CurrentLevel, Constants.CurrentCharacter);
        ulong fingerprint = GhostFingerprint.Of(mode, level);
        Best = GhostStore.Load(mode, level, vehicle, fingerprint);
        // A run lasts at most the level's limit; a few seconds more for the steps the clock runs on after the goal.
        float limit = LevelTimeLimit.For(mode, level, LevelCatalogue.Layout(mode, level)) ?? 200f;
        int room = (int)((limit + 10f) / Clock.PhysicsStep);
        recording = new GhostRun(mode, level, vehicle, fingerprint, Clock.PhysicsStep, room);
        DrivenSteps.Record(recording);
        if (Best is not null && GhostSwitch.Shown)
        {
            Ghost = GhostCar.Show(Best, VehicleCatalogue.Design(mode, vehicle));
        }
    }

    protected override void EveryPhysicsStep()
    {
        if (recording is { Steps: > 0 })
        {
            steps++;
        }
    }

    protected override void EveryFrame()
    {
        // The ghost keeps to the run's own clock, between two steps as the world is shown between them.
        Ghost?.ShowAt((steps + Clock.PhysicsBlend) * Clock.PhysicsStep);
        if (ended || recording is null)
        {
            return;
        }

        if (Constants.isParkingComplete)
        {
            ended = true;
            bool whole = !DrivenSteps.RecordingBroken && recording.Steps > 0;
            DrivenSteps.Record(null);
            if (whole && (Best is null || recording.Seconds < Best.Seconds))
            {
                Kept = GhostStore.Save(recording);
            }
        }
        else if (Constants.isGameOver)
        {
            ended = true;
            DrivenSteps.Record(null);
        }
    }

    protected override void Destroyed()
    {
        if (DrivenSteps.Recording == recording)
        {
            DrivenSteps.Record(null);
        }
    }
}
