using System.Drawing;

namespace Cragrunner.Platform;

/// <summary>A UI picture: a named sprite drawn in a colour, filled from the left (or as <see cref="FillMethod"/> says) up to <see cref="FillAmount"/>.</summary>
public class Image : Component
{
    /// <summary>The sprite's name in the game's art kit; null draws a plain rectangle.</summary>
    public string? Sprite;

    public Colour Colour = Colour.White;

    /// <summary>Keeps the sprite's own shape, centred in the rectangle, instead of stretching it to fill.</summary>
    public bool PreserveAspect;

    /// <summary>When on, the picture catches the pointer: buttons under it cannot be pressed through it.</summary>
    public bool RaycastTarget = true;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Fills from the right (or the top) instead of the left (or the bottom).</summary>
    public bool FillFromEnd;

    [Authored]
    private float fillAmount = 1f;

    /// <summary>How much of the picture shows, 0 to 1 (loading and boost bars).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// The part of the picture that shows, as fractions of its rectangle (X and Y from the lower-left corner, y up):
    /// the same fractions pick the part of the sprite to draw.
    /// </summary>
    public RectangleF FilledPart()
    {
        float shown = fillAmount;
        float start = FillFromEnd ? 1f - shown : 0f;
        return FillMethod == FillMethod.Horizontal
            ? new RectangleF(start, 0f, shown, 1f)
            : new RectangleF(0f, start, 1f, shown);
    }

    /// <summary>The largest rectangle of the sprite's shape (width over height) centred in <paramref name="area"/>.</summary>
    public static RectangleF Fit(RectangleF area, float spriteAspect)
    {
        if (!float.IsFinite(spriteAspect) || spriteAspect <= 0f || area.Height <= 0f)
        {
            return area;
        }

        float width = Math.Min(area.Width, area.Height * spriteAspect);
        float height = width / spriteAspect;
        return new RectangleF(area.X + ((area.Width - width) * 0.5f), area.Y + ((area.Height - height) * 0.5f), width, height);
    }
}
