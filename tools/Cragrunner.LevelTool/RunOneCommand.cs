using System.Globalization;

namespace Cragrunner.LevelTool;

/// <summary>
/// "run-one", a command the tool gives itself: plays one level with the autopilot in this process and prints how it
/// went as one line of JSON (<see cref="LevelRun"/>). "verify" and "summary" start one process of it per run, since a
/// process can hold only one running game.
/// </summary>
internal sealed class RunOneCommand : ILevelCommand
{
    internal const string CommandName = "run-one";
    internal const string UpgradedSwitch = "--upgraded";
    internal const string GasSwitch = "--gas";

    public string Name => CommandName;

    public string Usage => "run-one LEVEL VEHICLE [--upgraded] [--gas]";

    public string Summary => "plays one level of the content folder with the autopilot and prints the run as a line of JSON";

    public bool Hidden => true;

    public int Run(IReadOnlyList<string> args, LevelToolContext context)
    {
        bool upgraded = args.Contains(UpgradedSwitch);
        bool gasAlone = args.Contains(GasSwitch);
        string[] rest = [.. args.Where(a => a != UpgradedSwitch && a != GasSwitch)];
        if (rest.Length != 2 || LevelArgument.Parse(rest[0], context.Content) is not { Index: not null } level
            || !int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out int vehicle))
        {
            context.Errors.WriteLine($"{CommandName}: usage: {Usage} (LEVEL is M:I or bonus:N)");
            return 2;
        }

        LevelRun run = Play(level, vehicle, upgraded, gasAlone);
        context.Output.WriteLine(run.ToJson());
        return run.InTime ? 0 : 1;
    }

    /// <summary>
    /// The level played headless with the vehicle (a bonus level's own whatever is asked), at default stats or, where
    /// the vehicle selection sells upgrades, every stat upgraded to its limit; driven well, or with the gas alone.
    /// </summary>
    internal static LevelRun Play(LevelArgument level, int vehicle, bool upgraded, bool gasAlone = false)
    {
        string name = level.Name;
        LevelReading reading = LevelReader.Read(level.File, level.Mode, level.Bonus);
        if (!reading.IsAvailable || reading.Layout is not { } layout)
        {
            return Error(name, vehicle, $"the level is unavailable: {reading.Problems.FirstOrDefault()?.Line ?? "no level in the file"}");
        }

        int mode = level.Bonus ? layout.Vehicle?.Mode ?? 0 : level.Mode;
        if (vehicle >= VehicleCatalogue.CountFor(mode))
        {
            return Error(name, vehicle, $"mode {mode} has no vehicle {vehicle}");
        }

        float? limit = level.Bonus ? AutopilotRun.BonusSeconds : LevelTimeLimit.For(level.Mode, level.Index ?? 0, layout);
        if (limit is not float allowed)
        {
            return Error(name, vehicle, $"mode {level.Mode} has no time limit for level {level.Index}");
        }

        upgraded &= CharacterSelection.SellsUpgrades(mode);
        VehicleDesign design = VehicleCatalogue.Design(mode, vehicle);
        var request = new AutopilotRunRequest(level.Request)
        {
            Vehicle = vehicle,
            SpeedUpgrades = upgraded ? ToLimit(design.Speed) : 0,
            SuspensionUpgrades = upgraded ? ToLimit(design.Suspension) : 0,
            BoostUpgrades = upgraded ? ToLimit(design.Boost) : 0,
            GasAlone = gasAlone,
        };
        try
        {
            AutopilotResult result = AutopilotRun.Play(request);
            return new LevelRun(name, vehicle, result.Outcome.ToString(), result.Seconds, allowed, result.Stars, result.Coins, result.Flips, Points: result.Score);
        }
        catch (InvalidOperationException e)
        {
            return Error(name, vehicle, e.Message);
        }
    }

    /// <summary>The upgrades the vehicle selection sells of a stat before it reads "Upgraded".</summary>
    internal static int ToLimit(VehicleStat stat) =>
        Math.Max(0, (int)MathF.Ceiling(((stat.Limit - stat.Default) / CharacterSelection.UpgradeStep) - 1e-3f));

    private static LevelRun Error(string level, int vehicle, string why) => new(level, vehicle, LevelRun.ErrorOutcome, 0f, 0f, 0, 0, 0, why);
}
