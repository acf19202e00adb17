namespace Cragrunner.LevelTool;

/// <summary>One autopilot run to make: a level of the content folder, the vehicle of its mode (a bonus level brings its own) and whether its stats are fully upgraded.</summary>
internal sealed record LevelRunOrder(LevelArgument Level, int Vehicle, string VehicleName, bool Upgraded)
{
    /// <summary>The hidden command's arguments that make this run in a process of its own.</summary>
    internal IEnumerable<string> Arguments =>
        Upgraded ? [RunOneCommand.CommandName, Level.Name, Vehicle.ToString(System.Globalization.CultureInfo.InvariantCulture), RunOneCommand.UpgradedSwitch]
        : [RunOneCommand.CommandName, Level.Name, Vehicle.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    /// <summary>Every vehicle of the level's mode, or a bonus level's own; upgraded only in a mode whose vehicle selection sells upgrades.</summary>
    internal static IEnumerable<LevelRunOrder> EveryVehicle(LevelArgument level, LevelLayout layout, bool upgraded) =>
        level.Bonus && layout.Vehicle is { } own
            ? [new LevelRunOrder(level, own.Index, VehicleCatalogue.Design(own.Mode, own.Index).Name, false)]
            : Enumerable.Range(0, VehicleCatalogue.CountFor(level.Mode)).Select(v => new LevelRunOrder(level, v, VehicleCatalogue.Design(level.Mode, v).Name, upgraded && CharacterSelection.SellsUpgrades(level.Mode)));

    /// <summary>The mode's first vehicle at its default stats, or a bonus level's own.</summary>
    internal static LevelRunOrder FirstVehicle(LevelArgument level, LevelLayout layout) => EveryVehicle(level, layout, upgraded: false).First();
}
