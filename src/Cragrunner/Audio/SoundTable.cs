using System.Globalization;
using System.Text.Json;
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

    private SoundTable(List<AudioItem> items, float musicLevel, float effectsLevel)
    {
        Items = items;
        MusicLevel = musicLevel;
        EffectsLevel = effectsLevel;
    }

    internal List<AudioItem> Items { get; }

    internal float MusicLevel { get; }

    internal float EffectsLevel { get; }

    /// <summary>Where the game's copy lives: beside the program, under content/.</summary>
    internal static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    internal static SoundTable Load(string path, SoundBank bank)
    {
        var items = new List<AudioItem>();
        float music = AudioGroups.DefaultMusicLevel, effects = 1f;
        if (Read(path) is { } root)
        {
            if (root.TryGetProperty("groups", out JsonElement groups))
            {
                music = Level(groups, "Music", music, $"{FileName}: groups");
                effects = Level(groups, "Effects", effects, $"{FileName}: groups");
            }

            if (root.TryGetProperty("sounds", out JsonElement sounds) && sounds.ValueKind == JsonValueKind.Array)
            {
                int index = 0;
                foreach (JsonElement entry in sounds.EnumerateArray())
                {
                    if (Entry(entry, ++index, bank) is { } item)
                    {
                        items.Add(item);
                    }
                }
            }
            else
            {
                Log.Warning($"{FileName}: no list of \"sounds\"; every sound plays at its default level");
            }
        }

        AddMissing(items, bank);
        return new SoundTable(items, music, effects);
    }

    private static JsonElement? Read(string path)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
            {
                return doc.RootElement.Clone();
            }

            Log.Warning($"{path}: not a JSON object; every sound plays at its default level");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{path} cannot be read ({e.Message}); every sound plays at its default level");
        }

        return null;
    }

    private static AudioItem? Entry(JsonElement entry, int index, SoundBank bank)
    {
        string where = $"{FileName}: sound {index}";
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("name", out JsonElement name) || name.ValueKind != JsonValueKind.String || name.GetString() is not { Length: > 0 } text)
        {
            Log.Warning($"{where}: has no \"name\"; left out");
            return null;
        }

        where = $"{where} (\"{text}\")";
        IReadOnlyList<AudioClip> clips = bank.ClipsFor(text);
        if (clips.Count == 0)
        {
            Log.Warning($"{where}: the sound bank has no clips of that name; left out");
            return null;
        }

        foreach (JsonProperty field in entry.EnumerateObject())
        {
            if (field.Name is not ("name" or "volume" or "MinTimeBetweenCall" or "loop"))
            {
                Log.Warning($"{where}: unknown field \"{field.Name}\" ignored");
            }
        }

        return new AudioItem
        {
            name = text,
            volume = Level(entry, "volume", 1f, where),
            MinTimeBetweenCall = Spacing(entry, where),
            loop = Flag(entry, "loop", where),
            clip = new List<AudioClip>(clips),
        };
    }

    private static void AddMissing(List<AudioItem> items, SoundBank bank)
    {
        foreach (string name in SoundNames.All)
        {
            if (!items.Exists(i => i.name == name))
            {
                Log.Warning($"{FileName}: no entry for \"{name}\"; it plays at full level");
                items.Add(new AudioItem { name = name, loop = name == SoundNames.Music, clip = new List<AudioClip>(bank.ClipsFor(name)) });
            }
        }
    }

    private static float Level(JsonElement entry, string field, float fallback, string where)
    {
        if (!entry.TryGetProperty(field, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind != JsonValueKind.Number || !float.IsFinite(value.GetSingle()))
        {
            Log.Warning($"{where}: {field} {value.GetRawText()} is not a number; using {Text(fallback)}");
            return fallback;
        }

        float level = value.GetSingle();
        if (level is < 0f or > 1f)
        {
            Log.Warning($"{where}: {field} {Text(level)} is outside 0 to 1; using {Text(Math.Clamp(level, 0f, 1f))}");
        }

        return Math.Clamp(level, 0f, 1f);
    }

    private static float Spacing(JsonElement entry, string where)
    {
        if (!entry.TryGetProperty("MinTimeBetweenCall", out JsonElement value))
        {
            return 0f;
        }

        float seconds = value.ValueKind == JsonValueKind.Number ? value.GetSingle() : float.NaN;
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            Log.Warning($"{where}: MinTimeBetweenCall {value.GetRawText()} must be 0 or more seconds; using 0");
            return 0f;
        }

        return seconds;
    }

    private static bool Flag(JsonElement entry, string field, string where)
    {
        if (!entry.TryGetProperty(field, out JsonElement value))
        {
            return false;
        }

        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            Log.Warning($"{where}: {field} {value.GetRawText()} is not true or false; using false");
            return false;
        }

        return value.GetBoolean();
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
