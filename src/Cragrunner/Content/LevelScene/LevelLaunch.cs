using System.Text;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Starts a level without the menus, for playing, tests and benchmarks: the start-up scene makes the services as
/// always, then the loading screen, instead of the splash, loads the level scene with the level chosen.
/// </summary>
internal static class LevelLaunch
{
    private static int? bonusChoice;

    /// <summary>What is wrong with a request, listing the levels there are; null when it can be played.</summary>
    internal static string? Problem(LevelRequest request)
    {
        string? problem = request.Bonus
            ? LevelCatalogue.IsBonusAvailable(request.Index) ? null : LevelCatalogue.BonusProblem(request.Index)
            : LevelCatalogue.IsAvailable(request.Mode, request.Index) ? null : LevelCatalogue.Problem(request.Mode, request.Index);
        return problem is null ? null : $"{request} cannot be played: {problem}; there are {Available()}";
    }

    /// <summary>Right after the start-up scene is in: the splash gives way to a loading screen for the level scene.</summary>
    internal static void Begin(LevelRequest request)
    {
        Constants.CurrentMode = request.Bonus ? PlayerPrefsManager.CurrentMode : request.Mode;
        Constants.CurrentCharacter = PlayerPrefsManager.CurrentCharacter;
        Constants.CurrentLevel = request.Bonus ? PlayerPrefsManager.CurrentLevel : request.Index;
        Constants.BonusLevel = request.Bonus;
        bonusChoice = request.Bonus ? request.Index : null;
        Constants.scenetoload = GameContent.LevelScene;
        if (SceneObject.Find("Splash") is { } splash)
        {
            Component.Destroy(splash);
        }

        Assets.Instantiate(GameContent.LoadingScreenPath);
    }

    /// <summary>
    /// The bonus level the next level scene plays, drawn now when none is chosen yet, so the loading screen can show
    /// its vehicle; the level manager takes the same one.
    /// </summary>
    internal static int NextBonusLevel() => bonusChoice ??= GameRandom.Range(0, LevelCatalogue.BonusLevels);

    /// <summary>The bonus level asked for on the command line or drawn for the loading screen, once; else null, and the level manager draws one.</summary>
    internal static int? TakeBonusChoice()
    {
        int? choice = bonusChoice;
        bonusChoice = null;
        return choice;
    }

    internal static void Reset() => bonusChoice = null;

    private static string Available()
    {
        var text = new StringBuilder();
        for (int mode = 0; mode < LevelCatalogue.Modes; mode++)
        {
            text.Append($"mode {mode}: ").Append(Indices(LevelCatalogue.Count(mode), i => LevelCatalogue.IsAvailable(mode, i))).Append("; ");
        }

        return text.Append("bonus: ").Append(Indices(LevelCatalogue.BonusLevels, LevelCatalogue.IsBonusAvailable)).ToString();
    }

    private static string Indices(int count, Func<int, bool> available)
    {
        string list = string.Join(", ", Enumerable.Range(0, count).Where(available));
        return list.Length == 0 ? "none" : list;
    }
}
