/*
 * Prepares the screen in two steps: Created publishes its two flags and itself through statics,
 * then BeforeFirstFrame restores the stored mode and level and fills the cards. Lock state is read
 * from the saved progress by card name, and ShowProgress draws the unlocked cards.
 */
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

public partial class ModeSelection
{
    protected override void Created()
    {
        Constants.modeSpecificCharacterSelection = ModeSpecificCharacterSelection;
        Constants.ModeSelectedCharacters = ModeSelectedCharacters;
        Instance = this;
    }

    protected override void BeforeFirstFrame()
    {
        // Set before the loop, which reads it to decide whether progress is counted.
        Constants.CurrentMode = PlayerPrefsManager.CurrentMode;
        Constants.CurrentLevel = PlayerPrefsManager.CurrentLevel;
        ShowCredit();
        float progress = 0f;
        foreach (Modes mode in modesArray)
        {
            string name = NameOf(mode);
            // A mode that reads as locked takes its authored state again at each opening; an
            // unlocked one is left alone, so a purchase lasts.
            if (!PlayerPrefsManager.GetModeUnlockStatus(name))
            {
                PlayerPrefsManager.SetModeUnlockStatus(name, !mode.Islocked);
            }

            if (mode.PriceText is { } price)
            {
                price.Value = PricePrefix + mode.PriceToUnlock.ToString(CultureInfo.InvariantCulture) + "$";
            }

            bool unlocked = PlayerPrefsManager.GetModeUnlockStatus(name);
            mode.UnlockButton?.SetActive(!unlocked);
            if (unlocked)
            {
                // Only modes 0 to 2 count their progress; while mode 3 is current every bar stays empty.
                if (Constants.CurrentMode is >= 0 and <= 2)
                {
                    // Float division keeps the fraction: 7 levels of 28 give 0.25.
                    progress = PlayerPrefsManager.GetUnlockLevels(name) / LevelsShown;
                }

                ShowProgress(mode, progress);
            }
        }
    }

    private static void ShowProgress(Modes mode, float progress)
    {
        if (mode.ModeObject is not { } card)
        {
            return;
        }

        // Follows first children down to the fill image; a card lacking them still gets its
        // percentage.
        if (card.ChildCount > 0 && card.GetChild(0) is { ChildCount: > 0 } bar && bar.GetChild(0) is { ChildCount: > 0 } track
            && track.GetChild(0).GetComponent<Image>() is { } fill)
        {
            fill.FillAmount = progress;
        }

        if (card.ChildCount > 1 && card.GetChild(1).GetComponent<Text>() is { } percent)
        {
            // Rounded down, so 27 of 28 levels shows 96%.
            percent.Value = ((int)MathF.Floor(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
