namespace Cragrunner;

/// <summary>The vehicle kinds with an engine hum of their own.</summary>
public enum EngineKind
{
    Truck,
    Bike,
}
