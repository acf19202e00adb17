/*
 * Compares the kinds the two readers accept with the kinds found in actual layouts, once across
 * the levels that ship and once in the objects course. Both sides are sorted ordinally, so the
 * comparison fails for a kind that is never placed.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>Every kind of level object is placed somewhere the player meets it: in a shipped level, and in the objects course.</summary>
public sealed class ShippedObjectsTests
{
    /// <summary>
    /// Duplicates are kept, so a kind listed by both readers would fail against the distinct list
    /// from Kinds.
    /// </summary>
    private static readonly string[] AllKinds = [.. ObstacleReader.Kinds.Concat(SensorReader.Kinds).Order(StringComparer.Ordinal)];

    [Fact]
    public void EveryKindOfObjectIsPlacedInAtLeastOneShippedLevel()
    {
        using var game = new GameHarness();
        IEnumerable<LevelLayout?> layouts = Enumerable.Range(0, LevelCatalogue.Modes)
            .SelectMany(mode => Enumerable.Range(0, LevelCatalogue.Count(mode)).Select(i => LevelCatalogue.Layout(mode, i)))
            .Concat(Enumerable.Range(0, LevelCatalogue.BonusLevels).Select(LevelCatalogue.BonusLayout));

        Assert.Equal(AllKinds, Kinds(layouts));
    }

    [Fact]
    public void TheObjectsCourseReadsCleanAndHoldsOneOfEachKind()
    {
        LevelReading reading = LevelReader.Read(ContentFolder.File(Path.Combine("levels", "sandbox", "objects.json")), 0, bonus: false);

        Assert.True(reading.IsAvailable, reading.ProblemText);
        Assert.Equal(AllKinds, Kinds([reading.Layout]));
    }

    /// <summary>
    /// An unavailable level has a null layout and adds nothing, and OfType drops pieces that have
    /// no object. A broken level can therefore show up here as a missing kind.
    /// </summary>
    private static string[] Kinds(IEnumerable<LevelLayout?> layouts) =>
        [.. layouts.SelectMany(l => l?.Pieces ?? []).Select(p => p.Object?.Kind).OfType<string>().Distinct().Order(StringComparer.Ordinal)];
}
