using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads <c>content/vehicles.json</c>: a list of the four modes, each with its list of vehicles in the order the
/// vehicle selection shows them. Every problem is one line naming the file, the vehicle ("modes[1].vehicles[2]") and
/// the field. A number that is wrong takes its default; a vehicle that cannot be built as written (no name, no
/// controller or kind the game has, the wrong controller for its mode, an outline the physics cannot use, a wheel that
/// can never touch the ground) is left out.
/// A mode left with no vehicle gets a built-in stand-in car, so every mode can always be played.
/// </summary>
internal static class VehicleFile
{
    internal const string FileName = "vehicles.json";

    internal const int Modes = 4;

    /// <summary>The trolley mode: its vehicles, and only its, drive with the trolley controller.</summary>
    internal const int TrolleyMode = 2;

    internal static readonly string[] StatNames = ["Speed", "Suspension", "Boost"];

    internal static string DefaultPath => ContentFolder.File(FileName);

    internal static List<VehicleDesign>[] Load(string path)
    {
        List<VehicleDesign>[] modes = ContentFile.Read(path, "every mode gets the built-in stand-in car", Empty(), Read);
        for (int mode = 0; mode < Modes; mode++)
        {
            if (modes[mode].Count == 0)
            {
                Log.Error(Line(path, $"mode {mode} has no vehicle that can be built; the built-in stand-in car is used"));
                modes[mode].Add(VehicleDesign.StandIn(mode));
            }

            WarnAlike(path, mode, modes[mode]);
        }

        return modes;
    }

    private static List<VehicleDesign>[] Empty() => [.. Enumerable.Range(0, Modes).Select(_ => new List<VehicleDesign>())];

    private static List<VehicleDesign>[] Read(ContentObject root)
    {
        List<VehicleDesign>[] modes = Empty();
        IReadOnlyList<ContentObject> entries = root.Objects("modes", "every mode gets the built-in stand-in car", required: true);
        for (int mode = 0; mode < entries.Count; mode++)
        {
            ContentObject entry = entries[mode];
            if (mode >= Modes)
            {
                entry.Problem("vehicles", string.Create(CultureInfo.InvariantCulture, $"belong to mode {mode}, but the game has modes 0 to {Modes - 1}; left out"));
                entry.LeaveOut();
                continue;
            }

            foreach (ContentObject vehicle in entry.Objects("vehicles", "the mode gets the built-in stand-in car", required: true))
            {
                if (VehicleReader.Read(vehicle, mode) is { } design)
                {
                    modes[mode].Add(design);
                }
            }
        }

        return modes;
    }

    /// <summary>Two vehicles of one mode alike in weight, wheel and spring would drive the same; the designer hears of it.</summary>
    private static void WarnAlike(string path, int mode, List<VehicleDesign> vehicles)
    {
        for (int i = 0; i < vehicles.Count; i++)
        {
            for (int j = 0; j < i; j++)
            {
                if (VehicleDifference.Alike(vehicles[i], vehicles[j]))
                {
                    Log.Warning(Line(path, $"mode {mode}: \"{vehicles[i].Name}\" has the mass, wheel radius and spring frequency of \"{vehicles[j].Name}\", so they drive alike; both kept"));
                }
            }
        }
    }

    private static string Line(string path, string what) => $"content file {path}: {what}";

    internal static Vector2 Point(ContentObject point, Vector2 fallback, float reach) =>
        new(point.Number("x", -reach, reach, fallback.X, required: true), point.Number("y", -reach, reach, fallback.Y, required: true));
}
