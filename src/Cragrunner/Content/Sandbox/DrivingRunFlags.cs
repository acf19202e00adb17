using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What a fresh run on the driving course starts from: a level's fresh run, with a vehicle's mode and index made the current ones.</summary>
internal static class DrivingRunFlags
{
    private static readonly string[] MenuTags = ["LevelFailMenu", "LevelClearMenu", "BonusLevelMenu", "ReviveMenu"];

    /// <summary>Clears the last run and makes a vehicle's mode and index the current ones, so its stats apply as in a level.</summary>
    internal static void Reset(int mode, int vehicle)
    {
        Constants.CurrentMode = mode;
        Constants.CurrentCharacter = vehicle;
        GameManager.ResetRun();
        Constants.gameOverReason = 0;
        Constants.grounded = false;
        foreach (string tag in MenuTags)
        {
            foreach (SceneObject menu in SceneObject.FindAllWithTag(tag))
            {
                Component.Destroy(menu);
            }
        }

        GameManager.Instance?.ShowHudMenu();
    }
}
