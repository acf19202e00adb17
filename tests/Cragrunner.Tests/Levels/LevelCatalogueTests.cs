/*
 * Boots the game on a copy of the content folder in which two level files are broken, and checks
 * that just those levels drop out. The constructor makes the copy and points ContentFolder at it;
 * the test then edits the copy, and only after that starts the game. Dispose undoes the redirect
 * and removes the copy, so the tests that follow read the normal content again.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>A bad level among good ones: the game boots and runs, that level alone is unavailable, and why is there to show.</summary>
public sealed class LevelCatalogueTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("cragrunner-level-content-").FullName;

    public LevelCatalogueTests()
    {
        foreach (string file in Directory.GetFiles(ContentFolder.Path, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content, Path.GetRelativePath(ContentFolder.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // The redirect has to follow the loop, which reads ContentFolder.Path as its source.
        ContentFolder.Use(content);
    }

    [Fact]
    public void ABadLevelFileLeavesOnlyThatLevelUnavailableAndTheGameRunsOn()
    {
        string bad = Path.Combine(content, "levels", "mode1", "00.json");
        // Renaming one key causes two faults, a missing goal and an unknown finish, and the test
        // expects both in the same problem text.
        File.WriteAllText(bad, File.ReadAllText(bad).Replace("\"goal\"", "\"finish\"", StringComparison.Ordinal));
        File.Delete(Path.Combine(content, "levels", "bonus", "3.json"));

        using var game = new GameHarness(sandbox: "level");
        game.Step(3);

        Assert.False(LevelCatalogue.IsAvailable(1, 0));
        Assert.False(Assets.Exists(LevelCatalogue.PathOf(1, 0)));
        Assert.Contains($"content file {bad}: goal is missing", LevelCatalogue.Problem(1, 0), StringComparison.Ordinal);
        Assert.Contains($"content file {bad}: finish is an unknown field", LevelCatalogue.Problem(1, 0), StringComparison.Ordinal);
        Assert.Contains("cannot be read", LevelCatalogue.BonusProblem(3), StringComparison.Ordinal);
        Assert.True(LevelCatalogue.IsAvailable(0, 0));
        Assert.True(LevelCatalogue.IsBonusAvailable(2));
        Assert.Null(LevelCatalogue.Problem(0, 0));
        Assert.Equal(0, GameLoop.FailureCount);
        Assert.Contains(SceneObject.FindAllWithTag("ground"), g => g.IsLive);
    }

    public void Dispose()
    {
        // The redirect is dropped first, so ContentFolder never points at a deleted folder.
        ContentFolder.Use(null);
        Directory.Delete(content, recursive: true);
    }
}
