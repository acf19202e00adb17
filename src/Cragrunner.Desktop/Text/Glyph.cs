namespace Cragrunner.Desktop;

/// <summary>One character in an atlas: where it sits in the atlas (pixels) and how it is placed on a line (atlas pixels).</summary>
internal readonly record struct Glyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance);
