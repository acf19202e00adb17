using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>One piece of a promotion's picture: an art catalogue picture (null: a plain box) in a tint, its centre and size in the picture's units, y up.</summary>
public sealed record AdPicturePart(string? Sprite, Colour Tint, Vector2 Centre, Vector2 Size);
