using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/ModeSelection": the four mode cards in a row across the middle, the way back and the title at the top left,
/// the coins and the coin store at the top right, and play at the bottom. The cards fit the middle 960 units, so the
/// screen holds together from 4:3 to 21:9. Playing a mode leads to the level selection, back to the main menu.
/// </summary>
internal static class ModeSelectionTemplate
{
    internal const string Path = "Menu/ModeSelection";
    internal const string NextMenuPath = "Menu/LevelSelection";
    internal const string PreviousMenuPath = "Menu/MainMenu";
    internal const string StorePath = "Menu/Store";

    private const float CardGap = 18f;

    internal static void Register()
    {
        ModeCatalogue.Load(ModeFile.DefaultPath);
        Assets.Register(Path, Build);
    }

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("ModeSelection", ScreenOrder.Menu);
        Backdrop.AddTo(root);
        ModeSelection screen = root.AddComponent<ModeSelection>();
        (screen.PreviousMenu, screen.BuyCoinMenu) = (new TemplateRef(PreviousMenuPath), new TemplateRef(StorePath));

        // Vehicles of different modes are unlocked apart, so buying one in a mode leaves the others' as they are.
        screen.ModeSpecificCharacterSelection = true;
        screen.ModeSelectedCharacters = true;

        UiParts.IconButton("BackButton", root, ArtKit.Back, Anchors.TopLeft, new Vector2(30f, -24f), 72f, screen, nameof(ModeSelection.BackButton));
        TextStyles.Title.Apply(UiBuilder.Label("Title", root, "Choose a mode", Anchors.TopLeft, new Vector2(124f, -26f), new Vector2(380f, 70f))).Alignment = TextAlign.MiddleLeft;
        UiParts.TextButton("StoreButton", root, "Get coins", Anchors.TopRight, new Vector2(-24f, -32f), new Vector2(170f, 54f), screen, nameof(ModeSelection.InitialiseStore));
        screen.AvailableCredit = UiParts.CoinBalance("AvailableCredit", root, Anchors.TopRight, new Vector2(-214f, -34f), new Vector2(150f, 50f));

        SceneObject cards = UiBuilder.Node("Cards", root, Anchors.Centre, new Vector2(0f, 6f), new Vector2((4f * ModeCard.Size.X) + (3f * CardGap), ModeCard.Size.Y));
        IReadOnlyList<ModeDesign> modes = ModeCatalogue.All;
        float pitch = ModeCard.Size.X + CardGap;
        for (int i = 0; i < modes.Count; i++)
        {
            float x = (i - ((modes.Count - 1) / 2f)) * pitch;
            screen.modesArray.Add(ModeCard.Build(cards, screen, modes[i], new Vector2(x, 0f)));
        }

        Button play = UiParts.TextButton("PlayButton", root, "Play", Anchors.BottomCentre, new Vector2(0f, 24f), new Vector2(300f, 66f), screen, nameof(ModeSelection.PlayButton));
        play.SceneObject.GetComponent<Image>()!.Colour = Palette.Amber;
        root.AddComponent<FirstFocus>().Main = play;
        root.AddComponent<ModeSelectionKeys>().Screen = screen;
        return root;
    }
}
