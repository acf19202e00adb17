using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The ads service's reward table: each reward name with the grant of the screen or controller that owns it. The
/// service's own "UnlockNextLevel" is built in; every other owner wires its grant with one line when it is created,
/// for example <c>RewardGrants.Set(RewardGrants.GiveCoin, () =&gt; StoreHandler.instance?.GiveCoins(2500));</c>.
/// Until an owner has done so, its reward is logged as having nobody to grant it, and nothing happens.
/// </summary>
public static class RewardGrants
{
    public const string UnlockNextLevel = "UnlockNextLevel";
    public const string SkipToNextLevel = "SkipToNextLevel";
    public const string ReviveMe = "ReviveMe";
    public const string GiveCoin = "GiveCoin";
    public const string DoubleCoin = "DoubleCoin";
    public const string BonusLevel = "BonusLevel";

    // Who grants each reward, in the order the names are compared: the level selection's unlock is the service's own.
    private static readonly string[] NameList = [UnlockNextLevel, SkipToNextLevel, ReviveMe, GiveCoin, DoubleCoin, BonusLevel];
    private static readonly string[] Owners = ["ads service", "level-end menu", "vehicle", "coin store", "level-clear menu", "main menu"];
    private static readonly Action?[] Grants = new Action?[NameList.Length];

    /// <summary>The reward names, in the order a granted reward is compared with them.</summary>
    public static IReadOnlyList<string> Names => NameList;

    /// <summary>Ends the run when a revive is asked for and no video can be shown; the vehicle wires its <c>PlayerNotRevive</c>.</summary>
    public static Action? RunUnrevived { get; set; }

    /// <summary>Shows a level unlocked by video at once; the level selection wires its <c>RefreshLevelButtons</c>.</summary>
    public static Action? LevelButtonsRefresh { get; set; }

    /// <summary>Wires the grant of one reward; the owner's latest grant counts.</summary>
    public static void Set(string rewardName, Action grant)
    {
        int i = Array.IndexOf(NameList, rewardName);
        if (i <= 0)
        {
            Log.Warning($"reward grant for \"{rewardName}\" refused: it is not one of {string.Join(", ", NameList, 1, NameList.Length - 1)}");
            return;
        }

        Grants[i] = grant;
    }

    /// <summary>Runs the grant of the reward with this exact name, if any; at most one matches.</summary>
    internal static void Grant(AdsManager service, string? rewardName)
    {
        for (int i = 0; i < NameList.Length; i++)
        {
            if (rewardName != NameList[i])
            {
                continue;
            }

            if (i == 0)
            {
                service.UnlockNextLevel();
            }
            else if (Grants[i] is { } grant)
            {
                grant();
            }
            else
            {
                Log.Warning($"reward {rewardName}: no {Owners[i]} to grant it");
            }

            return;
        }

        Log.Info($"reward \"{rewardName}\" is not one the game grants; nothing is granted");
    }

    internal static void EndRunUnrevived()
    {
        if (RunUnrevived is { } end)
        {
            end();
            return;
        }

        Log.Warning($"reward {ReviveMe} with no ad: no vehicle to end the run");
    }

    internal static void RefreshLevelButtons()
    {
        if (LevelButtonsRefresh is { } refresh)
        {
            refresh();
            return;
        }

        Log.Warning($"reward {UnlockNextLevel}: no level selection to show the unlock");
    }

    /// <summary>A new boot: nothing wired until the owners are created again.</summary>
    internal static void Reset()
    {
        Array.Clear(Grants);
        RunUnrevived = null;
        LevelButtonsRefresh = null;
    }
}
