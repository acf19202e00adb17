namespace Cragrunner.Platform;

/// <summary>The pose source the window draws the world with; see <see cref="IPoseSource"/>.</summary>
public static class DrawPoses
{
    private static IPoseSource source = TransformPoses.Instance;

    /// <summary>Set by the physics layer; null goes back to drawing transforms as they stand.</summary>
    public static IPoseSource Source
    {
        get => source;
        set => source = value ?? TransformPoses.Instance;
    }

    public static Pose Of(Transform transform) => source.PoseOf(transform);

    internal static void Reset() => source = TransformPoses.Instance;

    private sealed class TransformPoses : IPoseSource
    {
        internal static readonly TransformPoses Instance = new();

        public Pose PoseOf(Transform transform) => Pose.Of(transform);
    }
}
