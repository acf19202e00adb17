using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The audio service's sound table: the designer's levels from <c>content/sounds.json</c> (each sound's volume,
/// positional spacing and loop flag, and the two groups' mix levels), joined to the sound bank's clips by name. A
/// missing file, a bad value or a missing sound is logged, naming the sound and the field, and the default is used,
/// so every name the game asks for is always there with at least one clip.
/// </summary>
internal sealed class SoundTable
{
    internal const string FileName = "sounds.json";

    private const string AtDefaultLevels = "every sound plays at its default level";

    /// <summary>A spacing longer than this is a slip of the pen, not a sound that may play once a minute.</summary>
    private const float MostSecondsBetweenCalls = 60f;

    private SoundTable(List<AudioItem> items, float musicLevel, float effectsLevel)
    {
        Items = items;
        MusicLevel = musicLevel;
        EffectsLevel = effectsLevel;
    }

    internal List<AudioItem> Items { get; }

    internal float MusicLevel { get; }

    internal float EffectsLevel { get; }

    /// <summary>The game's own copy, in the content folder.</summary>
    internal static string DefaultPath => ContentFolder.File(FileName);

    internal static SoundTable Load(string path, SoundBank bank)
    {
        var fallback = new SoundTable(new List<AudioItem>(), AudioGroups.DefaultMusicLevel, 1f);
        SoundTable table = ContentFile.Read(path, AtDefaultLevels, fallback, root => Read(root, bank));
        AddMissing(path, table.Items, bank);
        return table;
    }

    private static SoundTable Read(ContentObject root, SoundBank bank)
    {
        ContentObject groups = root.Object("groups");
        float music = groups.Number("Music", 0f, 1f, AudioGroups.DefaultMusicLevel);
        float effects = groups.Number("Effects", 0f, 1f, 1f);
        var items = new List<AudioItem>();
        foreach (ContentObject entry in root.Objects("sounds", AtDefaultLevels, required: true))
        {
            if (Entry(entry, bank) is { } item)
            {
                items.Add(item);
            }
        }

        return new SoundTable(items, music, effects);
    }

    private static AudioItem? Entry(ContentObject entry, SoundBank bank)
    {
        string? name = entry.Text("name", "left out");
        if (string.IsNullOrEmpty(name))
        {
            if (name is not null)
            {
                entry.Problem("name", "is empty; left out");
            }

            entry.LeaveOut();
            return null;
        }

        IReadOnlyList<AudioClip> clips = bank.ClipsFor(name);
        if (clips.Count == 0)
        {
            entry.Problem("name", $"\"{name}\" is not a sound the sound bank has; left out");
            entry.LeaveOut();
            return null;
        }

        return new AudioItem
        {
            name = name,
            volume = entry.Number("volume", 0f, 1f, 1f),
            MinTimeBetweenCall = entry.Number("MinTimeBetweenCall", 0f, MostSecondsBetweenCalls, 0f),
            loop = entry.Switch("loop", false),
            clip = new List<AudioClip>(clips),
        };
    }

    private static void AddMissing(string path, List<AudioItem> items, SoundBank bank)
    {
        foreach (string name in SoundNames.All)
        {
            if (!items.Exists(i => i.name == name))
            {
                Log.Warning($"content file {path}: sounds has no entry for \"{name}\"; it plays at full level");
                items.Add(new AudioItem { name = name, loop = name == SoundNames.Music, clip = new List<AudioClip>(bank.ClipsFor(name)) });
            }
        }
    }
}
