/*
 * Turns a set of key and pad bindings into indented JSON bytes and back, and refuses text it can't
 * read as exactly one set. Writing walks the actions in enum order and names each one, bound or
 * not. Reading first collects what the text names into nullable arrays, where null means not named
 * and the none value means named but empty. Only after both sections are read are the gaps filled
 * from the defaults, because a default gives way to any slot that names the same key or button.
 * The bindings in use are not touched here; the caller applies the returned set.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The controls file's text: {"keys": {"accelerate": ["Up", "W"], ...}, "gamepad": {"accelerate": "RightTrigger", ...}},
/// indented, actions in their order, an empty slot null. An action the file leaves out keeps its defaults (less any a
/// named action took); an unknown action, key or button, a slot count other than two or a key bound twice is damage.
/// </summary>
internal static class ControlsJson
{
    private const string KeysSection = "keys";
    private const string PadSection = "gamepad";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The action's name in the file: "accelerate", "leanBack", ...</summary>
    internal static string NameOf(ControlAction action) => JsonNamingPolicy.CamelCase.ConvertName(action.ToString());

    /// <summary>
    /// Expects two keys and one pad button per action, indexed by action number; a shorter array
    /// throws. Unbound actions are written too, since leaving one out would bring its defaults back
    /// at the next read.
    /// </summary>
    public static byte[] Write(BindingSet set)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes the JSON into the buffer before the
        // final newline is added and the bytes are copied.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(KeysSection);
            for (int a = 0; a < ControlBindings.Actions; a++)
            {
                writer.WriteStartArray(NameOf((ControlAction)a));
                for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
                {
                    // Keys lie in pairs by action: LeanBack is 2, so its second slot is 2 * 2 + 1
                    // = 5.
                    Key key = set.Keys[(a * ControlBindings.KeySlots) + slot];
                    if (key == Key.None)
                    {
                        writer.WriteNullValue();
                    }
                    else
                    {
                        writer.WriteStringValue(key.ToString());
                    }
                }

                writer.WriteEndArray();
            }

            writer.WriteEndObject();
            writer.WriteStartObject(PadSection);
            for (int a = 0; a < ControlBindings.Actions; a++)
            {
                GamepadButton pad = set.Pads[a];
                if (pad == ControlBindings.NoButton)
                {
                    writer.WriteNull(NameOf((ControlAction)a));
                }
                else
                {
                    writer.WriteString(NameOf((ControlAction)a), pad.ToString());
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Text that is not valid JSON fails in the parser with a JsonException; valid JSON of the
    /// wrong shape throws DamagedFileException. Either section may be missing, so an empty object
    /// gives the full defaults.
    /// </summary>
    public static BindingSet Read(ReadOnlyMemory<byte> bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new DamagedFileException($"the top level is {root.ValueKind}, not an object with \"{KeysSection}\" and \"{PadSection}\"");
        }

        var keys = new Key?[ControlBindings.Actions * ControlBindings.KeySlots];
        var pads = new GamepadButton?[ControlBindings.Actions];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty section in root.EnumerateObject())
        {
            // JsonDocument keeps repeated property names, so the set is what catches a section
            // given twice.
            if (!seen.Add(section.Name) || section.Value.ValueKind != JsonValueKind.Object || section.Name is not (KeysSection or PadSection))
            {
                throw new DamagedFileException($"\"{section.Name}\" is not one section of key or pad bindings");
            }

            foreach (JsonProperty entry in section.Value.EnumerateObject())
            {
                int a = ActionNamed(entry.Name, section.Name);
                if (section.Name == KeysSection)
                {
                    ReadKeys(entry, keys, a);
                }
                else
                {
                    // An explicit null is stored as NoButton, not as null, so naming the action
                    // again after it still counts as twice.
                    pads[a] = pads[a] is null ? Named(entry.Value, ControlBindings.NoButton, $"\"{PadSection}\" \"{entry.Name}\"") : throw Twice(entry.Name, section.Name);
                }
            }
        }

        return new BindingSet(Filled(keys, i => ControlBindings.DefaultKey((ControlAction)(i / ControlBindings.KeySlots), i % ControlBindings.KeySlots), Key.None, "key"),
            Filled(pads, i => ControlBindings.DefaultPad((ControlAction)i), ControlBindings.NoButton, "pad button"));
    }

    private static void ReadKeys(JsonProperty entry, Key?[] keys, int a)
    {
        string field = $"\"{KeysSection}\" \"{entry.Name}\"";
        // The exact length keeps the slot index below within this action's own pair.
        if (entry.Value.ValueKind != JsonValueKind.Array || entry.Value.GetArrayLength() != ControlBindings.KeySlots)
        {
            throw new DamagedFileException($"{field} is not a list of {ControlBindings.KeySlots} keys");
        }

        int slot = 0;
        foreach (JsonElement key in entry.Value.EnumerateArray())
        {
            int at = (a * ControlBindings.KeySlots) + slot++;
            keys[at] = keys[at] is null ? Named(key, Key.None, field) : throw Twice(entry.Name, KeysSection);
        }
    }

    /// <summary>
    /// The match is exact, case included: "leanBack" is found, "LeanBack" is damage.
    /// </summary>
    private static int ActionNamed(string name, string section)
    {
        for (int a = 0; a < ControlBindings.Actions; a++)
        {
            if (NameOf((ControlAction)a) == name)
            {
                return a;
            }
        }

        throw new DamagedFileException($"\"{section}\" names no action \"{name}\"");
    }

    private static T Named<T>(JsonElement value, T none, string field)
        where T : struct, Enum
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return none;
        }

        string? name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // Enum.TryParse also accepts numbers as text, so a name of digits alone is refused. The
        // none value must be written as null, not by name, and Count is a bound rather than a key;
        // it is compared by name because T is generic.
        return name is not null && !name.All(char.IsDigit) && Enum.TryParse(name, ignoreCase: false, out T found) && Enum.IsDefined(found) && !found.Equals(none)
            && found.ToString() != nameof(Key.Count)
            ? found
            : throw new DamagedFileException($"{field}: {value.GetRawText()} is not a {(typeof(T) == typeof(Key) ? "key" : "pad button")}");
    }

    /// <summary>What the file named, each one once; slots it left out take their defaults unless a named slot holds that default.</summary>
    private static T[] Filled<T>(T?[] named, Func<int, T> fallback, T none, string what)
        where T : struct, Enum
    {
        // All named values are gathered before any gap is filled, so a named slot wins even over a
        // default earlier in the array. Empty slots are skipped and may repeat.
        var used = new HashSet<T>();
        foreach (T? value in named)
        {
            if (value is T v && !v.Equals(none) && !used.Add(v))
            {
                throw new DamagedFileException($"the {what} {v} is bound twice");
            }
        }

        var result = new T[named.Length];
        for (int i = 0; i < named.Length; i++)
        {
            T value = named[i] ?? fallback(i);
            // If the file names only "brake": ["W", null], Accelerate keeps Up but its second
            // slot, W by default, becomes empty. Two filled gaps can't clash, as no key or button
            // repeats within the defaults.
            result[i] = named[i] is null && used.Contains(value) ? none : value;
        }

        return result;
    }

    private static DamagedFileException Twice(string action, string section) => new($"\"{section}\" names \"{action}\" twice");
}
