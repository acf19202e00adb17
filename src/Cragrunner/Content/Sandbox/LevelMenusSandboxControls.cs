using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The level-menus sandbox's buttons and keys: each opens one menu over the frozen level with a sample run.</summary>
internal sealed class LevelMenusSandboxControls : Component
{
    /// <summary>Seconds the vehicle gets to settle on the ground before the world stands still.</summary>
    private const float SettleSeconds = 1f;

    internal static readonly (string Name, string Caption, string Path, int Reason)[] Choices =
    [
        ("OpenClear", "Level cleared", LevelMenuTemplates.LevelClearPath, 0),
        ("OpenFailTime", "Failed: time up", LevelMenuTemplates.LevelFailPath, 0),
        ("OpenFailLost", "Failed: vehicle lost", LevelMenuTemplates.LevelFailPath, 1),
        ("OpenBonus", "Bonus level end", LevelMenuTemplates.BonusLevelPath, 0),
        ("OpenPause", "Paused", LevelMenuTemplates.PausePath, 0),
        ("OpenRevive", "Revive offer", ReviveMenuTemplate.Path, 1),
    ];

    public void OpenMenu(int choice)
    {
        if (choice < 0 || choice >= Choices.Length || SubMenuHandler.Open is not null || ReviveMenu.Open is not null)
        {
            return;
        }

        (_, _, string path, int reason) = Choices[choice];
        Constants.BonusLevel = path == LevelMenuTemplates.BonusLevelPath;
        Constants.gameOverReason = reason;
        Constants.isGamePause = path == LevelMenuTemplates.PausePath;
        Constants.Coins = 7;
        Constants.Flips = 2;
        Constants.Score = 1100;
        Constants.CurrentLevelTime = 90;
        Constants.LevelPlayTime = 45.5f;
        Assets.Instantiate(path);
    }

    protected override void BeforeFirstFrame()
    {
        // Restart and next come back to this scene; the main menu goes to the menus as in a level.
        Constants.scenetoload = Scenes.Current;
        Clock.Scale = 1f;
        Schedule(nameof(Freeze), SettleSeconds);
    }

    protected override void EveryFrame()
    {
        for (int i = 0; i < Choices.Length; i++)
        {
            if (PlayerInput.WasKeyPressed(Key.Digit1 + i))
            {
                OpenMenu(i);
            }
        }
    }

    /// <summary>The world stands still, and the menus get a banner to show, as a level start loads one.</summary>
    private void Freeze()
    {
        Clock.Scale = 0f;
        AdsManager.Instance?.LoadAdmobRectBannerAd();
    }
}
