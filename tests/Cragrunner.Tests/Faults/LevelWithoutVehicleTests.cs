using Cragrunner.Platform;

namespace Cragrunner.Tests.Faults;

/// <summary>A level that ends up with no vehicle to drive goes back to the menus with a note, instead of running for ever.</summary>
public sealed class LevelWithoutVehicleTests : IDisposable
{
    private readonly ContentCopy content = new();

    /// <summary>What is wrong with every bonus level (given its text), and the words of the line that must say why.</summary>
    public static TheoryData<string, Func<string, string>, string> Faults => new()
    {
        { "a vehicle there is not", t => VehicleIndex().Replace(t, "\"index\": 99"), "vehicle.index is 99, but mode" },
        { "not JSON", t => t[..(t.Length / 2)], "is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABonusLevelWithNoVehicleGoesBackToTheMenusSayingSo(string fault, Func<string, string> spoil, string why)
    {
        for (int n = 0; n < LevelCatalogue.BonusLevels; n++)
        {
            string file = content.File("levels", "bonus", n + ".json");
            File.WriteAllText(file, spoil(File.ReadAllText(file)));
        }

        using var stage = new MainMenuStage();
        stage.Handler.LoadBonusLevel();
        stage.Game.StepUntil(() => Scenes.Current == GameContent.LevelScene, 10f, $"the bonus level with {fault}");
        stage.Game.StepUntil(() => Scenes.Current == GameContent.MenuScene && SceneObject.Find(MainMenuStage.Menu) is not null, 15f, "the way back to the menus");

        Assert.Equal(LevelSelection.ComingSoon, AdSteps.ToastWords());
        Assert.Contains(stage.Game.Problems, p => p.Contains(why, StringComparison.Ordinal));
        Assert.Contains(stage.Game.Problems, p => p.StartsWith("level Levels/Bonus/", StringComparison.Ordinal) && p.EndsWith("has no vehicle to drive (the lines above say why); back to the menus", StringComparison.Ordinal));
        Assert.Equal(0, GameLoop.FailureCount);
    }

    public void Dispose() => content.Dispose();

    private static System.Text.RegularExpressions.Regex VehicleIndex() => new("\"index\": \\d+");
}
