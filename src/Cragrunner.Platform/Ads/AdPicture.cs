using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A promotion's picture put together from pieces, drawn in order: a frame of <see cref="Size"/> centred on the
/// origin, scaled as a whole to fit the banner's picture box and clipped to the frame.
/// </summary>
public sealed record AdPicture(Vector2 Size, IReadOnlyList<AdPicturePart> Parts);
