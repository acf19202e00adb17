using System.Numerics;

namespace Cragrunner.LevelTool;

/// <summary>
/// How a level's overview maps metres to pixels: the world's left and top edge, the pixels a metre takes (one scale
/// across and down), and the picture's size, with a band under the level for the metre scale.
/// </summary>
internal readonly record struct OverviewFrame(float Left, float Top, float PixelsPerMetre, int Width, int Height)
{
    internal const int NarrowestPicture = 2000;
    internal const int WidestPicture = 4000;
    internal const int ScaleBand = 56;

    /// <summary>Pixels a metre takes while the picture stays between its narrowest and widest.</summary>
    private const float UsualPixelsPerMetre = 4f;

    private const float Margin = 6f;

    /// <summary>The frame that holds the whole level: all its ground, a little of its depth, and what stands above it.</summary>
    internal static OverviewFrame Of(LevelLayout level)
    {
        (float left, float right) = level.Span;
        left -= Margin;
        right += Margin;
        float top = level.Ground.SelectMany(g => g.Points).Max(p => p.Y);
        float bottom = level.Ground.SelectMany(g => g.Points).Min(p => p.Y);
        foreach (LevelPiece piece in level.Pieces)
        {
            top = MathF.Max(top, piece.Position.Y + (piece.Kind == PieceKind.Hurdle ? piece.Size.Y : 1f));
        }

        top = MathF.Max(top, level.Start.Position.Y) + (Margin * 2f);
        bottom -= Margin * 2f;
        int width = Math.Clamp((int)MathF.Round((right - left) * UsualPixelsPerMetre), NarrowestPicture, WidestPicture);
        float scale = width / (right - left);
        return new OverviewFrame(left, top, scale, width, (int)MathF.Ceiling((top - bottom) * scale) + ScaleBand);
    }

    /// <summary>The bottom of the level's part of the picture, where the scale band starts.</summary>
    internal int LevelBottom => Height - ScaleBand;

    internal Vector2 ToPixel(Vector2 world) => new((world.X - Left) * PixelsPerMetre, (Top - world.Y) * PixelsPerMetre);

    internal float ToWorldX(float pixel) => Left + (pixel / PixelsPerMetre);
}
