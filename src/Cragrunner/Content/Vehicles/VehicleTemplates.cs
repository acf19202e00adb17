/*
 * Loads the catalogue first, because both the body pictures and the registration loop read from
 * it.
 */
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Registers one template per vehicle of the catalogue, as "Vehicles/&lt;mode&gt;/&lt;index&gt;", and the body pictures they wear.</summary>
internal static class VehicleTemplates
{
    internal static string PathOf(int mode, int index) => string.Create(CultureInfo.InvariantCulture, $"Vehicles/{mode}/{index}");

    internal static void Register()
    {
        VehicleCatalogue.Load(VehicleFile.DefaultPath);
        ArtCatalogue.Add(VehicleBodyArt.For(VehicleCatalogue.All));
        for (int mode = 0; mode < VehicleFile.Modes; mode++)
        {
            for (int index = 0; index < VehicleCatalogue.CountFor(mode); index++)
            {
                // Declared inside the loop so each factory captures its own design; capturing mode
                // and index instead would leave them all reading the loops' final values.
                VehicleDesign design = VehicleCatalogue.Design(mode, index);
                Assets.Register(PathOf(mode, index), () => VehicleBuilder.Build(design));
            }
        }
    }
}
