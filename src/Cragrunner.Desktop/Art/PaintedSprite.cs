namespace Cragrunner.Desktop;

/// <summary>A sprite of the art kit as painted at start-up: its pixels (RGBA, top row first) and how it stretches.</summary>
internal sealed record PaintedSprite(string Name, int Width, int Height, float Scale, NineSlice Borders, byte[] Rgba);
