using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Where the vehicle controllers hand over each physics step's input: the run being recorded takes it, with where
/// the vehicle stands, and a run being replayed gives it instead of the driver. Both at the one point the controller
/// acts on its input, so a replay drives exactly as the recording did.
/// </summary>
internal static class DrivenSteps
{
    private static IReadOnlyList<StepInput>? replay;
    private static int replayed;
    private static Body? recordedChassis;

    /// <summary>The run being recorded now, if any.</summary>
    internal static GhostRun? Recording { get; private set; }

    /// <summary>Set when the vehicle being recorded was replaced (a revive): the recording is no whole run.</summary>
    internal static bool RecordingBroken { get; private set; }

    internal static void Record(GhostRun? run)
    {
        (Recording, RecordingBroken, recordedChassis) = (run, false, null);
    }

    /// <summary>Drives the next steps with these inputs, one a step, instead of the driver's; then nothing is pressed.</summary>
    internal static void Replay(IReadOnlyList<StepInput>? inputs) => (replay, replayed) = (inputs, 0);

    internal static void Take(ref DriverInput input, ref float drive, Body chassis, Body front, Body rear)
    {
        if (replay is { } tape)
        {
            StepInput s = replayed < tape.Count ? tape[replayed++] : new StepInput(false, false, false, false, drive);
            (input.Accelerate, input.Brake, input.Left, input.Right, drive) = (s.Accelerate, s.Brake, s.Left, s.Right, s.Drive);
            input.LeftOrRight = s.Left || s.Right;
        }

        if (Recording is { } run && !RecordingBroken)
        {
            recordedChassis ??= chassis;
            if (recordedChassis != chassis)
            {
                RecordingBroken = true;
                return;
            }

            run.Add(new StepInput(input.Accelerate, input.Brake, input.Left, input.Right, drive), VehiclePose.Of(chassis, front, rear));
        }
    }
}
