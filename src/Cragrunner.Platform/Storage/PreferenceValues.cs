namespace Cragrunner.Platform;

/// <summary>
/// The preferences held in memory: 32-bit integers and floats by key, each key holding one value of one kind.
/// The setters report whether anything changed, so that setting a value the store already has costs no write.
/// </summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public bool TryGetInt(string key, out int value) => ints.TryGetValue(key, out value);

    public bool TryGetFloat(string key, out float value) => floats.TryGetValue(key, out value);

    public bool Contains(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public bool SetInt(string key, int value)
    {
        bool changed = floats.Remove(key) | !(ints.TryGetValue(key, out int old) && old == value);
        ints[key] = value;
        return changed;
    }

    public bool SetFloat(string key, float value)
    {
        // Compared bit for bit: 0 and -0 are written differently, so they count as different values.
        bool same = floats.TryGetValue(key, out float old)
            && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value);
        bool changed = ints.Remove(key) | !same;
        floats[key] = value;
        return changed;
    }

    public bool Remove(string key) => ints.Remove(key) | floats.Remove(key);

    public bool Clear()
    {
        bool hadAny = ints.Count + floats.Count > 0;
        ints.Clear();
        floats.Clear();
        return hadAny;
    }
}
