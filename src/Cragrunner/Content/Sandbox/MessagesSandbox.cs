using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to try the messages and the panels' motions by hand: buttons for the popup, the countdown, toasts at
/// either edge and the loading screen, and a card that slides in with a popping star and a pulsing button. It opens with a popup and a toast up.
/// </summary>
internal sealed class MessagesSandbox : ISceneBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public string Name => "sandbox: messages";

    public void Build()
    {
        SceneObject screen = SandboxParts.Screen("MESSAGES", out MessagesSandboxControls controls);
        SandboxParts.ButtonColumn(
            screen,
            controls,
            120f,
            ("Popup", "Popup", nameof(MessagesSandboxControls.ShowPopup)),
            ("Countdown", "Countdown", nameof(MessagesSandboxControls.ShowCountdown)),
            ("ToastTop", "Toast top", nameof(MessagesSandboxControls.ShowToastTop)),
            ("ToastBottom", "Toast bottom", nameof(MessagesSandboxControls.ShowToastBottom)),
            ("CardAgain", "Card again", nameof(MessagesSandboxControls.ShowCard)),
            ("Loading", "Loading screen", nameof(MessagesSandboxControls.ShowLoadingScreen)));

        controls.CardTemplate = MotionCard();
        Scenes.Add(screen);
    }

    /// <summary>A card that slides in from the right, with a star that pops and a button that pulses.</summary>
    private static SceneObject MotionCard()
    {
        SceneObject card = UiBuilder.Node("Card", null, Centre, new Vector2(250f, -40f), new Vector2(520f, 340f));
        Image face = card.AddComponent<Image>();
        face.Sprite = ArtKit.Panel;
        face.Colour = Palette.Card;
        UIRightMove slide = card.AddComponent<UIRightMove>();
        slide.hidingPos = 1100f;
        slide.finalPosition = 250f;
        slide.time = 0.6f;

        Image star = UiBuilder.Picture("Star", card, GameArt.Star, Palette.BarFill, Centre, new Vector2(0f, 55f), new Vector2(140f, 140f));
        UIBounceScalingInitilize pop = star.SceneObject.AddComponent<UIBounceScalingInitilize>();
        pop.ScaleValue = Vector3.One;
        pop.time = 1f;

        Image play = UiBuilder.Picture("Play", card, ArtKit.Button, Palette.ButtonFace, Centre, new Vector2(0f, -95f), new Vector2(220f, 70f));
        UIScaling pulse = play.SceneObject.AddComponent<UIScaling>();
        pulse.ScaleValue = new Vector3(1.08f, 1.08f, 1f);
        pulse.time = 0.6f;
        UiBuilder.Label("Caption", play.SceneObject, "PLAY", Centre, new Vector2(0f, 4f), new Vector2(220f, 70f)).Bold = true;
        return card;
    }
}
