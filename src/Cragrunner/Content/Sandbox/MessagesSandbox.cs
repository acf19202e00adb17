using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to try the messages and the panels' motions by hand: buttons for the popup, the countdown, toasts at
/// either edge and the loading screen, and a card that slides in with a popping star and a pulsing button. It opens with a popup and a toast up.
/// </summary>
internal sealed class MessagesSandbox : ISceneBuilder
{
    /// <summary>Where the card comes to rest, from the screen's centre: right of the buttons, clear of the popup.</summary>
    private const float CardX = 190f;

    public string Name => "sandbox: messages";

    public void Build()
    {
        SceneObject screen = SandboxParts.Screen("MESSAGES", out MessagesSandboxControls controls);
        SandboxParts.ButtonColumn(
            screen,
            controls,
            SandboxParts.LeftColumn,
            140f,
            ("Popup", "Popup", nameof(MessagesSandboxControls.ShowPopup)),
            ("Countdown", "Countdown", nameof(MessagesSandboxControls.ShowCountdown)),
            ("ToastTop", "Toast top", nameof(MessagesSandboxControls.ShowToastTop)),
            ("ToastBottom", "Toast bottom", nameof(MessagesSandboxControls.ShowToastBottom)),
            ("CardAgain", "Card again", nameof(MessagesSandboxControls.ShowCard)),
            ("Loading", "Loading screen", nameof(MessagesSandboxControls.ShowLoadingScreen)));

        controls.CardTemplate = MotionCard(controls);
        Scenes.Add(screen);
    }

    /// <summary>A card that slides in from the right, with a star that pops and a button that pulses.</summary>
    private static SceneObject MotionCard(MessagesSandboxControls controls)
    {
        SceneObject card = UiParts.TitledPanel("Card", null, "MOTIONS", Palette.Card, Anchors.Centre, SandboxParts.FromTop(CardX, 400f), new Vector2(520f, 340f));
        UIRightMove slide = card.AddComponent<UIRightMove>();
        slide.hidingPos = 1200f;
        slide.finalPosition = CardX;
        slide.time = 0.6f;
        UiParts.IconButton("Close", card, ArtKit.Close, Anchors.TopRight, new Vector2(-14f, -14f), 48f, controls, nameof(MessagesSandboxControls.HideCard));

        Image star = UiBuilder.Picture("Star", card, GameArt.Star, Palette.BarFill, Anchors.Centre, new Vector2(0f, 30f), new Vector2(120f, 120f));
        UIBounceScalingInitilize pop = star.SceneObject.AddComponent<UIBounceScalingInitilize>();
        pop.ScaleValue = Vector3.One;
        pop.time = 1f;

        Image play = UiBuilder.Picture("Play", card, ArtKit.Button, Palette.ButtonFace, Anchors.Centre, new Vector2(0f, -105f), new Vector2(220f, 70f));
        UIScaling pulse = play.SceneObject.AddComponent<UIScaling>();
        pulse.ScaleValue = new Vector3(1.08f, 1.08f, 1f);
        pulse.time = 0.6f;
        TextStyles.ButtonLabel.Apply(UiBuilder.Label("Caption", play.SceneObject, "PLAY", Anchors.Centre, new Vector2(0f, 4f), new Vector2(200f, 60f)));
        return card;
    }
}
