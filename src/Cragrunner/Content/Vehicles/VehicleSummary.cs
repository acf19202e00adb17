namespace Cragrunner;

/// <summary>What a vehicle selection shows of one vehicle: its name, price, lock state before anything is stored, and its stats.</summary>
public sealed record VehicleSummary(
    int Mode,
    int Index,
    string Name,
    VehicleKind Kind,
    int Price,
    bool IsLocked,
    VehicleStat Speed,
    VehicleStat Suspension,
    VehicleStat Boost)
{
    /// <summary>The asset path of the vehicle's template.</summary>
    public string TemplatePath => VehicleTemplates.PathOf(Mode, Index);
}
