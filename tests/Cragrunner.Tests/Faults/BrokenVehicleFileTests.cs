/*
 * Checks that a broken vehicles.json does not cost the player the stored vehicle choice. One test
 * spoils a copy of the content, stores vehicle 1 and boots a game that must fall back to vehicle 0
 * in the selection and in a level while the stored value stays 1. It then restores the file and
 * boots a second game on the same data folder, which must show vehicle 1 again. The file has to be
 * spoiled and the preferences written before the first boot.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Faults;

/// <summary>
/// With vehicles.json broken every mode drives a stand-in car, but the player's chosen vehicle stays stored: once the
/// file is mended, the vehicle selection shows the player's own again.
/// </summary>
public sealed class BrokenVehicleFileTests : IDisposable
{
    /// <summary>
    /// The preference key for the chosen vehicle; the test opens the selection in mode 0 to match
    /// its last digit.
    /// </summary>
    private const string Chosen = "CurrentCharacter0";

    private readonly ContentCopy content = new();
    private readonly string data = Directory.CreateTempSubdirectory("cragrunner-vehicle-data-").FullName;

    /// <summary>How the file is broken (given its path and shipped text), and the words of the line that must say so.</summary>
    public static TheoryData<string, Action<string, string>, string> Breakages => new()
    {
        { "missing", (path, _) => File.Delete(path), "cannot be read" },
        { "not JSON", (path, text) => File.WriteAllText(path, text[..(text.Length / 3)]), "is not valid JSON" },
        { "holding NaN", (path, text) => File.WriteAllText(path, text.Replace("\"radius\": 0.5,", "\"radius\": NaN,", StringComparison.Ordinal)), "modes[0].vehicles[0].wheels.radius is NaN" },
        { "modes not a list", (path, _) => File.WriteAllText(path, """{ "modes": { "vehicles": [] } }"""), "modes is an object, not a list" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void TheStoredVehicleSurvivesABrokenFileAndIsChosenAgainOnceItIsMended(string breakage, Action<string, string> breakFile, string said)
    {
        string path = content.File(VehicleFile.FileName);
        breakFile(path, File.ReadAllText(path));
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON: { "ints": { "CurrentCharacter0": 1 } }.
        File.WriteAllText(Path.Combine(data, "preferences.json"), $$"""{ "ints": { "{{Chosen}}": 1 } }""");

        // The block disposes the first game before the file is mended, so the second one boots
        // afresh from what is on disk.
        using (var broken = new GameHarness(dataFolder: data))
        {
            Assert.Contains(broken.Problems, p => p.Contains(said, StringComparison.Ordinal));
            OpenVehicleSelection(broken);
            Assert.Equal(VehicleSelectionTemplate.ModelName(0, 0), ShownModel(broken));
            Assert.Equal(1, broken.StoredInts()[Chosen]);

            Constants.scenetoload = GameContent.LevelScene;
            broken.Press(VehicleSelectionStage.Play);
            broken.StepUntil(() => Scenes.Current == GameContent.LevelScene && SceneObject.FindWithTag(VehicleBuilder.ChassisTag) is not null, 10f, $"a level with vehicles.json {breakage}");
            Assert.Equal(0, Constants.CurrentCharacter);
            // The game now drives vehicle 0 in memory while 1 stays stored; saving the fallback on
            // the way into the level would fail here.
            Assert.Equal(1, broken.StoredInts()[Chosen]);
        }

        content.Restore(VehicleFile.FileName);
        using var mended = new GameHarness(dataFolder: data);
        OpenVehicleSelection(mended);

        Assert.Equal(VehicleSelectionTemplate.ModelName(0, 1), ShownModel(mended));
        Assert.Equal(1, Constants.CurrentCharacter);
        Assert.Equal(1, mended.StoredInts()[Chosen]);
        Assert.Equal(0, GameLoop.FailureCount);
    }

    public void Dispose()
    {
        content.Dispose();
        Directory.Delete(data, recursive: true);
    }

    private static void OpenVehicleSelection(GameHarness game)
    {
        game.StepUntil(() => Scenes.Current == GameContent.MenuScene && SceneObject.Find(MainMenuStage.Menu) is not null, 5f, "the menus");
        // The main menu is removed and the selection placed directly, with the mode set beforehand
        // so that the selection opens on mode 0.
        Component.Destroy(SceneObject.Find(MainMenuStage.Menu)!);
        Constants.CurrentMode = 0;
        Assets.Instantiate(VehicleSelectionTemplate.Path);
        game.StepUntil(() => SceneObject.Find(VehicleSelectionStage.Root) is { ActiveInHierarchy: true }, 2f, "the vehicle selection");
        game.Step(2);
    }

    /// <summary>
    /// Single fails if the stand shows no model or more than one, so the name returned is that of
    /// the sole visible vehicle.
    /// </summary>
    private static string ShownModel(GameHarness game) =>
        Assert.Single(game.Find($"{VehicleSelectionStage.Root}/Showcase/Stand0").Children, m => m.ActiveSelf).Name;
}
