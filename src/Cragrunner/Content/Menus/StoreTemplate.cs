/*
 * Builds the coin store as a screen of its own on the store layer, with both buttons calling the
 * one StoreHandler on the root. The template keeps no state: the handler is given the balance
 * text, and the back key is given the close button, so each way out runs the same method.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/Store" (tagged "Store"): over the screen that opened it, a dimmed backdrop and a card with the balance, the
/// video offer and a close button. Buttons at "Store/Panel/WatchVideoButton" and "Store/Panel/CloseButton".
/// </summary>
internal static class StoreTemplate
{
    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("Store", MenuLayers.Store);
        // The tag is the handler's own constant, so a search by StoreHandler.Tag finds this root
        // even if the text changes.
        root.Tag = StoreHandler.Tag;
        StoreHandler store = root.AddComponent<StoreHandler>();
        SceneObject card = MenuParts.DimmedCard(root, "Coin Store", new Vector2(560f, 430f));
        store.AvailableCredit = UiParts.CoinBalance("AvailableCredit", card, Anchors.TopCentre, new Vector2(10f, -80f), new Vector2(160f, 56f));

        SceneObject offer = UiBuilder.Picture("Offer", card, ArtKit.Panel, Palette.BarBack, Anchors.Centre, new Vector2(0f, -10f), new Vector2(480f, 130f)).SceneObject;
        // The offer is there to be read: its panel and coin let the pointer through, and the
        // button below does the work.
        offer.GetComponent<Image>()!.RaycastTarget = false;
        UiBuilder.Picture("Coins", offer, GameArt.Coin, Colour.White, Anchors.MiddleLeft, new Vector2(28f, 0f), new Vector2(86f, 86f)).RaycastTarget = false;
        // This amount is fixed text that the handler is not given, so a change to the reward must
        // be repeated here.
        Text amount = TextStyles.Number.Apply(UiBuilder.Label("Amount", offer, "+2500", Anchors.MiddleLeft, new Vector2(132f, 20f), new Vector2(320f, 56f)));
        amount.Colour = Palette.Gold;
        TextStyles.Caption.Apply(UiBuilder.Label("Line", offer, "for every video watched to the end", Anchors.MiddleLeft, new Vector2(132f, -26f), new Vector2(330f, 30f)));

        Button watch = MenuParts.VideoButton("WatchVideoButton", card, "Watch video", Anchors.BottomCentre, new Vector2(0f, 34f), new Vector2(340f, 70f), store, nameof(StoreHandler.WatchRewardedVideoToEarnCoin));
        Button close = UiParts.IconButton("CloseButton", card, ArtKit.Close, Anchors.TopRight, new Vector2(-14f, -14f), 56f, store, nameof(StoreHandler.CloseButton));
        root.AddComponent<FirstFocus>().Main = watch;
        root.AddComponent<MenuBackKey>().Back = close;
        return root;
    }
}
