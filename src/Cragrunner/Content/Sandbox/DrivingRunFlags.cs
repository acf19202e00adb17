using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What a fresh run on the driving course starts from, as a level start would set it.</summary>
internal static class DrivingRunFlags
{
    private static readonly string[] MenuTags = ["LevelFailMenu", "LevelClearMenu", "BonusLevelMenu", "ReviveMenu"];

    internal static void Reset()
    {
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
