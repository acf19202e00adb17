/*
 * Paints the stored progress onto the level buttons. RefreshLevelButtons binds the canvas, settles
 * the current level and moves the highlighter, then goes through the buttons one by one. A
 * button's parts are reached by child position: 0 number, 1 marker, 2 to 4 stars, 5 words, 6
 * coming-soon mark, 7 best time, so their order must hold.
 */
using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>How the level selection shows the progress it reads: the highlighter, numbers, stars, best times, markers and ribbons.</summary>
public partial class LevelSelection
{
    private void BindCanvas()
    {
        if (canvas is not null && SceneObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() is { } eye)
        {
            canvas.Mode = CanvasMode.Camera;
            canvas.Camera = eye;
        }
    }

    /// <summary>The stored current level of the mode; one beyond the screen's levels is brought within them.</summary>
    private int StoredCurrentLevel()
    {
        int stored = PlayerPrefsManager.CurrentLevel;
        // The inner Max keeps the upper bound at 0 for an empty list, as Clamp throws when its
        // maximum is below its minimum. With 28 levels, a stored 30 gives 27; the stored value is
        // not rewritten here.
        int level = Math.Clamp(stored, 0, Math.Max(0, LevelsArray.Count - 1));
        if (level != stored)
        {
            Log.Info($"level selection: the stored current level {stored} of mode {Constants.CurrentMode} is not one of its {LevelsArray.Count} levels; level {level} is used");
        }

        return level;
    }

    private void Highlight(int n)
    {
        if (LevelHighlighter is null || n < 0 || n >= LevelsArray.Count || LevelsArray[n].LevelParentObj is not { } group)
        {
            return;
        }

        // As first child the highlighter pushes the group's button to index 1, which ButtonOf
        // allows for by checking the highlighter's parent.
        LevelHighlighter.InsertAsFirstChildOf(group);
        if (LevelHighlighter.Rect is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
        else
        {
            LevelHighlighter.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private void ShowUnlocked(SceneObject button, int n)
    {
        button.GetChild(1).SetActive(false);
        SetWords(button, 0, (n + 1).ToString("00", CultureInfo.InvariantCulture));
        int stars = PlayerPrefsManager.GetLevelStars(n);
        // A stored count above 3 stops at child 4, short of the words at child 5.
        for (int s = 0; s < stars && s < 3; s++)
        {
            if (button.GetChild(2 + s).GetComponent<Image>() is { } star)
            {
                star.Sprite = starOnSprite;
            }
        }

        // Once unlocked, a level no longer asks for a video.
        SetWords(button, 5, string.Empty);
        if (button.ChildCount > 7)
        {
            SetWords(button, 7, BestTimes.OfLevel(Constants.CurrentMode, n) is float best ? BestTimeText.Best(best) : string.Empty);
        }
    }

    private void ShowVideoMarker(SceneObject button)
    {
        SceneObject marker = button.GetChild(1);
        if (marker.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = videoSprite;
        }

        marker.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        SetWords(button, 5, Watch);
    }

    /// <summary>
    /// A refresh passes false as well as true, so the mark is also cleared once the content holds
    /// the level.
    /// </summary>
    private static void ShowComingSoon(SceneObject button, bool soon)
    {
        if (button.ChildCount > 6)
        {
            button.GetChild(6).SetActive(soon);
        }
    }

    private static void SetWords(SceneObject button, int child, string words)
    {
        if (button.GetChild(child).GetComponent<Text>() is { } label)
        {
            label.Value = words;
        }
    }
}
