namespace Cragrunner.Platform;

/// <summary>
/// An output group that sources play through: the music, or the effects. Its <see cref="Level"/> is the mix a designer
/// sets (music sits under the effects); its <see cref="Volume"/> is what the game's switches set. A source's sound is
/// scaled by both.
/// </summary>
public sealed class AudioGroup
{
    private readonly float defaultLevel;
    private float level;
    private float volume = 1f;

    internal AudioGroup(string name, float defaultLevel)
    {
        Name = name;
        this.defaultLevel = defaultLevel;
        level = defaultLevel;
    }

    public string Name { get; }

    /// <summary>The group's place in the mix, 0 to 1 (0.5 is about −6 dB).</summary>
    public float Level
    {
        get => level;
        set => level = Checked(value, nameof(Level), level);
    }

    /// <summary>The switch-driven volume, 0 to 1: the effects switch sets the effects group's.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Checked(value, nameof(Volume), volume);
    }

    /// <summary>What the group passes on: level times volume.</summary>
    public float Output => level * volume;

    public override string ToString() => Name;

    internal void Reset()
    {
        level = defaultLevel;
        volume = 1f;
    }

    private float Checked(float value, string field, float current)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"audio group '{Name}': {field} {value} is not a number; keeping {current}");
            return current;
        }

        if (value < 0f || value > 1f)
        {
            Log.Warning($"audio group '{Name}': {field} {value} is outside 0 to 1; using {Math.Clamp(value, 0f, 1f)}");
        }

        return Math.Clamp(value, 0f, 1f);
    }
}
