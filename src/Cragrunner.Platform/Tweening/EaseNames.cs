namespace Cragrunner.Platform;

/// <summary>
/// Curve names as the game's motion tables write them: "easeInOutQuad" or "linear", and the enum's own names
/// ("InOutQuad"), in any letter case.
/// </summary>
internal static class EaseNames
{
    private const string Prefix = "ease";

    internal static bool TryParse(string name, out Ease ease)
    {
        ReadOnlySpan<char> s = name.AsSpan().Trim();
        if (s.Length > Prefix.Length && s.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))
        {
            s = s[Prefix.Length..];
        }

        // Letters only: the enum parser would also take "3" or "InQuad, OutQuad".
        foreach (char c in s)
        {
            if (!char.IsAsciiLetter(c))
            {
                ease = Ease.Linear;
                return false;
            }
        }

        return Enum.TryParse(s, ignoreCase: true, out ease);
    }
}
