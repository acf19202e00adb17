using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What a fresh run on the driving course starts from, as a level start would set it.</summary>
internal static class DrivingRunFlags
{
    private static readonly string[] MenuTags = ["LevelFailMenu", "LevelClearMenu", "BonusLevelMenu", "ReviveMenu"];

    /// <summary>Clears the last run and makes a vehicle's mode and index the current ones, so its stats apply as in a level.</summary>
    internal static void Reset(int mode, int vehicle)
    {
        Constants.CurrentMode = mode;
        Constants.CurrentCharacter = vehicle;
        if (mode is 2 or 3)
        {
            // Stats act in modes 0 and 1 only; elsewhere the drive starts from its default, as a level start sets it.
            CarController.speed = InputControls.BaseSpeed;
        }

        Constants.isGameOver = false;
        Constants.isParkingComplete = false;
        Constants.fail = true;
        Constants.gameOverReason = 0;
        Constants.Score = 0;
        Constants.Coins = 0;
        Constants.Flips = 0;
        Constants.grounded = false;
        Constants.playBoostParticle = false;
        Clock.Scale = 1f;
        foreach (string tag in MenuTags)
        {
            foreach (SceneObject menu in SceneObject.FindAllWithTag(tag))
            {
                Component.Destroy(menu);
            }
        }

        SceneObject.Find(DrivingSandbox.HudPath)?.SetActive(true);
    }
}
