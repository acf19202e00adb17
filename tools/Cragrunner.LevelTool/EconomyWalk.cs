namespace Cragrunner.LevelTool;

/// <summary>
/// The coins of a player who claims the start-up reward, then clears every level of each mode in order, once, and
/// buys each mode as its first level comes up; when each thing the game sells could first be bought from that
/// balance. Levels earn what their run's score credits (nothing for a run that does not clear).
/// </summary>
internal sealed class EconomyWalk
{
    private readonly List<(string Level, int Balance, int Earned)> after = [];

    /// <param name="earned">The levels in the order played, each with its mode and the coins its clear credits.</param>
    /// <param name="modePrices">What each mode costs, by index; mode 0 is free.</param>
    internal EconomyWalk(IReadOnlyList<(string Level, int Mode, int Coins)> earned, IReadOnlyList<int> modePrices, int startupReward)
    {
        (int balance, int total, int mode) = (startupReward, startupReward, 0);
        foreach ((string level, int levelMode, int coins) in earned)
        {
            for (; mode < levelMode; mode++)
            {
                int price = modePrices[mode + 1];
                if (balance < price)
                {
                    (ShortOfMode, ShortBy) = (mode + 1, price - balance);
                    return;
                }

                balance -= price;
                ModesBoughtAfter[mode + 1] = after.Count;
            }

            (balance, total) = (balance + coins, total + coins);
            after.Add((level, balance, total));
        }
    }

    /// <summary>The mode the walk could not buy when its levels came up, or null when every mode was bought.</summary>
    internal int? ShortOfMode { get; }

    /// <summary>How many coins were missing for that mode.</summary>
    internal int ShortBy { get; }

    /// <summary>Levels cleared before each mode (by index) was bought.</summary>
    internal Dictionary<int, int> ModesBoughtAfter { get; } = [];

    /// <summary>The levels walked, each with the balance after it (modes bought taken off) and all coins had so far.</summary>
    internal IReadOnlyList<(string Level, int Balance, int Earned)> Levels => after;

    /// <summary>Levels cleared, and the last of them, when the balance first held the price; null when it never did.</summary>
    internal (int Levels, string Level)? AffordableAfter(int price) => First(a => a.Balance >= price);

    /// <summary>When all the coins had so far (the start-up reward and every level's) first came to the sum of the prices.</summary>
    internal (int Levels, string Level)? AllAffordableAfter(int total) => First(a => a.Earned >= total);

    private (int Levels, string Level)? First(Predicate<(string Level, int Balance, int Earned)> holds)
    {
        int at = after.FindIndex(holds);
        return at < 0 ? null : (at + 1, after[at].Level);
    }
}
