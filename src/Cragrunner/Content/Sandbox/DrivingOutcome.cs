using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Why a run on the driving course ended, in the words the sandbox shows.</summary>
internal static class DrivingOutcome
{
    internal static string Reason(string? touched, SceneObject? chassis)
    {
        string cause = touched ?? (CarController.crash || CarController2D.crash ? "crash" : UpsideDown(chassis) ? "upside down" : "vehicle lost");
        return $"{cause} (reason {Constants.gameOverReason})";
    }

    /// <summary>The roll the vehicle controller counts as lying on its roof.</summary>
    private static bool UpsideDown(SceneObject? chassis)
    {
        float roll = chassis?.Transform.EulerAnglesWorld.Z ?? 0f;
        return roll > 160f && roll < 217f;
    }
}
