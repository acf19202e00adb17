/*
 * Checks the shipped levels at three depths: the parsed layouts, the object tree built from one of
 * them, and that level live in a running game. The theory takes each mode and index pair from the
 * catalogue and asserts on the layout alone, with no template loaded. The two facts then load one
 * template by path and drop a ball in the level sandbox. Each test starts its own GameHarness and
 * disposes it at the end.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>The levels that ship: every file reads cleanly, is drivable to its goal, and builds its template only when asked for.</summary>
public sealed class ShippedLevelTests
{
    public static TheoryData<int, int> Levels
    {
        get
        {
            var levels = new TheoryData<int, int>();
            for (int mode = 0; mode < LevelCatalogue.Modes; mode++)
            {
                for (int level = 0; level < LevelCatalogue.Count(mode); level++)
                {
                    levels.Add(mode, level);
                }
            }

            // Bonus levels travel in the same two-number rows with mode -1, which the theory reads
            // back as "mode < 0".
            for (int n = 0; n < LevelCatalogue.BonusLevels; n++)
            {
                levels.Add(-1, n);
            }

            return levels;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryShippedLevelIsValidWithItsGoalAheadOnTheGroundAndNoClimbTooSteep(int mode, int index)
    {
        using var game = new GameHarness();
        bool bonus = mode < 0;
        LevelLayout? level = bonus ? LevelCatalogue.BonusLayout(index) : LevelCatalogue.Layout(mode, index);

        Assert.True(level is not null, bonus ? LevelCatalogue.BonusProblem(index) : LevelCatalogue.Problem(mode, index));
        (float left, float right) = level.Span;
        Assert.InRange(level.Start.Position.X, left, right);
        // The goal must lie at least 300 units right of the start and still within the level's
        // span.
        Assert.InRange(level.Goal.X, level.Start.Position.X + 300f, right);
        // A time limit belongs to mode 3 and to no other; bonus rows carry mode -1, so they must
        // have none.
        Assert.Equal(mode == 3, level.TimeLimit is not null);
        Assert.Equal(bonus, level.Vehicle is not null);
        Assert.Contains(level.Pieces, p => p.Kind == PieceKind.Star);
        Assert.True(level.Pieces.Count(p => p.Kind == PieceKind.Coin) >= 40);

        // A climb over a few metres of the main ground is never steeper than a car manages.
        Vector2[] ground = level.Ground[0].Points;
        for (int i = 0; i < ground.Length; i++)
        {
            // From each point, j walks right until it is at least 2 units away or the points run
            // out, so one short steep edge is averaged over the stretch. A rise of 1.15 over 2 is
            // 29.9° and passes; 1.2 over 2 is 31° and fails. Descents give negative angles and
            // pass, and the last point pairs with itself, which the rise.X test lets through.
            int j = i;
            while (j < ground.Length - 1 && ground[j].X - ground[i].X < 2f)
            {
                j++;
            }

            Vector2 rise = ground[j] - ground[i];
            Assert.True(rise.X <= 0f || MathF.Atan2(rise.Y, rise.X) * 180f / MathF.PI <= 30.5f, $"a climb at x = {ground[i].X}");
        }

        Assert.DoesNotContain(game.Problems, p => p.Contains("levels", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelTemplateIsBuiltOnlyWhenLoadedAndCarriesTheTaggedPartsOfTheLevel()
    {
        using var game = new GameHarness();
        // The counter is static and may already have counted other builds, so only its growth from
        // here is compared.
        int before = LevelTemplate.BuildCount;
        game.Step();

        Assert.Equal(before, LevelTemplate.BuildCount);
        Assert.True(Assets.Exists(LevelCatalogue.PathOf(2, 0)));

        SceneObject template = Assets.Load(LevelCatalogue.PathOf(2, 0))!;
        Assets.Load(LevelCatalogue.PathOf(2, 0));

        // One build in total: neither the Exists call nor the second Load may add to the count.
        Assert.Equal(before + 1, LevelTemplate.BuildCount);
        Assert.False(template.IsLive);
        List<SceneObject> all = Descendants(template).ToList();
        Assert.All(all.Where(o => o.GetComponent<ChainShape>() is not null), o => Assert.Equal("ground", o.Tag));
        Assert.True(all.Count(o => o.GetComponent<ChainShape>() is not null) >= 2, "the ground and the plank over the water");
        // Single throws unless exactly one object has the tag, so these lines also fix the number
        // of each.
        Assert.True(all.Single(o => o.Tag == "ParkingLot").GetComponent<BoxShape>()!.IsTrigger);
        Assert.True(all.Single(o => o.Tag == "Sea").GetComponent<BoxShape>()!.IsTrigger);
        Assert.False(all.Single(o => o.Tag == "Hurdle").GetComponent<BoxShape>()!.IsTrigger);
        Assert.All(all.Where(o => o.Tag is "coin" or "star" or "boost"), o => Assert.True(o.GetComponent<CircleShape>()!.IsTrigger));
        Assert.Equal(["boost", "coin", "star"], all.Where(o => o.GetComponent<SpriteRenderer>() is { } r && r.SceneObject.Tag is "coin" or "star" or "boost").Select(o => o.Tag).Distinct().Order());
    }

    [Fact]
    public void TheLevelSandboxShowsTheFirstLevelLiveOnGroundThatHoldsABall()
    {
        using var game = new GameHarness(sandbox: "level");
        game.Step(2);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(5f, 4f, 0f);
        ball.AddComponent<Body>();
        ball.AddComponent<CircleShape>().Radius = 0.5f;
        Scenes.Add(ball);
        game.StepSeconds(3f);

        Assert.Contains(SceneObject.FindAllWithTag("ground"), g => g.IsLive);
        // A ball of radius 0.5 at rest has its centre 0.5 above the ground, so this expects the
        // surface near y = 0 at x = 5.
        Assert.InRange(ball.Transform.Position.Y, 0.4f, 0.6f);
        Assert.Equal(1, SceneObject.FindAllWithTag("ParkingLot").Count(g => g.IsLive));
    }

    /// <summary>
    /// Yields the root first, then each child's subtree in turn, so the root's own tag and shapes
    /// are checked too.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root) => root.Children.SelectMany(Descendants).Prepend(root);
}
