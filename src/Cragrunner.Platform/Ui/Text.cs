namespace Cragrunner.Platform;

/// <summary>
/// A UI label. Labels that change every frame (timers, percentages) write numbers into the label's own buffer with
/// <see cref="SetNumber"/>, so the frame makes no new strings; <see cref="Value"/> builds one only when read.
/// </summary>
public class Text : Component
{
    [Authored]
    private string value = string.Empty;

    // A number written with SetNumber lives only in the buffer until read, so the buffer is authored too:
    // a label cloned from a template shows what the template showed.
    [Authored]
    private char[] buffer = new char[32];

    [Authored]
    private int length;

    [Authored]
    private bool bufferIsCurrent;

    [Authored]
    private float fontSize = 32f;

    /// <summary>Where the lines sit in the label's rectangle.</summary>
    public TextAlign Alignment = TextAlign.MiddleCentre;

    public Colour Colour = Colour.White;

    public bool Bold;

    /// <summary>What the label does when its words do not fit its rectangle.</summary>
    public TextFit Fit = TextFit.ShrinkThenEllipsis;

    [Authored]
    private float minFontSize = 14f;

    /// <summary>The height of a line in canvas units; must be positive.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"label '{SceneObject.Path}': FontSize {value} must be a positive number; keeping {fontSize}");
                return;
            }

            fontSize = value;
        }
    }

    /// <summary>The smallest line height a label that shrinks to fit goes down to; must be positive.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"label '{SceneObject.Path}': MinFontSize {value} must be a positive number; keeping {minFontSize}");
                return;
            }

            minFontSize = value;
        }
    }

    /// <summary>Where the text block sits as fractions of the rectangle: x 0 left to 1 right, y 0 top to 1 bottom.</summary>
    public System.Numerics.Vector2 AlignmentFractions =>
        new((int)Alignment % 3 * 0.5f, (int)Alignment / 3 * 0.5f);

    /// <summary>The label's words.</summary>
    public string Value
    {
        get
        {
            if (bufferIsCurrent)
            {
                value = new string(buffer, 0, length);
                bufferIsCurrent = false;
            }

            return value;
        }

        set
        {
            this.value = value ?? string.Empty;
            bufferIsCurrent = false;
        }
    }

    /// <summary>The label's characters without making a string.</summary>
    public ReadOnlySpan<char> Characters => bufferIsCurrent ? buffer.AsSpan(0, length) : value.AsSpan();

    /// <summary>Shows a whole number followed by a suffix, such as 50 and "%", without a new string.</summary>
    public void SetNumber(int number, ReadOnlySpan<char> suffix)
    {
        if (bufferIsCurrent && Matches(number, suffix))
        {
            return;
        }

        if (buffer.Length < 12 + suffix.Length)
        {
            buffer = new char[12 + suffix.Length];
        }

        number.TryFormat(buffer, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        suffix.CopyTo(buffer.AsSpan(written));
        length = written + suffix.Length;
        bufferIsCurrent = true;
    }

    /// <summary>Shows characters the caller wrote into a buffer of its own (a clock's "01:29:99"), without a new string.</summary>
    public void SetCharacters(ReadOnlySpan<char> characters)
    {
        if (bufferIsCurrent && buffer.AsSpan(0, length).SequenceEqual(characters))
        {
            return;
        }

        if (buffer.Length < characters.Length)
        {
            buffer = new char[characters.Length];
        }

        characters.CopyTo(buffer);
        length = characters.Length;
        bufferIsCurrent = true;
    }

    private bool Matches(int number, ReadOnlySpan<char> suffix)
    {
        Span<char> digits = stackalloc char[12];
        number.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        ReadOnlySpan<char> current = buffer.AsSpan(0, length);
        return current.Length == written + suffix.Length
            && current[..written].SequenceEqual(digits[..written])
            && current[written..].SequenceEqual(suffix);
    }
}
