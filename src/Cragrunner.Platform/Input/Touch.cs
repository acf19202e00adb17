using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>One finger on the screen: the device's id for it, its position in screen pixels (origin top-left, y down) and its phase.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
