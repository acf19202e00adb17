using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>One piece of a flat drawing of the game's: a picture (null: a plain box) in a colour, its centre and size, y up.</summary>
internal readonly record struct DrawingPiece(string Name, string? Sprite, Colour Colour, Vector2 Centre, Vector2 Size)
{
    /// <summary>The same piece for the ad network's pictures.</summary>
    internal AdPicturePart ForAd(Vector2 shift) => new(Sprite, Colour, Centre + shift, Size);
}
