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
        var figures = new List<(int Mode, string Vehicle, float? Sprint, int Climb)>();
        output.WriteLine("vehicle          kind     0-15 m/s        steepest climb");
        foreach (string vehicle in drive.Controls.Vehicles)
        {
            float? sprint = DrivingFigures.SprintTime(drive, vehicle, out float fastest);
            int climb = DrivingFigures.SteepestClimb(drive, vehicle);
            figures.Add((DrivingVehicles.Key(vehicle)!.Value.Mode, vehicle, sprint, climb));
            string time = sprint is { } s ? s.ToString("0.00 s", CultureInfo.InvariantCulture) : $"not reached (top {fastest.ToString("0.0", CultureInfo.InvariantCulture)})";
            output.WriteLine($"{vehicle,-16} {Drive.Kind(vehicle),-8} {time,-22} {(climb > 0 ? $"{climb}°" : "none")}");
        }

        foreach (IGrouping<int, (int Mode, string Vehicle, float? Sprint, int Climb)> mode in figures.GroupBy(f => f.Mode))
        {
            var alike = mode.GroupBy(f => (f.Sprint, f.Climb)).Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(f => f.Vehicle))).ToList();
            Assert.True(alike.Count == 0, $"mode {mode.Key}: {string.Join("; ", alike)} accelerate and climb alike");
        }
    }
}
