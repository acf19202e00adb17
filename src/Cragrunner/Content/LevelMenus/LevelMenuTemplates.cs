using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The four in-level menus, one <see cref="SubMenuHandler"/> each, told apart by their tags: the level cleared (three
/// stars, the result lines, a new best time under the card; next, double coins, restart, main menu), the level failed (why; restart, skip, main menu),
/// the bonus level's end (the result lines; restart, main menu) and the pause (resume, restart, skip, main menu).
/// Each button's path is "&lt;menu&gt;/Panel/&lt;ButtonName&gt;".
/// </summary>
internal static class LevelMenuTemplates
{
    internal const string LevelClearPath = "Menu/LevelClearMenu";
    internal const string LevelFailPath = "Menu/LevelFailMenu";
    internal const string BonusLevelPath = "Menu/BonusLevelMenu";
    /// <summary>
    /// Holds the same text as HudTopRow.PauseMenuPath, through which the HUD refers to this menu.
    /// Change both together, or that reference names a path with no builder.
    /// </summary>
    internal const string PausePath = "Menu/PauseMenu";
    internal const string PauseTag = "PauseMenu";

    /// <summary>
    /// Run this once: a second run would subscribe LevelKeys.AddToLevelScene again, and each scene
    /// load would then call it twice.
    /// </summary>
    internal static void Register()
    {
        Assets.Register(LevelClearPath, BuildLevelClear);
        Assets.Register(LevelFailPath, BuildLevelFail);
        Assets.Register(BonusLevelPath, BuildBonusLevel);
        Assets.Register(PausePath, BuildPause);
        Assets.Register(ReviveMenuTemplate.Path, ReviveMenuTemplate.Build);

        // Every level scene gets the desktop's keys.
        Scenes.Loaded += LevelKeys.AddToLevelScene;
    }

    internal static SceneObject BuildLevelClear()
    {
        SceneObject card = LevelMenuParts.Card("LevelClearMenu", SubMenuHandler.LevelClearTag, "Level Cleared!", 610f, out SceneObject root);
        SubMenuHandler menu = root.AddComponent<SubMenuHandler>();
        menu.StarsParent = Stars(card, 96f);
        (menu.NewBest, menu.NewBestText) = NewBest(card);
        LevelMenuParts.ResultLines(card, menu, 214f);
        Button next = LevelMenuParts.Wide(card, "NextButton", "Next level", 366f, LevelMenuParts.MainButton, menu, nameof(SubMenuHandler.NextButton));
        menu.DoubleCoinButton = LevelMenuParts.Video(card, "DoubleCoinButton", "Double coins", 444f, menu, nameof(SubMenuHandler.DoubleYourCoinButton)).SceneObject;
        LevelMenuParts.Pair(card, 520f, menu, ("RestartButton", "Restart", nameof(SubMenuHandler.RestartButton)), ("MainMenuButton", "Main menu", nameof(SubMenuHandler.MainMenuButton)));
        LevelMenuParts.FocusFirst(root, next);
        return root;
    }

    /// <summary>
    /// Both reasons take the same space, 100 to 220 below the top, and the buttons start at 250, so
    /// the layout is the same whichever reason shows.
    /// </summary>
    internal static SceneObject BuildLevelFail()
    {
        SceneObject card = LevelMenuParts.Card("LevelFailMenu", SubMenuHandler.LevelFailTag, "Level Failed", 490f, out SceneObject root);
        SubMenuHandler menu = root.AddComponent<SubMenuHandler>();
        // The position in this array identifies the reason: 0 is time up, 1 is the lost vehicle.
        // Code that picks by index depends on this order.
        menu.LevelFailedDescription =
        [
            Reason(card, "TimeUpDescription", "Time's up!", "Reach the flag before the clock runs out."),
            Reason(card, "VehicleLostDescription", "Vehicle lost!", "Keep it on its wheels and out of the water."),
        ];
        // Clicks are bound by target component and method name. Using nameof keeps that text in
        // step when the handler's method is renamed.
        Button restart = LevelMenuParts.Wide(card, "RestartButton", "Try again", 250f, LevelMenuParts.MainButton, menu, nameof(SubMenuHandler.RestartButton));
        LevelMenuParts.Video(card, "SkipButton", "Skip level", 328f, menu, nameof(SubMenuHandler.SkipLevel));
        LevelMenuParts.Wide(card, "MainMenuButton", "Main menu", 400f, LevelMenuParts.WideButton, menu, nameof(SubMenuHandler.MainMenuButton));
        LevelMenuParts.FocusFirst(root, restart);
        return root;
    }

    internal static SceneObject BuildBonusLevel()
    {
        SceneObject card = LevelMenuParts.Card("BonusLevelMenu", SubMenuHandler.BonusLevelTag, "Bonus Level", 450f, out SceneObject root);
        SubMenuHandler menu = root.AddComponent<SubMenuHandler>();
        TextStyles.Caption.Apply(UiBuilder.Label("Note", card, "Every coin counts toward your balance.", Anchors.TopCentre, new Vector2(0f, -88f), new Vector2(420f, 30f))).Alignment = TextAlign.MiddleCentre;
        // From 136 the total line starts at 240 and ends at 282, 10 units above the main button.
        LevelMenuParts.ResultLines(card, menu, 136f);
        Button restart = LevelMenuParts.Wide(card, "RestartButton", "Play again", 292f, LevelMenuParts.MainButton, menu, nameof(SubMenuHandler.RestartButton));
        LevelMenuParts.Wide(card, "MainMenuButton", "Main menu", 370f, LevelMenuParts.WideButton, menu, nameof(SubMenuHandler.MainMenuButton));
        LevelMenuParts.FocusFirst(root, restart);
        return root;
    }

    internal static SceneObject BuildPause()
    {
        SceneObject card = LevelMenuParts.Card("PauseMenu", PauseTag, "Paused", 470f, out SceneObject root);
        SubMenuHandler menu = root.AddComponent<SubMenuHandler>();
        menu.KeysLine = TextStyles.Caption.Apply(UiBuilder.Label("Keys", card, string.Empty, Anchors.TopCentre, new Vector2(0f, -88f), new Vector2(420f, 30f)));
        menu.KeysLine.Alignment = TextAlign.MiddleCentre;
        Button resume = LevelMenuParts.Wide(card, "ResumeButton", "Resume", 138f, LevelMenuParts.MainButton, menu, nameof(SubMenuHandler.ResumeButton));
        LevelMenuParts.Wide(card, "RestartButton", "Restart", 216f, LevelMenuParts.WideButton, menu, nameof(SubMenuHandler.RestartButton));
        LevelMenuParts.Video(card, "SkipButton", "Skip level", 286f, menu, nameof(SubMenuHandler.SkipLevel));
        LevelMenuParts.Wide(card, "MainMenuButton", "Main menu", 356f, LevelMenuParts.WideButton, menu, nameof(SubMenuHandler.MainMenuButton));
        LevelMenuParts.FocusFirst(root, resume);
        return root;
    }

    /// <summary>
    /// Three dim star slots (children 0 to 2) with the earned stars over them (children 3 to 5): hiding child 5, or 4
    /// and 5, leaves the slots of the stars not earned showing.
    /// </summary>
    private static SceneObject Stars(SceneObject card, float top)
    {
        // The earned stars are found by child position, so nothing else may be added under this
        // node before or between them.
        SceneObject stars = UiBuilder.Node("Stars", card, Anchors.TopCentre, new Vector2(0f, -top), new Vector2(380f, 100f));
        float[] across = [-115f, 0f, 115f];
        float[] sizes = [80f, 100f, 80f];
        float[] lifts = [-6f, 6f, -6f];
        // The layer loop must stay outside: child index is layer * 3 + i, so all three slots come
        // before the first gold star. Swapping the loops would interleave slots and stars.
        for (int layer = 0; layer < 2; layer++)
        {
            for (int i = 0; i < 3; i++)
            {
                Colour colour = layer == 0 ? Palette.BarBack : Palette.Gold;
                // Numbers in names start at 1 while child indices start at 0: layer 1 with i = 2
                // gives "Star3", which is child 5.
                string name = (layer == 0 ? "Slot" : "Star") + (i + 1);
                UiBuilder.Picture(name, stars, GameArt.Star, colour, Anchors.Centre, new Vector2(across[i], lifts[i]), new Vector2(sizes[i], sizes[i])).RaycastTarget = false;
            }
        }

        return stars;
    }

    /// <summary>
    /// The tab hanging under the card that says a clear beat the best time, so every line of the card stays where it
    /// is; hidden until a clear sets a best. Its words are "NewBest/Line".
    /// </summary>
    private static (SceneObject Tab, Text Line) NewBest(SceneObject card)
    {
        Image tab = UiBuilder.Picture("NewBest", card, ArtKit.Button, Palette.Night, Anchors.BottomCentre, new Vector2(0f, 4f), new Vector2(400f, 44f));
        tab.SceneObject.Rect!.Pivot = new Vector2(0.5f, 1f);
        tab.RaycastTarget = false;
        Text line = TextStyles.Body.Apply(UiBuilder.Label("Line", tab.SceneObject, string.Empty, Anchors.Centre, new Vector2(0f, 2f), new Vector2(380f, 40f)));
        (line.Alignment, line.Colour, line.FontSize) = (TextAlign.MiddleCentre, Palette.Gold, 26f);
        tab.SceneObject.SetActive(false);
        return (tab.SceneObject, line);
    }

    /// <summary>One reason the run failed: a heading and a line, hidden until the menu picks it.</summary>
    private static SceneObject Reason(SceneObject card, string name, string heading, string line)
    {
        // Each reason sits at the same offset, so two active at once would print over each other.
        // The heading takes the first 46 units and the line runs from 52 to 116 of the 120.
        SceneObject reason = UiBuilder.Node(name, card, Anchors.TopCentre, new Vector2(0f, -100f), new Vector2(440f, 120f));
        Text head = TextStyles.Heading.Apply(UiBuilder.Label("Heading", reason, heading, Anchors.TopCentre, Vector2.Zero, new Vector2(440f, 46f)));
        head.Colour = Palette.Gold;
        Text words = TextStyles.Body.Apply(UiBuilder.Label("Line", reason, line, Anchors.TopCentre, new Vector2(0f, -52f), new Vector2(440f, 64f)));
        words.Alignment = TextAlign.MiddleCentre;
        // Starts inactive so that a new menu shows no reason until one is activated.
        reason.SetActive(false);
        return reason;
    }
}
