using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/VahicleSelection": the vehicle on its plinth with its name and the browse arrows at the left, the buy button
/// under it while it is locked and the way to the main menu at the foot, the upgrade panel (or, in modes driven without
/// stats, a note) at the right with play under it, and along the top the way back, the title, the coins and the coin
/// store. One stand of models per mode. Everything but the top row's corners lies within the middle 960 units, clear of
/// the edges of a 4:3 window by a focus ring's width and more.
/// </summary>
internal static class VehicleSelectionTemplate
{
    internal const string Path = "Menu/VahicleSelection";

    private static readonly Vector2 ShowcaseAt = new(-210f, 20f);
    private static readonly Vector2 PanelAt = new(262f, 40f);
    private static readonly Vector2 PanelSize = new(400f, 330f);
    private static readonly Vector2 ModelBox = new(350f, 200f);
    private static readonly Vector2 BuySize = new(380f, 62f);
    private const float FootY = -232f;

    // The browse arrows stand either side of the model: the left one 16 units in from a 4:3 window's edge, the right
    // one 16 units short of the upgrade panel.
    private const float ArrowSize = 72f;
    private const float LeftArrowX = -218f;
    private const float RightArrowX = 220f;

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen(CharacterSelection.RootName, ScreenOrder.Menu);
        root.Tag = CharacterSelection.RootName;
        Backdrop.AddTo(root);
        CharacterSelection screen = root.AddComponent<CharacterSelection>();
        screen.canvas = root.GetComponent<Canvas>();
        Header(root, screen);

        SceneObject showcase = UiBuilder.Node("Showcase", root, Anchors.Centre, ShowcaseAt, new Vector2(460f, 400f));
        screen.CharacterNameText = TextStyles.Heading.Apply(UiBuilder.Label("CharacterNameText", showcase, string.Empty, Anchors.Centre, new Vector2(0f, 170f), new Vector2(380f, 50f)));
        UiBuilder.Picture("Plinth", showcase, ArtKit.Panel, Palette.Night, Anchors.Centre, new Vector2(0f, -96f), new Vector2(400f, 48f)).RaycastTarget = false;
        UiBuilder.Picture("PlinthTop", showcase, ArtKit.Bar, Palette.Steel, Anchors.Centre, new Vector2(0f, -76f), new Vector2(420f, 12f)).RaycastTarget = false;
        UiParts.IconButton("LeftButton", showcase, ArtKit.Back, Anchors.Centre, new Vector2(LeftArrowX, 30f), ArrowSize, screen, nameof(CharacterSelection.LeftButton));
        Button right = UiParts.IconButton("RightButton", showcase, ArtKit.Back, Anchors.Centre, new Vector2(RightArrowX, 30f), ArrowSize, screen, nameof(CharacterSelection.RightButton));
        right.SceneObject.FindChild("Icon")!.Rect!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        BuyButton(showcase, screen);

        SceneObject stats = UiParts.TitledPanel("StatsPanel", root, "Upgrades", Palette.Card, Anchors.Centre, PanelAt, PanelSize);
        SceneObject[] rows = VehicleStatRows.Build(stats, screen);
        SceneObject note = NoStatsNote(root);
        screen.Lineups = [.. Enumerable.Range(0, VehicleFile.Modes).Select(mode => Lineup(showcase, mode, mode is 0 or 1 ? (rows, stats) : ([], note)))];

