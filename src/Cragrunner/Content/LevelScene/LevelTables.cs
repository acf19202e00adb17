using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The level manager's tables from the content: every level and vehicle of each mode and the four bonus levels, as
/// references, so nothing is built until the one level and vehicle played are made.
/// </summary>
internal static class LevelTables
{
    internal static void Fill(GameManager manager)
    {
        manager.Levels = new GameManager.Object2DArray[LevelCatalogue.Modes];
        manager.Players = new GameManager.Object2DArray[LevelCatalogue.Modes];
        for (int mode = 0; mode < LevelCatalogue.Modes; mode++)
        {
            manager.Levels[mode] = Row(LevelCatalogue.Count(mode), i => LevelCatalogue.PathOf(mode, i));
            manager.Players[mode] = Row(VehicleCatalogue.CountFor(mode), i => VehicleTemplates.PathOf(mode, i));
        }

        manager.BonusLevels = [.. Enumerable.Range(0, LevelCatalogue.BonusLevels).Select(n => new TemplateRef(LevelCatalogue.BonusPathOf(n)))];
    }

    private static GameManager.Object2DArray Row(int count, Func<int, string> path) =>
        new() { Object = [.. Enumerable.Range(0, count).Select(i => new TemplateRef(path(i)))] };
}
