using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads <c>content/modes.json</c>: the four modes in index order. Every problem is one line naming the file, the
/// mode ("modes[2]") and the field, and that field takes the stand-in's value (<see cref="ModeDesign.StandIn"/>); a
/// mode the file leaves out is the stand-in altogether, so the mode selection always shows four playable cards.
/// </summary>
internal static class ModeFile
{
    internal const string FileName = "modes.json";

    internal const int Modes = 4;

    internal const int MaxPrice = 1_000_000;

    internal static string DefaultPath => ContentFolder.File(FileName);

    internal static ModeDesign[] Load(string path)
    {
        // A file that cannot be read at all is one line already; only a readable file short of modes names each one missing.
        ModeDesign?[]? read = ContentFile.Read<ModeDesign?[]?>(path, "every mode takes its stand-in values", null, Read);
        var modes = new ModeDesign[Modes];
        for (int i = 0; i < Modes; i++)
        {
            if (read is not null && read[i] is null)
            {
                Log.Error($"content file {path}: mode {i} is not given; it is shown as \"{ModeDesign.StandIn(i).Name}\" with its stand-in values");
            }

            modes[i] = read?[i] ?? ModeDesign.StandIn(i);
        }

        return modes;
    }

    private static ModeDesign?[] Read(ContentObject root)
    {
        var modes = new ModeDesign?[Modes];
        IReadOnlyList<ContentObject> entries = root.Objects("modes", "every mode takes its stand-in values", required: true);
        for (int i = 0; i < entries.Count; i++)
        {
            if (i >= Modes)
            {
                entries[i].Problem("card", string.Create(CultureInfo.InvariantCulture, $"belongs to mode {i}, but the game has modes 0 to {Modes - 1}; left out"));
                entries[i].LeaveOut();
                continue;
            }

            modes[i] = ReadMode(entries[i], i);
        }

        return modes;
    }

    private static ModeDesign ReadMode(ContentObject m, int index)
    {
        ModeDesign standIn = ModeDesign.StandIn(index);
        string? name = m.Text("name", $"the card reads \"{standIn.Name}\"");
        if (name is not null && string.IsNullOrWhiteSpace(name))
        {
            m.Problem("name", $"is empty; the card reads \"{standIn.Name}\"");
            name = null;
        }

        bool locked = m.Switch("locked", standIn.IsLocked, required: true);
        if (index == 0 && locked)
        {
            m.Problem("locked", "is true, but mode 0 is where every player starts; it is unlocked");
            locked = false;
        }

        return new ModeDesign(
            index,
            Card(m, index),
            name ?? standIn.Name,
            ThemeReader.Read(m),
            Vehicle(m, index),
            m.Whole("price", 0, MaxPrice, standIn.Price, required: true),
            locked);
    }

    /// <summary>The card's name must end in the mode's own digit, or the mode's saved levels would be another mode's.</summary>
    private static string Card(ContentObject m, int index)
    {
        string fallback = ModeDesign.CardFor(index);
        string? card = m.Text("card", $"using \"{fallback}\"");
        if (card is null)
        {
            return fallback;
        }

        if (card.Length == 0 || card[^1] != (char)('0' + index))
        {
            m.Problem("card", string.Create(CultureInfo.InvariantCulture, $"\"{card}\" does not end in its mode digit {index}; using \"{fallback}\""));
            return fallback;
        }

        return card;
    }

    private static int Vehicle(ContentObject m, int index)
    {
        int vehicle = m.Whole("vehicle", 0, 99, 0);
        int count = VehicleCatalogue.CountFor(index);
        if (vehicle >= count)
        {
            m.Problem("vehicle", string.Create(CultureInfo.InvariantCulture, $"is {vehicle}, but mode {index} has {count} vehicles; showing its first"));
            return 0;
        }

        return vehicle;
    }
}
