/*
 * Builds the popup's object tree and hands the pieces that change at run time to an InfoPopup on
 * the root. The root stretches over its canvas and holds one panel, which carries the words and,
 * near its foot, the countdown. Build returns the root without adding it to a scene, so the caller
 * must place it.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>"Services/MessageSystem": the long-lived popup, on its own canvas above every screen.</summary>
internal static class MessageSystemTemplate
{
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    internal static SceneObject Build()
    {
        var root = new SceneObject("MessageSystem", ui: true) { Tag = "MessageSystem" };
        root.Rect!.Stretch();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = ScreenOrder.Popup;
        InfoPopup popup = root.AddComponent<InfoPopup>();

        SceneObject panel = UiBuilder.Node("Popup", root, TopCentre, new Vector2(200f, -150f), new Vector2(560f, 116f));
        Image back = panel.AddComponent<Image>();
        back.Sprite = "panel";
        back.Colour = Palette.PopupBack;
        back.RaycastTarget = false;
        popup.messageSystemCanvasGroup = panel.AddComponent<CanvasGroup>();
        // Like the raycast targets turned off here, this keeps the popup from catching presses
        // meant for the screen it lies over.
        popup.messageSystemCanvasGroup.BlocksPointer = false;

        Text words = UiBuilder.Label("Words", panel, string.Empty, LoadingBarParts.Centre, new Vector2(0f, 8f), new Vector2(520f, 70f));
        words.FontSize = 40;
        words.Colour = Palette.Ink;
        popup.messagesText = words;

        SceneObject countdown = UiBuilder.Node("Countdown", panel, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(480f, 12f));
        // Nested in the panel's group, so the countdown can be faded alone, while fading the panel
        // takes both.
        popup.countDownCanvasGrounp = countdown.AddComponent<CanvasGroup>();
        UiBuilder.Picture("Track", countdown, "bar", Palette.BarBack, LoadingBarParts.Centre, Vector2.Zero, new Vector2(480f, 12f)).RaycastTarget = false;
        // Same size as the track and added after it, so at full width it covers it.
        Image bar = UiBuilder.Picture("Bar", countdown, "bar", Palette.BarFill, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(480f, 12f));
        bar.RaycastTarget = false;
        popup.countdownProgress = bar.SceneObject.Rect;
        return root;
    }
}
