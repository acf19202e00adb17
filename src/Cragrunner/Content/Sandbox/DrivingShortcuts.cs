using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The driving sandbox's keys, clear of the driving ones: N and B switch vehicle, R starts again, 1 to 9 and 0 put
/// the vehicle before a section.
/// </summary>
internal static class DrivingShortcuts
{
    internal static void Read(DrivingControls controls)
    {
        if (PlayerInput.WasKeyPressed(Key.N))
        {
            controls.NextVehicle();
        }
        else if (PlayerInput.WasKeyPressed(Key.B))
        {
            controls.PreviousVehicle();
        }
        else if (PlayerInput.WasKeyPressed(Key.R))
        {
            controls.ResetRun();
        }

        for (int i = 0; i < SandboxParts.NumberKeys.Length; i++)
        {
            if (PlayerInput.WasKeyPressed(SandboxParts.NumberKeys[i]))
            {
                controls.Place(i + 1);
            }
        }
    }
}
