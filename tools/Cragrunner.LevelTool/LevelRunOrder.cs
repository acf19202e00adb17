namespace Cragrunner.LevelTool;

/// <summary>
/// One autopilot run to make: a level of the content folder, the vehicle of its mode (a bonus level brings its own),
/// whether its stats are fully upgraded, and whether it is driven with the gas alone.
/// </summary>
internal sealed record LevelRunOrder(LevelArgument Level, int Vehicle, string VehicleName, bool Upgraded, bool GasAlone = false)
{
    /// <summary>The hidden command's arguments that make this run in a process of its own.</summary>
    internal IEnumerable<string> Arguments =>
        [
            RunOneCommand.CommandName, Level.Name, Vehicle.ToString(System.Globalization.CultureInfo.InvariantCulture),
            .. Upgraded ? [RunOneCommand.UpgradedSwitch] : Array.Empty<string>(),
            .. GasAlone ? [RunOneCommand.GasSwitch] : Array.Empty<string>(),
        ];

    /// <summary>Every vehicle of the level's mode, or a bonus level's own; upgraded only in a mode whose vehicle selection sells upgrades.</summary>
    internal static IEnumerable<LevelRunOrder> EveryVehicle(LevelArgument level, LevelLayout layout, bool upgraded, bool gasAlone = false) =>
        level.Bonus && layout.Vehicle is { } own
            ? [new LevelRunOrder(level, own.Index, VehicleCatalogue.Design(own.Mode, own.Index).Name, false, gasAlone)]
            : Enumerable.Range(0, VehicleCatalogue.CountFor(level.Mode)).Select(v => new LevelRunOrder(level, v, VehicleCatalogue.Design(level.Mode, v).Name, upgraded && CharacterSelection.SellsUpgrades(level.Mode), gasAlone));

    /// <summary>The mode's first vehicle at its default stats, or a bonus level's own.</summary>
    internal static LevelRunOrder FirstVehicle(LevelArgument level, LevelLayout layout, bool gasAlone = false) => EveryVehicle(level, layout, upgraded: false, gasAlone).First();
}
