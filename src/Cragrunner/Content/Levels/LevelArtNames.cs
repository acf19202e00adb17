namespace Cragrunner;

/// <summary>The pictures a level may stand along its ground as decoration.</summary>
internal static class LevelArtNames
{
    internal static readonly IReadOnlyList<string> Decorations =
        [GameArt.Tree, GameArt.Pine, GameArt.Rock, GameArt.Bush, GameArt.Sign, GameArt.Cactus, GameArt.Flag];
}
