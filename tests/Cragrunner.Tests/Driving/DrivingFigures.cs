using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>Measures a vehicle on the course: its time from standstill to 15 m/s, and the steepest of the slopes it climbs.</summary>
internal static class DrivingFigures
{
    internal const float SprintSpeed = 15f;

    /// <summary>Where a slope's climb ends and its flat top begins.</summary>
    internal static float TopOf(DrivingCourse course, string slope)
    {
        DrivingSection section = course.Section(slope);
        return course.Surface.First(p => p.X > section.FeatureX && p.Y >= section.GroundY + DrivingCourse.ClimbHeight - 0.01f).X;
    }

    /// <summary>Seconds from standing at the start to 15 m/s with the pedal held, or null when the flat runs out first.</summary>
    internal static float? SprintTime(Drive drive, string vehicle, out float fastest)
    {
        drive.Before(vehicle, "Start");
        float end = drive.Course.Section($"{DrivingCourse.SlopeAngles[0]}°").FeatureX - 1f;
        drive.Hold("AccelButton");
        int frames = 0;
        fastest = 0f;
        while (drive.Speed < SprintSpeed && drive.Chassis.X < end && frames < 20 * 60)
        {
            drive.Game.Step();
            frames++;
            fastest = MathF.Max(fastest, drive.Speed);
        }

        drive.Release("AccelButton");
        return drive.Speed >= SprintSpeed ? frames * GameHarness.FrameTime : null;
    }

    /// <summary>The steepest slope of the course the vehicle climbs to its top from a five-metre run-up, or 0 for none.</summary>
    internal static int SteepestClimb(Drive drive, string vehicle)
    {
        int steepest = 0;
        foreach (int angle in DrivingCourse.SlopeAngles)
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
