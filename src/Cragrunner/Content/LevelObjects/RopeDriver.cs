namespace Cragrunner;

/// <summary>What moves a rope's first segment while the level runs, if anything.</summary>
public enum RopeDriver
{
    None,

    /// <summary>The pointer drags it (<see cref="DragRopeWithMouse"/>).</summary>
    Pointer,

    /// <summary>It swings left and right by itself (<see cref="RopeSlefMovementControl"/>).</summary>
    Swing,
}
