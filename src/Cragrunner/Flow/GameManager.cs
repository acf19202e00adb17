using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Sets up a level when the level scene loads and is the way other components reach the HUD and the vehicle.</summary>
public class GameManager : Component
{
    /// <summary>The level manager of the loaded level scene.</summary>
    public static GameManager? Instance;

    /// <summary>Deactivates the HUD.</summary>
    public void HideHudMenu()
    {
    }

    /// <summary>Activates the HUD.</summary>
    public void ShowHudMenu()
    {
    }

    /// <summary>Places a fresh vehicle of the chosen template at its start, unless a bonus level brings its own.</summary>
    public void GeneratePlayer()
    {
    }
}
