namespace Cragrunner.Platform;

/// <summary>A UI picture: a named sprite drawn in a colour, filled from the left up to <see cref="FillAmount"/>.</summary>
public class Image : Component
{
    /// <summary>The sprite's name in the game's art kit; null draws a plain rectangle.</summary>
    public string? Sprite;

    public Colour Colour = Colour.White;

    [Authored]
    private float fillAmount = 1f;

    /// <summary>How much of the picture shows, 0 to 1 (loading and boost bars).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
