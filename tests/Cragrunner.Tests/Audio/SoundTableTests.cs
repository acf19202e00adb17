/*
 * Loads sound tables from good, faulty and absent JSON and checks both the items that result and
 * the warnings logged on the way. Each test writes its text through the Load helper into a folder
 * of its own, while Collect gathers log lines from construction to Dispose. The rule behind the
 * cases is that a bad file never stops loading: a bad value is replaced, a bad entry is left out,
 * and a name the file does not supply still gets an item with clips from the bank.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Audio;

public sealed class SoundTableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-sounds-").FullName;
    private readonly List<string> warnings = new();

    /// <summary>
    /// Runs before each test, so the list starts empty and catches what loading logs.
    /// </summary>
    public SoundTableTests() => Log.LineWritten += Collect;

    public void Dispose()
    {
        // The log's event is static: without this the finished test would stay subscribed and
        // collect other tests' lines.
        Log.LineWritten -= Collect;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheShippedTableLoadsCleanlyWithEveryNameTheGameAsksFor()
    {
        SoundTable table = SoundTable.Load(SoundTable.DefaultPath, SoundBank.Shared);

        Assert.Empty(warnings);
        // Both sides are sorted, so order is free, but a missing, extra or doubled name fails.
        Assert.Equal(SoundNames.All.Order(), table.Items.Select(i => i.name).Order());
        Assert.True(table.MusicLevel < table.EffectsLevel);
        Assert.True(table.Items.Single(i => i.name == SoundNames.CoinCollected).clip.Count >= 3);
        Assert.Equal(SoundBank.Shared.Music.Select(t => t.Clip), table.Items.Single(i => i.name == SoundNames.Music).clip);
    }

    /// <summary>
    /// Out of range goes to the nearest end, so 1.7 becomes 1 and -2 becomes 0; a value that is no
    /// number becomes the default. An unknown field is dropped while the rest of its entry holds.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Nitrous", "volume": 1.7 }""", "sounds[0].volume is 1.7, not a number from 0 to 1; using 1", 1f, 0f)]
    [InlineData("""{ "name": "Nitrous", "volume": "loud" }""", "sounds[0].volume is \"loud\", not a number from 0 to 1; using 1", 1f, 0f)]
    [InlineData("""{ "name": "Nitrous", "volume": 0.4, "MinTimeBetweenCall": -2 }""", "sounds[0].MinTimeBetweenCall is -2, not a number from 0 to 60; using 0", 0.4f, 0f)]
    [InlineData("""{ "name": "Nitrous", "MinTimeBetweenCall": 0.25, "pitch": 2 }""", "sounds[0].pitch is an unknown field; ignored", 1f, 0.25f)]
    public void ABadValueIsLoggedNamingTheSoundAndFieldAndTheDefaultOrNearestIsUsed(string entry, string warning, float volume, float spacing)
    {
        SoundTable table = Load($$"""{ "sounds": [ {{entry}} ] }""");

        AudioItem nitrous = table.Items.First(i => i.name == SoundNames.Nitrous);
        // Only the end of the line is compared, which leaves free whatever the loader puts in
        // front.
        Assert.Contains(warnings, w => w.EndsWith(warning, StringComparison.Ordinal));
        Assert.Equal((volume, spacing), (nitrous.volume, nitrous.MinTimeBetweenCall));
    }

    [Theory]
    [InlineData("""{ "volume": 0.5 }""", "sounds[0].name is missing; left out")]
    [InlineData("""{ "name": "Kazoo" }""", "sounds[0].name \"Kazoo\" is not a sound the sound bank has; left out")]
    public void AnEntryThatCannotBeJoinedToTheBankIsLeftOutWithALine(string entry, string warning)
    {
        SoundTable table = Load($$"""{ "sounds": [ {{entry}} ] }""");

        Assert.Contains(warnings, w => w.EndsWith(warning, StringComparison.Ordinal));
        // The rejected entry adds no item, and the names the file lacks are filled in, so the
        // count equals the number of known names.
        Assert.Equal(SoundNames.All.Length, table.Items.Count);
    }

    /// <summary>
    /// In turn: no file at all, broken JSON, an array where an object belongs, and sound JSON with
    /// a group level out of range.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "groups": { "Music": 3 } }""")]
    public void AMissingOrDamagedFileStillGivesEveryNameAClipAtItsDefaultLevel(string? text)
    {
        SoundTable table = Load(text);

        Assert.NotEmpty(warnings);
        Assert.All(SoundNames.All, name => Assert.Contains(table.Items, i => i.name == name && i.clip.Count > 0 && i.volume == 1f));
        // The 3 given for the music group must not come through as it stands.
        Assert.InRange(table.MusicLevel, 0f, 1f);
        // Looping is part of the music's default, since none of these files sets it.
        Assert.True(table.Items.Single(i => i.name == SoundNames.Music).loop);
    }

    /// <summary>
    /// Two entries of one name stay two items, each with its own values; they are neither merged
    /// nor overwritten.
    /// </summary>
    [Fact]
    public void EntriesKeepTheFilesOrderAndAnEntryMayComeTwice()
    {
        SoundTable table = Load("""{ "sounds": [ { "name": "BellSound", "volume": 0.2 }, { "name": "BellSound", "volume": 0.9, "loop": true } ] }""");

        AudioItem[] bells = table.Items.Where(i => i.name == SoundNames.BellSound).ToArray();
        Assert.Equal([0.2f, 0.9f], bells.Select(b => b.volume));
        Assert.Equal([false, true], bells.Select(b => b.loop));
        // The file's first entry is the first item of the whole table, ahead of names filled in by
        // default.
        Assert.Same(table.Items[0], bells[0]);
    }

    /// <summary>
    /// Null writes nothing, so the path then points to a file that does not exist.
    /// </summary>
    private SoundTable Load(string? text)
    {
        string path = Path.Combine(folder, SoundTable.FileName);
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }

        return SoundTable.Load(path, SoundBank.Shared);
    }

    private void Collect(LogLevel level, string line)
    {
        // Errors are collected along with warnings, so the clean-load test fails on either.
        if (level >= LogLevel.Warning)
        {
            warnings.Add(line);
        }
    }
}
