using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/LevelSelection": the title and back button along the top, the mode's levels in a row that scrolls
/// sideways across the middle (dragged, wheeled, paged with the arrows or followed by the focus), and the play button
/// below between the two page arrows. Paths: "LevelSelection/Scroll/Content/Level&lt;n&gt;/&lt;n&gt;" for the level buttons,
/// "LevelSelection/BackButton", "LevelSelection/StartButton", "LevelSelection/PageLeft", "LevelSelection/PageRight".
/// </summary>
internal static class LevelSelectionTemplate
{
    internal const string Path = "Menu/LevelSelection";
    internal const string VehicleSelectionPath = "Menu/VahicleSelection";
    internal const string ModeSelectionPath = "Menu/ModeSelection";

    /// <summary>Levels in every mode: indices 0 to 27.</summary>
    internal const int LevelsPerMode = 28;

    internal const float Pitch = 220f;
    internal const float RowHeight = 330f;
    private const float RowY = 6f;
    private const float Margin = 40f;
    private const float PlayY = 84f;
    private const float PageX = 250f;

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("LevelSelection", ScreenOrder.Menu);
        Backdrop.AddTo(root);
        LevelSelection selection = root.AddComponent<LevelSelection>();
        selection.canvas = root.GetComponent<Canvas>();
        selection.NextMenu = new TemplateRef(VehicleSelectionPath);
        selection.PreviousMenu = new TemplateRef(ModeSelectionPath);
        selection.starOnSprite = GameArt.Star;
        selection.videoSprite = ArtKit.Video;

        TextStyles.Title.Apply(UiBuilder.Label("Title", root, "Select Level", Anchors.TopCentre, new Vector2(0f, -54f), new Vector2(640f, 76f)));
        Text hint = TextStyles.Caption.Apply(UiBuilder.Label("Hint", root, "Clear a level to open the next one", Anchors.TopCentre, new Vector2(0f, -126f), new Vector2(640f, 30f)));
        hint.Alignment = TextAlign.MiddleCentre;
        UiParts.IconButton("BackButton", root, ArtKit.Back, Anchors.TopLeft, new Vector2(72f, -62f), 84f, selection, nameof(LevelSelection.BackButton));

        selection.scroll = Row(root, selection);
        Button play = UiParts.TextButton("StartButton", root, "Play", Anchors.BottomCentre, new Vector2(0f, PlayY), new Vector2(320f, 66f), selection, nameof(LevelSelection.StartButton));

        LevelSelectionScroller scroller = root.AddComponent<LevelSelectionScroller>();
        scroller.Selection = selection;
        scroller.Pitch = Pitch;
        scroller.Focus = root.AddComponent<FirstFocus>();
        scroller.Focus.Main = play;
        Page(root, "PageLeft", -PageX, scroller, nameof(LevelSelectionScroller.PageLeft), MathF.PI);
        Page(root, "PageRight", PageX, scroller, nameof(LevelSelectionScroller.PageRight), 0f);
        return root;
    }

    /// <summary>The scrolling window across the screen and its content of level groups, the highlighter among them.</summary>
    private static ScrollView Row(SceneObject root, LevelSelection selection)
    {
        Image band = UiBuilder.Picture("Scroll", root, null, Palette.Night.WithAlpha(0.45f), Anchors.Centre, new Vector2(0f, RowY), Vector2.Zero);
        UiRect window = band.SceneObject.Rect!;
        window.AnchorMin = new Vector2(0f, 0.5f);
        window.AnchorMax = new Vector2(1f, 0.5f);
        window.SizeDelta = new Vector2(0f, RowHeight);
        ScrollView scroll = band.SceneObject.AddComponent<ScrollView>();

        SceneObject content = UiBuilder.Node("Content", band.SceneObject, Anchors.Centre, Vector2.Zero, new Vector2((2f * Margin) + (LevelsPerMode * Pitch), RowHeight));
        content.Rect!.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = content.Rect;
        selection.LevelHighlighter = LevelButtonParts.Highlighter(content);
        for (int n = 0; n < LevelsPerMode; n++)
        {
            selection.LevelsArray.Add(LevelButtonParts.Build(content, n, Margin + (Pitch / 2f) + (n * Pitch), selection));
        }

        return scroll;
    }

    /// <summary>A round arrow beside the play button that pages the row, for the mouse; the keys follow the focus instead.</summary>
    private static void Page(SceneObject root, string name, float x, Component target, string operation, float turn)
    {
        Button arrow = UiParts.IconButton(name, root, ArtKit.Play, Anchors.BottomCentre, new Vector2(x, PlayY), 68f, target, operation);
        arrow.Focusable = false;
        arrow.SceneObject.FindChild("Icon")!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }
}
