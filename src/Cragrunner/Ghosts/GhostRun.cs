namespace Cragrunner;

/// <summary>
/// One run of a level, step by step: what the driver gave the vehicle at each physics step and where the vehicle
/// stood as that step began. Which level and vehicle it was, and the physics it was driven with
/// (<see cref="GhostFingerprint"/>), say whether it can be shown again.
/// </summary>
public sealed class GhostRun(int mode, int level, int vehicle, ulong fingerprint, float step, int capacity = 0)
{
    // Room for the whole run from the start, so recording a step does not allocate.
    private readonly List<StepInput> inputs = new(capacity);
    private readonly List<VehiclePose> poses = new(capacity);

    public int Mode { get; } = mode;

    public int Level { get; } = level;

    public int Vehicle { get; } = vehicle;

    public ulong Fingerprint { get; } = fingerprint;

    /// <summary>Seconds of one physics step.</summary>
    public float Step { get; } = step;

    public IReadOnlyList<StepInput> Inputs => inputs;

    public IReadOnlyList<VehiclePose> Poses => poses;

    public int Steps => inputs.Count;

    /// <summary>Seconds of play the run lasted.</summary>
    public float Seconds => Steps * Step;

    public void Add(in StepInput input, in VehiclePose pose)
    {
        inputs.Add(input);
        poses.Add(pose);
    }

    /// <summary>Where the vehicle stood <paramref name="seconds"/> into the run, between the two steps around it; the last pose after the end.</summary>
    public VehiclePose PoseAt(float seconds)
    {
        float at = Math.Clamp(seconds / Step, 0f, Math.Max(0, poses.Count - 1));
        int i = (int)at;
        return i + 1 < poses.Count ? VehiclePose.Lerp(poses[i], poses[i + 1], at - i) : poses[i];
    }
}
