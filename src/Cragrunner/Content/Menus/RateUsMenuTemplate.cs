/*
 * Builds the rating prompt as a ready-wired screen: a dimmed card on the dialog layer with one
 * line of text and two buttons. Both buttons report to the one WatchRewardedVideo on the root, and
 * the back key is bound to the No button, so backing out runs the same handler as pressing it.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/RateUsMenu": a small yes/no dialog asking for a rating. Both answers close it; Escape or pad B answers no.
/// Buttons at "RateUsMenu/Panel/YesButton" and "RateUsMenu/Panel/NoButton".
/// </summary>
internal static class RateUsMenuTemplate
{
    internal const string Path = "Menu/RateUsMenu";

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("RateUsMenu", MenuLayers.Dialog);
        WatchRewardedVideo answers = root.AddComponent<WatchRewardedVideo>();
        SceneObject card = MenuParts.DimmedCard(root, "Enjoying the ride?", new Vector2(520f, 300f));
        Text line = TextStyles.Body.Apply(UiBuilder.Label("Line", card, "A rating helps other drivers find the game.", Anchors.Centre, new Vector2(0f, 20f), new Vector2(440f, 70f)));
        line.Alignment = TextAlign.MiddleCentre;
        // Both buttons are 200 wide with centres 220 apart, which leaves a gap of 20 between them.
        var size = new Vector2(200f, 60f);
        Button yes = UiParts.TextButton("YesButton", card, "Rate it", Anchors.BottomCentre, new Vector2(-110f, 32f), size, answers, nameof(WatchRewardedVideo.Yes));
        // Yes gets a second listener here, the one that closes the dialog; No is wired to its own
        // handler alone.
        yes.OnClick.Add(root.AddComponent<DialogCloser>(), nameof(DialogCloser.Close));
        Button no = UiParts.TextButton("NoButton", card, "Not now", Anchors.BottomCentre, new Vector2(110f, 32f), size, answers, nameof(WatchRewardedVideo.No));
        no.SceneObject.GetComponent<Image>()!.Colour = Palette.Sky;
        root.AddComponent<FirstFocus>().Main = yes;
        root.AddComponent<MenuBackKey>().Back = no;
        return root;
    }
}
