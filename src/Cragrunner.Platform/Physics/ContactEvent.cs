using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A contact noted during the world step, delivered after it.</summary>
internal struct ContactEvent
{
    internal HookKind Kind;
    internal Shape A;
    internal Shape B;
    internal Vector2 Point0;
    internal Vector2 Point1;
    internal int PointCount;
}
