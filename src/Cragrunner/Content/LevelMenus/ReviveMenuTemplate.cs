/*
 * Builds the revive offer on the shared in-level card: the ReviveMenu component goes on the root
 * first because both buttons take it as their target, and the video button is the one handed the
 * focus.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>"Menu/ReviveMenu": the offer after a lost vehicle, a video to drive on or the fail menu.</summary>
internal static class ReviveMenuTemplate
{
    internal const string Path = "Menu/ReviveMenu";

    internal static SceneObject Build()
    {
        SceneObject card = LevelMenuParts.Card("ReviveMenu", "ReviveMenu", "Keep going?", 400f, out SceneObject root);
        ReviveMenu offer = root.AddComponent<ReviveMenu>();
        Text line = TextStyles.Body.Apply(UiBuilder.Label("Line", card, "Watch a short video to drive on from a little way back, with your score and time kept.", Anchors.TopCentre, new Vector2(0f, -96f), new Vector2(420f, 90f)));
        line.Alignment = TextAlign.MiddleCentre;
        // Stretched over the card, so the buttons' offsets still count from the card's top edge:
        // Revive spans 214 to 268 and No thanks 290 to 344 of its 400 units.
        SceneObject buttons = UiBuilder.Stretched("Buttons", card);
        offer.Buttons = buttons.AddComponent<CanvasGroup>();
        Button revive = LevelMenuParts.Video(buttons, "ReviveButton", "Revive", 214f, offer, nameof(ReviveMenu.ReviveButton));
        LevelMenuParts.Wide(buttons, "NoThanksButton", "No thanks", 290f, LevelMenuParts.WideButton, offer, nameof(ReviveMenu.NoThanksButton));
        LevelMenuParts.FocusFirst(root, revive);
        return root;
    }
}
