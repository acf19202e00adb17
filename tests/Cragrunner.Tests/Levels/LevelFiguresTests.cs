/*
 * Checks the figures that `LevelFigures` derives from a level layout against values worked out by
 * hand. `Read` puts the shared terrain and objects into a level file, adds the field that its mode
 * requires, and passes it through the real `LevelReader`, so the figures rest on the reader's
 * placement too. One theory compares single figures of the mode 0 level, the other only the time
 * limit in different kinds of level. Changing the terrain or the objects means working out the
 * expected figures again.
 */
using System.Globalization;

namespace Cragrunner.Tests.Levels;

/// <summary>
/// A level's figures, read from a small level whose figures are known: a straight 20° climb, a 10° descent, one drop
/// off a lip, one pond in a dip, a hurdle, three obstacles and a handful of pickups; and its time limit as the timer
/// would set it in each kind of level.
/// </summary>
public sealed class LevelFiguresTests : IDisposable
{
    /// <summary>
    /// Slope lengths are horizontal: the climb rises 40 × tan 20° ≈ 14.56, the highest point, and
    /// the descent takes off 30 × tan 10° ≈ 5.29, leaving about 9.27. After the drop of 3 the
    /// ground lies near 6.27. The pond's banks, 2.5 deep within a length of 10, are steeper than
    /// 20° on average, so the expected climb of 20 and descent of 10 hold only if they are left
    /// out.
    /// </summary>
    private const string Terrain = """
        [ { "from": { "x": -20, "y": 0 }, "segments": [
          { "kind": "flat", "length": 40 },
          { "kind": "slope", "length": 40, "angle": 20 },
          { "kind": "flat", "length": 20 },
          { "kind": "slope", "length": 30, "angle": -10 },
          { "kind": "flat", "length": 20 },
          { "kind": "drop", "height": 3 },
          { "kind": "flat", "length": 19.25 },
          { "kind": "hill", "length": 10, "height": -2.5, "id": "pond" },
          { "kind": "flat", "length": 80 } ] } ]
        """;

    /// <summary>
    /// The water level of 6.2 lies just under the pond's rim at about 6.27, so moving the terrain
    /// up or down means changing it too. The two Ymove movers and the hammer make up the obstacle
    /// text; the hurdle has a figure of its own.
    /// </summary>
    private const string Objects = """
        [ { "kind": "coins", "x": 25, "count": 5 },
          { "kind": "star", "x": 100 },
          { "kind": "collectible", "sprite": "diamond", "x": 175 },
          { "kind": "boost", "x": 170 },
          { "kind": "water", "at": "pond", "along": 5, "level": 6.2 },
          { "kind": "hurdle", "x": 134 },
          { "kind": "mover", "component": "Ymove", "x": 90, "distance": 15 },
          { "kind": "mover", "component": "Ymove", "x": 95, "distance": 15 },
          { "kind": "hammer", "x": 120 } ]
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-figures-").FullName;

    /// <summary>A figure of the fixture, what it must read and how closely.</summary>
    public static TheoryData<string, double, double> Figures => new()
    {
        { "length", 200, 0 },
        { "lowest", 0, 0.01 },
        { "highest", 40 * Math.Tan(20 * Math.PI / 180), 0.01 },
        { "climb", 20, 0.05 },
        { "descent", 10, 0.05 },
        { "jumps", 1, 0 },
        { "water", 1, 0 },
        { "hurdles", 1, 0 },
        { "coins", 5, 0 },
        { "value", (6 * MyPlayerControl.PickupPoints) + stars.DiamondPoints, 0 },
        { "stars", 1, 0 },
        { "boosts", 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void EachFigureOfTheFixtureReadsWhatItsGroundAndObjectsAre(string figure, double expected, double within)
    {
        // The length comes out as 200 because the start is at x = 0 and the goal at x = 200; the
        // ground itself starts earlier, at -20, and goes on past the goal.
        LevelFigures f = LevelFigures.Of(Read(mode: 0, bonus: false), 0, 0, bonus: false);

        // The last arm takes any other name as boosts, so a new row in Figures needs an arm here,
        // or it is compared with the wrong figure.
        float value = figure switch
        {
            "length" => f.Length,
            "lowest" => f.Lowest,
            "highest" => f.Highest,
            "climb" => f.SteepestClimb,
            "descent" => f.SteepestDescent,
            "jumps" => f.Jumps,
            "water" => f.Water,
            "hurdles" => f.Hurdles,
            "coins" => f.Coins,
            "value" => f.Value,
            "stars" => f.Stars,
            _ => f.Boosts,
        };
        // A tolerance of 0 demands an exact match, which suits counts and points; heights and
        // angles come from sampled or rounded floats and get a small margin.
        Assert.Equal(expected, value, within);
        Assert.Equal("2 Ymove, 1 hammer", f.ObstacleText);
    }

    /// <summary>
    /// Only the 140 is written in the level file. The 90 and 100 come from the mode, and a bonus
    /// level has no limit, which is null rather than 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 90)]
    [InlineData(2, false, 100)]
    [InlineData(3, false, 140)]
    [InlineData(0, true, null)]
    public void TheTimeLimitIsTheOneTheTimerSets(int mode, bool bonus, int? limit)
    {
        Assert.Equal(limit, LevelFigures.Of(Read(mode, bonus), mode, 0, bonus).TimeLimit);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private LevelLayout Read(int mode, bool bonus)
    {
        // The reader refuses a mode 3 level without timeLimit and a bonus level without vehicle,
        // and refuses either field elsewhere, so just the one that fits is added.
        string own = mode == 3 ? "\"timeLimit\": 140," : bonus ? "\"vehicle\": { \"mode\": 0, \"index\": 0 }," : string.Empty;
        string file = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{mode}{bonus}.json"));
        File.WriteAllText(file, $$"""{ "start": { "x": 0 }, "goal": { "x": 200 }, {{own}} "terrain": {{Terrain}}, "objects": {{Objects}} }""");
        LevelReading reading = LevelReader.Read(file, mode, bonus);
        // A mistake in the fixture fails here with the reader's own words, before a null layout
        // can cause a less clear failure.
        Assert.True(reading.Problems.Count == 0, reading.ProblemText);
        return reading.Layout!;
    }
}
