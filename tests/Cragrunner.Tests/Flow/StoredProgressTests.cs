/*
 * Checks that earned progress reaches the preferences file within one frame and is read back by a
 * second boot over the same folder. The first harness must be disposed before the second starts.
 * Because the folder is passed in, neither harness deletes it and the test does so itself.
 */
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class StoredProgressTests
{
    [Fact]
    public void WhatThePlayerEarnsIsOnDiskAtTheEndOfTheFrameAndSurvivesARestart()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cragrunner-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new GameHarness(dataFolder: folder))
            {
                game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
                Constants.CurrentMode = 1;
                Constants.CurrentLevel = 12;
                PlayerPrefsManager.CurrentMode = 1;
                PlayerPrefsManager.SetLevelStars(3);
                PlayerPrefsManager.AddCredit(750);
                PlayerPrefsManager.SetMusicStatus(false);
                PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", 2.5f);

                // One frame must be enough to write the file. It is read directly because
                // `StoredInts` saves first and would hide a missing write.
                game.Step();

                using JsonDocument file = JsonDocument.Parse(File.ReadAllText(game.PreferencesFile));
                JsonElement ints = file.RootElement.GetProperty("ints");
                // The key joins mode 1 and level 12, so stars are stored for each mode and level.
                Assert.Equal(3, ints.GetProperty("Stars112").GetInt32());
                Assert.Equal(750, ints.GetProperty("AvailableCredit").GetInt32());
                // The stored value is inverted: 1 means that the music is off.
                Assert.Equal(1, ints.GetProperty("MusicStatus").GetInt32());
                Assert.Equal(1, ints.GetProperty("CurrentMode").GetInt32());
                Assert.Equal(2.5f, file.RootElement.GetProperty("floats").GetProperty("StatSpeed01").GetSingle());
            }

            using (var again = new GameHarness(dataFolder: folder))
            {
                // `Constants.CurrentMode` is not restored by this read alone, so the stored mode
                // is copied into it before the stars of level 12 are looked up.
                Constants.CurrentMode = PlayerPrefsManager.CurrentMode;
                Assert.Equal(1, Constants.CurrentMode);
                Assert.Equal(3, PlayerPrefsManager.GetLevelStars(12));
                Assert.Equal(750, PlayerPrefsManager.AvailableCredit);
                Assert.False(PlayerPrefsManager.GetMusicStatus());
                again.AssertNoFailures();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
