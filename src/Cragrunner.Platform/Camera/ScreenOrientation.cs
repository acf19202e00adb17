namespace Cragrunner.Platform;

/// <summary>How the screen is held. The game is played in landscape only.</summary>
public enum ScreenOrientation
{
    Landscape,
}
