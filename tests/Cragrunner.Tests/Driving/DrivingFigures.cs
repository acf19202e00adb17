using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>Measures a vehicle on the course: its time from standstill to 15 m/s, and the steepest of the slopes it climbs.</summary>
internal static class DrivingFigures
{
    /// <summary>Where a slope's climb ends and its flat top begins.</summary>
    internal static float TopOf(DrivingCourse course, string slope)
    {
        DrivingSection section = course.Section(slope);
        return course.Surface.First(p => p.X > section.FeatureX && p.Y >= section.GroundY + section.Rise - 0.01f).X;
    }

    /// <summary>
    /// Seconds from standing at the start to each of the speeds with the pedal held, null for a speed not reached
    /// before the flat runs out; and the fastest it went.
    /// </summary>
    internal static float?[] SprintTimes(Drive drive, string vehicle, float[] speeds, out float fastest)
    {
        drive.Before(vehicle, "Start");
        float end = drive.Course.Section($"{drive.Course.SlopeAngles[0]}°").FeatureX - 1f;
        var times = new float?[speeds.Length];
        drive.Hold("AccelButton");
        fastest = 0f;
        for (int frame = 1; drive.Chassis.X < end && frame < 20 * 60 && times[^1] is null; frame++)
        {
            drive.Game.Step();
            fastest = MathF.Max(fastest, drive.Speed);
            for (int i = 0; i < speeds.Length; i++)
            {
                times[i] ??= drive.Speed >= speeds[i] ? frame * GameHarness.FrameTime : null;
            }
        }

        drive.Release("AccelButton");
        return times;
    }

    /// <summary>The steepest slope of the course the vehicle climbs to its top from a five-metre run-up, or 0 for none.</summary>
    internal static int SteepestClimb(Drive drive, string vehicle)
    {
        int steepest = 0;
        foreach (int angle in drive.Course.SlopeAngles)
        {
            if (Climbs(drive, vehicle, $"{angle}°"))
            {
                steepest = angle;
            }
        }

        return steepest;
    }

    internal static bool Climbs(Drive drive, string vehicle, string slope)
    {
        drive.Before(vehicle, slope);
        float top = TopOf(drive.Course, slope);
        drive.Hold("AccelButton");
        bool climbed = drive.StepUntil(() => drive.Chassis.X > top + 2f || Constants.isGameOver, 15f) && !Constants.isGameOver;
        drive.Release("AccelButton");
        return climbed;
    }
}
