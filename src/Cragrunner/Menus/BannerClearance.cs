using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Keeps the banner at the top right clear of an in-level menu's card: where the window leaves too little room beside
/// the centred card (4:3 and narrower), the banner is drawn smaller, still in its corner, and back at full size when
/// the menu goes.
/// </summary>
public class BannerClearance : Component
{
    /// <summary>Canvas units kept between the banner and the card.</summary>
    internal const float Gap = 12f;

    /// <summary>The card the banner must not cover; its slide gives the card's resting height.</summary>
    public SceneObject? card;

    /// <summary>
    /// The largest share (at most 1) of its full size at which a banner flush in the top right corner of a canvas of
    /// this size clears a card resting at this place: beside the card, or else above it.
    /// </summary>
    internal static float FittingScale(Vector2 canvas, AdSize banner, Vector2 cardCentre, Vector2 cardSize)
    {
        float beside = (canvas.X / 2f) - (cardCentre.X + (cardSize.X / 2f)) - Gap;
        float above = (canvas.Y / 2f) - (cardCentre.Y + (cardSize.Y / 2f)) - Gap;
        return Math.Clamp(Math.Max(beside / banner.Width, above / banner.Height), 0f, 1f);
    }

    protected override void EveryFrame()
    {
        if (card?.Rect is not { } rect || AdsManager.Instance?.AdmobRectBanner is not { IsDestroyed: false } banner)
        {
            return;
        }

        float restingY = card.GetComponent<UITopMove>()?.finalPosition ?? rect.AnchoredPosition.Y;
        banner.Scale = FittingScale(Canvas.Size, banner.Size, new Vector2(rect.AnchoredPosition.X, restingY), rect.SizeDelta);
    }

    protected override void Destroyed()
    {
        if (AdsManager.Instance?.AdmobRectBanner is { IsDestroyed: false } banner)
        {
            banner.Scale = 1f;
        }
    }
}
