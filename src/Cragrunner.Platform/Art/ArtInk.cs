namespace Cragrunner.Platform;

/// <summary>
/// The colours the platform's generic pictures take from the game: icons shade from white at the top to
/// <see cref="Foot"/>, and every soft shadow is cast in <see cref="Shadow"/> (its opacity is set per shadow).
/// </summary>
public sealed record ArtInk(Colour Foot, Colour Shadow);
