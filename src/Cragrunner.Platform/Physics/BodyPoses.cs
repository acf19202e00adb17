using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A body's pose after the last two steps (for drawing between them) and where its object was last put.</summary>
internal struct BodyPoses
{
    internal Vector2 PreviousPosition;
    internal float PreviousRadians;
    internal Vector2 Position;
    internal float Radians;

    /// <summary>The object's pose as the bridge last wrote it; a difference means code or a tween moved it.</summary>
    internal Vector2 WrittenPosition;
    internal float WrittenDegrees;

    /// <summary>The object's world rotation <see cref="WrittenDegrees"/> was read from; while it stands, so does the angle.</summary>
    internal Quaternion WrittenRotation;

    internal void Settle(Vector2 position, float radians, float degrees)
    {
        PreviousPosition = Position = WrittenPosition = position;
        PreviousRadians = Radians = radians;
        WrittenDegrees = degrees;
        WrittenRotation = default;
    }
}
