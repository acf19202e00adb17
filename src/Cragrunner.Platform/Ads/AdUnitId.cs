namespace Cragrunner.Platform;

/// <summary>
/// The form of this network's ad unit identifiers: "crag-pub-", the 16-digit publisher number, a slash and the
/// 10-digit unit number, e.g. crag-pub-1234567890123456/1234567890.
/// </summary>
public static class AdUnitId
{
    public const string Prefix = "crag-pub-";
    public const int PublisherDigits = 16;
    public const int UnitDigits = 10;

    public static bool IsWellFormed(string? id) =>
        id is not null
        && id.Length == Prefix.Length + PublisherDigits + 1 + UnitDigits
        && id.StartsWith(Prefix, StringComparison.Ordinal)
        && AllDigits(id.AsSpan(Prefix.Length, PublisherDigits))
        && id[Prefix.Length + PublisherDigits] == '/'
        && AllDigits(id.AsSpan(Prefix.Length + PublisherDigits + 1, UnitDigits));

    /// <summary>The publisher number of a well-formed identifier, else null.</summary>
    public static string? PublisherOf(string? id) => IsWellFormed(id) ? id!.Substring(Prefix.Length, PublisherDigits) : null;

    private static bool AllDigits(ReadOnlySpan<char> span)
    {
        foreach (char c in span)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }
}
