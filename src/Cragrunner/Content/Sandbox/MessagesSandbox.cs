using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to try the messages and the panels' motions by hand: buttons for the popup, the countdown, toasts at
/// either edge and the loading screen, and a card that slides in with a popping star and a pulsing button. It opens with a popup and a toast up.
/// </summary>
internal sealed class MessagesSandbox : ISceneBuilder
{
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public string Name => "sandbox: messages";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());

        SceneObject screen = UiParts.Screen("Sandbox", ScreenOrder.Menu);
        MessagesSandboxControls controls = screen.AddComponent<MessagesSandboxControls>();
        Backdrop.AddTo(screen);
        Text title = UiParts.Label("Title", screen, "MESSAGES", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(800f, 80f));
        title.FontSize = 56;
        title.Bold = true;

        string[] names = ["Popup", "Countdown", "ToastTop", "ToastBottom", "CardAgain", "Loading"];
        string[] captions = ["Popup", "Countdown", "Toast top", "Toast bottom", "Card again", "Loading screen"];
        string[] operations = [nameof(MessagesSandboxControls.ShowPopup), nameof(MessagesSandboxControls.ShowCountdown), nameof(MessagesSandboxControls.ShowToastTop), nameof(MessagesSandboxControls.ShowToastBottom), nameof(MessagesSandboxControls.ShowCard), nameof(MessagesSandboxControls.ShowLoadingScreen)];
        for (int i = 0; i < captions.Length; i++)
        {
            UiParts.TextButton(names[i], screen, captions[i], Left, new Vector2(180f, 120f - (i * 62f)), new Vector2(280f, 54f), controls, operations[i]);
        }

        controls.CardTemplate = MotionCard();
        Scenes.Add(screen);
    }

    /// <summary>A card that slides in from the right, with a star that pops and a button that pulses.</summary>
    private static SceneObject MotionCard()
    {
        SceneObject card = UiParts.Node("Card", null, Centre, new Vector2(250f, -40f), new Vector2(520f, 340f));
        Image face = card.AddComponent<Image>();
        face.Sprite = ArtKit.Panel;
        face.Colour = Palette.Card;
        UIRightMove slide = card.AddComponent<UIRightMove>();
        slide.hidingPos = 1100f;
        slide.finalPosition = 250f;
        slide.time = 0.6f;

        Image star = UiParts.Picture("Star", card, ArtKit.Star, Palette.BarFill, Centre, new Vector2(0f, 55f), new Vector2(140f, 140f));
        UIBounceScalingInitilize pop = star.SceneObject.AddComponent<UIBounceScalingInitilize>();
        pop.ScaleValue = Vector3.One;
        pop.time = 1f;

        Image play = UiParts.Picture("Play", card, ArtKit.Button, Palette.ButtonFace, Centre, new Vector2(0f, -95f), new Vector2(220f, 70f));
        UIScaling pulse = play.SceneObject.AddComponent<UIScaling>();
        pulse.ScaleValue = new Vector3(1.08f, 1.08f, 1f);
        pulse.time = 0.6f;
        UiParts.Label("Caption", play.SceneObject, "PLAY", Centre, new Vector2(0f, 4f), new Vector2(220f, 70f)).Bold = true;
        return card;
    }
}
