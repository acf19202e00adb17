using System.Numerics;

namespace Cragrunner.Platform.Tests;

/// <summary>Float comparisons for poses: positions and scales within a tolerance, rotations as the same turn.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>q and -q are the same turn, so the rotations match when |dot| is 1.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(
            MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) >= 1f - tolerance,
            $"expected rotation {expected}, got {actual}");

    /// <summary>Angles in degrees match when they differ by a whole number of turns.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 1e-2f)
    {
        for (int i = 0; i < 3; i++)
        {
            float difference = MathF.Abs(EulerAngles.Wrap(expected[i] - actual[i] + 180f) - 180f);
            Assert.True(difference <= tolerance, $"expected angles {expected}, got {actual}");
        }
    }
}
