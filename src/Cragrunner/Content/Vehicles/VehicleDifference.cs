namespace Cragrunner;

/// <summary>Whether two vehicles would feel the same to drive: the same weight, wheel size and spring.</summary>
internal static class VehicleDifference
{
    internal static bool Alike(VehicleDesign a, VehicleDesign b) =>
        Near(a.Mass, b.Mass, 0.05f) && Near(a.WheelRadius, b.WheelRadius, 0.005f) && Near(a.SpringFrequency, b.SpringFrequency, 0.05f);

    private static bool Near(float a, float b, float within) => MathF.Abs(a - b) < within;
}
