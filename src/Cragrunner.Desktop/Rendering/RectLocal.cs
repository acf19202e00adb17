namespace Cragrunner.Desktop;

/// <summary>A rectangle in an object's own coordinates, y up: left, bottom, right, top.</summary>
internal readonly record struct RectLocal(float X0, float Y0, float X1, float Y1);