        Button play = UiParts.TextButton("PlayButton", root, "Play", Anchors.Centre, new Vector2(PanelAt.X, FootY), new Vector2(320f, 70f), screen, nameof(CharacterSelection.PlayButton));
        UiParts.CaptionButton(BackButton.ButtonName, root, "Main Menu", Anchors.Centre, new Vector2(ShowcaseAt.X, FootY), new Vector2(260f, 62f)).SceneObject.AddComponent<BackButton>();
        root.AddComponent<FirstFocus>().Main = play;
        root.AddComponent<CharacterSelectionKeys>().screen = screen;
        return root;
    }

    private static void Header(SceneObject root, CharacterSelection screen)
    {
        UiParts.IconButton("BackButton", root, ArtKit.Back, Anchors.TopLeft, new Vector2(70f, -60f), 80f, screen, nameof(CharacterSelection.BackButton));
        TextStyles.Title.Apply(UiBuilder.Label("Title", root, "Your Vehicle", Anchors.TopCentre, new Vector2(0f, -60f), new Vector2(380f, 80f)));
        screen.AvailableCredit = UiParts.CoinBalance("AvailableCredit", root, Anchors.TopRight, new Vector2(-124f, -67f), new Vector2(110f, 50f));
        Button store = UiParts.TextButton("StoreButton", root, "+", Anchors.TopRight, new Vector2(-50f, -60f), new Vector2(64f, 64f), screen, nameof(CharacterSelection.InitialiseStore));
        // The caption is looked up by name, so renaming that child in UiParts would make this line
        // fail when the screen is built.
        store.SceneObject.FindChild("Caption")!.GetComponent<Text>()!.FontSize = 40f;
    }

    /// <summary>
    /// The buy button: a lock, and the price tag as its caption, which runs from past the lock to short of the pill's
    /// round end, so the dearest price keeps a margin at both ends.
    /// </summary>
    private static void BuyButton(SceneObject showcase, CharacterSelection screen)
    {
        Button buy = UiParts.TextButton("UnlockLockButton", showcase, string.Empty, Anchors.Centre, new Vector2(0f, -166f), BuySize, screen, nameof(CharacterSelection.UnlockCharacterButton));
        SceneObject face = buy.SceneObject;
        const float lockRoom = 64f, roundEnd = 34f;
        UiRect words = face.FindChild("Caption")!.Rect!;
        (words.AnchoredPosition, words.SizeDelta) = (new Vector2((lockRoom - roundEnd) / 2f, 4f), new Vector2(BuySize.X - lockRoom - roundEnd, words.SizeDelta.Y));
        UiBuilder.Picture("LockIcon", face, ArtKit.Lock, Palette.Ink, Anchors.MiddleLeft, new Vector2(26f, 2f), new Vector2(36f, 36f)).RaycastTarget = false;
        screen.UnlockLockButton = face;
        screen.CharacterPriceTag = face.FindChild("Caption")!.GetComponent<Text>();
    }

    private static SceneObject NoStatsNote(SceneObject root)
    {
        // Takes the same place and size as the upgrade panel, so either can stand in for the other
        // without moving the layout.
        SceneObject note = UiParts.TitledPanel("NoStatsPanel", root, "Ready to Ride", Palette.Card, Anchors.Centre, PanelAt, PanelSize);
        Text words = TextStyles.Body.Apply(UiBuilder.Label("Note", note, "Vehicles in this mode race just as they are built: no upgrades here.", Anchors.Centre, new Vector2(0f, -20f), new Vector2(340f, 180f)));
        words.Alignment = TextAlign.MiddleCentre;
        return note;
    }

    /// <summary>One mode's stand of models and its vehicles as the catalogue gives them; each model is named for its mode and place.</summary>
    private static CharacterSelection.VehicleLineup Lineup(SceneObject showcase, int mode, (SceneObject[] Rows, SceneObject Panel) stats)
    {
        string number = mode.ToString(CultureInfo.InvariantCulture);
        // The box is 200 high, so the stand's centre is at -70 + 100 = 30 and its bottom at -70,
        // level with the plinth's top.
        SceneObject stand = UiBuilder.Node("Stand" + number, showcase, Anchors.Centre, new Vector2(0f, -70f + (ModelBox.Y / 2f)), ModelBox);
        IReadOnlyList<VehicleSummary> vehicles = VehicleCatalogue.ForMode(mode);
        var characters = new CharacterSelection.Character[vehicles.Count];
        // The index i picks the summary, the design and the model's name alike, so the catalogue
        // must list a mode's vehicles in the same order for both lookups.
        for (int i = 0; i < characters.Length; i++)
        {
            VehicleSummary v = vehicles[i];
            // Both stat arrays run speed, suspension, boost; their places must agree, since a
            // default and its limit are matched by position alone.
            characters[i] = new CharacterSelection.Character
            {
                CharacterName = v.Name,
                characterObject = VehicleModel.Build(ModelName(mode, i), stand, VehicleCatalogue.Design(mode, i), ModelBox),
                Islocked = v.IsLocked,
                PriceToUnlock = v.Price,
                DefaultStatValue = [v.Speed.Default, v.Suspension.Default, v.Boost.Default],
                StatLimit = [v.Speed.Limit, v.Suspension.Limit, v.Boost.Limit],
            };
        }

        return new CharacterSelection.VehicleLineup { Stand = stand, Characters = characters, StatRows = stats.Rows, StatsPanel = stats.Panel };
    }

    /// <summary>The name the vehicle's stored unlock goes by: its mode and its place there, which never change.</summary>
    internal static string ModelName(int mode, int index) => string.Create(CultureInfo.InvariantCulture, $"Vehicle_{mode}_{index}");
}
