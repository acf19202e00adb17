using System.Globalization;

namespace Cragrunner;

/// <summary>
/// One game mode as <c>content/modes.json</c> gives it (checked, with defaults filled in): the name of its card on
/// the mode selection (ending in the mode's digit), the name the player reads, the theme its picture is coloured in,
/// which of its vehicles the picture shows, and its price and lock state before anything is stored.
/// </summary>
internal sealed record ModeDesign(int Index, string Card, string Name, LevelTheme Theme, int Vehicle, int Price, bool IsLocked)
{
    /// <summary>What a mode the file does not give well is: plainly named, in the meadow, the first mode free and the rest dearer by 5000 each.</summary>
    internal static ModeDesign StandIn(int index) =>
        new(index, CardFor(index), string.Create(CultureInfo.InvariantCulture, $"Mode {index + 1}"), LevelTheme.Meadow, 0, StandInPrice(index), index != 0);

    internal static string CardFor(int index) => string.Create(CultureInfo.InvariantCulture, $"Mode{index}");

    internal static int StandInPrice(int index) => 5000 * index;
}
