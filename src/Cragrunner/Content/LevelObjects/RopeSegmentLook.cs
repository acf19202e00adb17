using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>One kind of segment a rope is laid from: its picture, its size in world units (length along x) and tint.</summary>
public sealed record RopeSegmentLook(string Sprite, Vector2 Size, Colour Colour)
{
    /// <summary>The plain hemp segment of the art catalogue.</summary>
    public static readonly RopeSegmentLook Hemp = new(GameArt.RopeSegment, new Vector2(0.5f, 0.14f), Colour.White);
}
