using System.Text;
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Faults;

/// <summary>The real boot over a data folder and a copy of the content that something went wrong with.</summary>
public sealed class BadInputBootTests : IDisposable
{
    private const string Saved = """{ "ints": { "Saved": 42 } }""";

    private readonly string data = Directory.CreateTempSubdirectory("cragrunner-fault-data-").FullName;
    private readonly string content = Directory.CreateTempSubdirectory("cragrunner-fault-content-").FullName;

    public BadInputBootTests()
    {
        foreach (string file in Directory.GetFiles(ContentFolder.Path))
        {
            File.Copy(file, Path.Combine(content, Path.GetFileName(file)));
        }

        ContentFolder.Use(content);
    }

    /// <summary>
    /// What goes wrong (given the data folder and the content folder), the words of the line that must say so, the
    /// value of "Saved" the game must still have, and how many damaged copies must be kept for the player.
    /// </summary>
    public static TheoryData<string, Action<string, string>, string, int, int> Faults => new()
    {
        {
            "preferences not UTF-8",
            (d, _) => { Bytes(d, "preferences.json", "{ \"ints\": { \"Saved\": 1, \"Co\xFFins\": 2 } }"); Text(d, "preferences.json.bak", Saved); },
            "not UTF-8 text", 42, 1
        },
        { "backup not UTF-8", (d, _) => Bytes(d, "preferences.json.bak", "{ \"ints\": { \"Saved\": \xC3 } }"), "not UTF-8 text", 0, 1 },
        {
            "log file on a full disk",
            (d, _) => { Text(d, "preferences.json", Saved); File.CreateSymbolicLink(Path.Combine(d, "cragrunner.log"), "/dev/full"); },
            "the log goes on to standard error only", 42, 0
        },
        { "sound groups a number", (_, c) => Text(c, "sounds.json", """{ "groups": 5, "sounds": [ { "name": "Music", "volume": [1], "loop": true } ] }"""), "groups is 5, not an object", 0, 0 },
        { "settings sections of the wrong kind", (_, c) => Text(c, "settings.json", """{ "ads": [], "privacyPolicyUrl": { "url": 1 } }"""), "ads is a list, not an object", 0, 0 },
        {
            "a folder at the preferences file",
            (d, _) => { Directory.CreateDirectory(Path.Combine(d, "preferences.json")); Text(d, "preferences.json/keep.txt", "mine"); Text(d, "preferences.json.bak", Saved); },
            "it is a folder, not a file", 42, 1
        },
        {
            "preferences of tens of megabytes",
            (d, _) => { Text(d, "preferences.json", """{ "ints": { "Saved": 1 } }""" + new string(' ', 20_000_000)); Text(d, "preferences.json.bak", Saved); },
            "more than the 1048576 a preferences file may be", 42, 1
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheGameSaysWhatIsWrongKeepsWhatWasSavedAndGoesOnSaving(string fault, Action<string, string> arrange, string said, int saved, int setAside)
    {
        arrange(data, content);

        using var game = new GameHarness(dataFolder: data);
        game.StepUntil(() => Scenes.Current == 1, 5f, $"the menu after {fault}");
        Preferences.SetInt("Probe", 7);
        game.Step();

        Assert.Contains(game.Problems, line => line.Contains(said, StringComparison.Ordinal));
        Assert.Equal(0, GameLoop.FailureCount);
        Assert.Equal(saved, Preferences.GetInt("Saved"));
        Assert.Equal(7, StoredProbe());
        Assert.Equal(setAside, Directory.GetFileSystemEntries(data, "preferences.json*.damaged-*").Length);
    }

    public void Dispose()
    {
        ContentFolder.Use(null);
        Directory.Delete(data, recursive: true);
        Directory.Delete(content, recursive: true);
    }

    private static void Text(string folder, string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);

    /// <summary>Writes each character below 256 as one byte, so a test can put bytes into a file that no UTF-8 text holds.</summary>
    private static void Bytes(string folder, string name, string text) => File.WriteAllBytes(Path.Combine(folder, name), Encoding.Latin1.GetBytes(text));

    private int StoredProbe()
    {
        using JsonDocument stored = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "preferences.json")));
        return stored.RootElement.GetProperty("ints").GetProperty("Probe").GetInt32();
    }
}
