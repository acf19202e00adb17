using System.Numerics;

namespace Cragrunner;

/// <summary>
/// One placed thing of a level, in metres with y up: a pickup's centre, a hurdle's foot, a decoration's foot, or
/// water's surface span (from <see cref="Position"/> across <see cref="Size"/>.X, down <see cref="Size"/>.Y), or an
/// obstacle, sensor or rope built from its <see cref="Object"/>.
/// </summary>
internal readonly record struct LevelPiece(PieceKind Kind, Vector2 Position, Vector2 Size, string? Sprite = null, string Field = "", PlacedObject? Object = null);
