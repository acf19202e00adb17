namespace Cragrunner.Platform;

/// <summary>Builds one of the game's scenes: makes its objects and adds them with <see cref="Scenes.Add"/>.</summary>
public interface ISceneBuilder
{
    /// <summary>The scene's name, for the log.</summary>
    string Name { get; }

    void Build();
}
