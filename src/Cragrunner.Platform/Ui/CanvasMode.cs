namespace Cragrunner.Platform;

/// <summary>Where a canvas lays out its rectangles.</summary>
public enum CanvasMode
{
    /// <summary>Over the whole screen, in front of the world.</summary>
    Screen,

    /// <summary>In a camera's view: its objects get world positions that the camera projects to their screen spots.</summary>
    Camera,
}
