namespace Cragrunner;

/// <summary>The vehicle a bonus level brings with it, by mode and index.</summary>
internal readonly record struct LevelVehicleChoice(int Mode, int Index)
{
    internal string AssetPath => $"Vehicles/{Mode}/{Index}";
}
