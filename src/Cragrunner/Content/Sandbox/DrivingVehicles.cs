using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The vehicles' asset paths, "Vehicles/&lt;mode&gt;/&lt;index&gt;", read back into a mode and an index and a name.</summary>
internal static class DrivingVehicles
{
    internal const string Prefix = "Vehicles/";

    /// <summary>The mode and index a vehicle's path names; null for a path of any other form.</summary>
    internal static (int Mode, int Index)? Key(string path)
    {
        if (!path.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        string[] parts = path[Prefix.Length..].Split('/');
        return parts.Length == 2 && Whole(parts[0]) is { } mode && Whole(parts[1]) is { } index ? (mode, index) : null;
    }

    /// <summary>The name the vehicle selection shows, or the template's own name for a vehicle it does not list.</summary>
    internal static string Name(string path, SceneObject vehicle) =>
        Key(path) is { } key && VehicleCatalogue.ForMode(key.Mode) is { } listed && key.Index < listed.Count
            ? listed[key.Index].Name
            : vehicle.Name;

    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
}
