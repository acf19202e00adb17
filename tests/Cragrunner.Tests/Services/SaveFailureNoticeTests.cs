using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>Saving stops working while the game runs: the player is told once, plays on, and nothing earned is lost.</summary>
public sealed class SaveFailureNoticeTests
{
    private const string Credit = "AvailableCredit";

    private static List<string> ToastsShown => Scenes.Roots
        .Where(r => r.Name == Toast.TemplatePath && !r.IsDestroyed)
        .Select(r => r.FindChild("Panel/Box/Label")!.GetComponent<Text>()!.Value)
        .ToList();

    [Fact]
    public void AFailingSaveIsToldOnceTheGamePlaysOnAndALaterSaveKeepsEverything()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        int credit = PlayerPrefsManager.AvailableCredit + 100;
        PlayerPrefsManager.AddCredit(100);
        game.Step();
        Assert.Equal(credit, game.StoredInts()[Credit]);

        // A file where the data folder was: no write can reach the disk, whoever runs the game.
        Directory.Delete(game.DataFolder, recursive: true);
        File.WriteAllText(game.DataFolder, "not a folder");
        PlayerPrefsManager.AddCredit(50);
        game.StepUntil(() => ToastsShown.Count > 0, 1f, "the failed save told");
        for (int i = 0; i < 5; i++)
        {
            PlayerPrefsManager.AddCredit(1);
            game.Step();
        }

        Assert.Equal([SaveFailureNotice.Message], ToastsShown);
        Assert.True(Preferences.SavesFailing);
        game.StepUntil(() => ToastsShown.Count == 0, 4f, "the notice going");
        PlayerPrefsManager.AddCredit(1);
        game.StepSeconds(1f);
        Assert.Empty(ToastsShown);
        Assert.Equal(credit + 56, PlayerPrefsManager.AvailableCredit);

        File.Delete(game.DataFolder);
        game.StepUntil(() => !Preferences.SavesFailing, 1f, "a save working again");
        Assert.Equal(credit + 56, game.StoredInts()[Credit]);
        Assert.Single(game.Problems, line => line.Contains("could not be written", StringComparison.Ordinal));

        // Failing again after a save worked is a new trouble, told again.
        Directory.Delete(game.DataFolder, recursive: true);
        File.WriteAllText(game.DataFolder, "not a folder");
        PlayerPrefsManager.AddCredit(1);
        game.StepUntil(() => ToastsShown.Count > 0, 1f, "the second failure told");
        File.Delete(game.DataFolder);
        game.StepUntil(() => !Preferences.SavesFailing, 1f, "saving working once more");
        Assert.Equal(credit + 57, game.StoredInts()[Credit]);
        Assert.Equal(0, GameLoop.FailureCount);
    }
}
