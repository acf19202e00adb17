using Cragrunner.Platform;

namespace Cragrunner;

public partial class LevelSelection
{
    /// <summary>
    /// One level of the screen: its group, whose first child is the level's button (the second while the highlighter
    /// sits in the group), and a time that nothing reads (a level's limit comes from the time tables).
    /// </summary>
    [Authored]
    public sealed class Level
    {
        public SceneObject? LevelParentObj;

        public int levelTimeInSeconds;
    }
}
