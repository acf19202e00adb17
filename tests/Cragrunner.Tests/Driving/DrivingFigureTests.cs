/*
 * Measures each registered vehicle with DrivingFigures, prints a table, and fails if two vehicles
 * of one mode come out the same. All runs share one Drive, which works because each measurement
 * first places the vehicle anew. Vehicles of different modes may be alike.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Cragrunner.Tests;

/// <summary>How each vehicle accelerates and climbs on the course, printed, and different within each mode.</summary>
public class DrivingFigureTests(ITestOutputHelper output)
{
    [Fact]
    public void EachVehicleOfAModeAcceleratesOrClimbsDifferently()
    {
        using var drive = new Drive();
        Assert.NotEmpty(drive.Controls.Vehicles);
        var figures = new List<(int Mode, string Vehicle, string Figures)>();
        output.WriteLine($"{"vehicle",-14} {"name",-14} {"kind",-8} {"0-10 m/s",-9} {"0-15 m/s",-9} {"top speed",-10} steepest climb");
        foreach (string vehicle in drive.Controls.Vehicles)
        {
            // The run stops once 15 m/s is reached, so for a vehicle that gets there, fastest is
            // its speed at that moment and not its limit.
            float?[] sprint = DrivingFigures.SprintTimes(drive, vehicle, [10f, 15f], out float fastest);
            int climb = DrivingFigures.SteepestClimb(drive, vehicle);
            // This text is also what vehicles are compared by, so it leaves out the name and kind.
            // Times that differ by less than the printed hundredth count as equal.
            string line = $"{Time(sprint[0]),-9} {Time(sprint[1]),-9} {fastest.ToString("0.0", CultureInfo.InvariantCulture) + " m/s",-10} {(climb > 0 ? $"{climb}°" : "none")}";
            figures.Add((DrivingVehicles.Key(vehicle)!.Value.Mode, vehicle, line));
            output.WriteLine($"{vehicle,-14} {DrivingVehicles.Name(vehicle, drive.Controls.Vehicle!),-14} {Drive.Kind(vehicle),-8} {line}");
        }

        foreach (IGrouping<int, (int Mode, string Vehicle, string Figures)> mode in figures.GroupBy(f => f.Mode))
        {
            // Vehicles with the same text fall into one group; groups of two or more become the
            // names in the failure message.
            var alike = mode.GroupBy(f => f.Figures).Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(f => f.Vehicle))).ToList();
            Assert.True(alike.Count == 0, $"mode {mode.Key}: {string.Join("; ", alike)} accelerate and climb alike");
        }
    }

    /// <summary>
    /// A speed not reached prints as a dash, so two vehicles that both miss it are alike in that
    /// column.
    /// </summary>
    private static string Time(float? seconds) => seconds is { } s ? s.ToString("0.00 s", CultureInfo.InvariantCulture) : "-";
}
