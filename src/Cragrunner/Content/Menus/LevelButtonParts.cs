using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// One level of the level selection: its group holding its button, named by the level's index, whose children are
/// in this order: 0 the number, 1 the lock (the video icon when a video unlocks it), 2 to 4 the star places, 5 the
/// caption, 6 the "coming soon" ribbon, 7 the best time (under the stars, empty until a clear). Locked is the look as built: a lock, no number, empty star places.
/// </summary>
internal static class LevelButtonParts
{
    internal static readonly Vector2 GroupSize = new(190f, 250f);
    internal static readonly Vector2 ButtonSize = new(170f, 220f);
    internal static readonly Vector2 HighlighterSize = new(204f, 258f);

    private static readonly TextStyle NumberStyle = new(76f, true, Palette.Night, TextAlign.MiddleCentre, TextFit.Shrink, 40f);
    private static readonly TextStyle CaptionStyle = new(26f, true, Palette.DeepRed, TextAlign.MiddleCentre, TextFit.Shrink, 16f);
    private static readonly TextStyle RibbonStyle = new(18f, true, Palette.Ink, TextAlign.MiddleCentre, TextFit.Shrink, 12f);
    private static readonly TextStyle BestTimeStyle = new(21f, true, Palette.Night, TextAlign.MiddleCentre, TextFit.Shrink, 14f);

    internal static LevelSelection.Level Build(SceneObject content, int n, float x, LevelSelection selection)
    {
        SceneObject group = UiBuilder.Node("Level" + n.ToString(CultureInfo.InvariantCulture), content, Anchors.MiddleLeft, new Vector2(x, 0f), GroupSize);

        // Placed by its centre, so snapping the row to a level centres the level.
        group.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        Image face = UiBuilder.Picture(n.ToString(CultureInfo.InvariantCulture), group, ArtKit.Panel, Colour.White, Anchors.Centre, Vector2.Zero, ButtonSize);
        SceneObject button = face.SceneObject;
        button.AddComponent<Button>().OnClick.Add(selection, nameof(LevelSelection.LevelButton));
        Magnify(button, fade: true);

        NumberStyle.Apply(UiBuilder.Label("Number", button, string.Empty, Anchors.Centre, new Vector2(0f, 30f), new Vector2(150f, 96f)));
        Quiet(UiBuilder.Picture("Lock", button, ArtKit.Lock, Palette.Night, Anchors.Centre, new Vector2(0f, 30f), new Vector2(88f, 88f)));
        float[] across = [-50f, 0f, 50f];
        for (int s = 0; s < 3; s++)
        {
            float size = s == 1 ? 50f : 42f;
            string name = "Star" + (s + 1).ToString(CultureInfo.InvariantCulture);
            Quiet(UiBuilder.Picture(name, button, GameArt.StarSlot, Colour.White, Anchors.Centre, new Vector2(across[s], s == 1 ? -36f : -42f), new Vector2(size, size)));
        }

        CaptionStyle.Apply(UiBuilder.Label("Caption", button, string.Empty, Anchors.Centre, new Vector2(0f, -86f), new Vector2(150f, 32f)));
        Image ribbon = Quiet(UiBuilder.Picture("Soon", button, ArtKit.Bar, Palette.DeepAmber, Anchors.TopCentre, new Vector2(0f, -8f), new Vector2(124f, 28f)));
        RibbonStyle.Apply(UiBuilder.Label("Words", ribbon.SceneObject, "COMING SOON", Anchors.Centre, new Vector2(0f, 1f), new Vector2(112f, 24f)));
        ribbon.SceneObject.SetActive(false);
        BestTimeStyle.Apply(UiBuilder.Label("BestTime", button, string.Empty, Anchors.Centre, new Vector2(0f, -86f), new Vector2(150f, 28f)));
        return new LevelSelection.Level { LevelParentObj = group };
    }

    /// <summary>The marker of the current level: an amber frame drawn beneath the level's button, growing with it.</summary>
    internal static SceneObject Highlighter(SceneObject content)
    {
        Image frame = Quiet(UiBuilder.Picture("LevelHighlighter", content, ArtKit.Panel, Palette.Amber, Anchors.Centre, Vector2.Zero, HighlighterSize));
        Magnify(frame.SceneObject, fade: false);
        return frame.SceneObject;
    }

    /// <summary>Levels grow a little towards the screen's centre; a button's face also fades towards the edges.</summary>
    private static void Magnify(SceneObject target, bool fade)
    {
        Magnifier magnifier = target.AddComponent<Magnifier>();
        magnifier.CenterScaling = true;
        magnifier.maxScaleFactor = 1.15f;
        magnifier.minScaleFactor = 0.85f;
        magnifier.minTransparencyFactor = 0.35f;
        magnifier.TransparencyEffect = fade;
    }

    private static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
