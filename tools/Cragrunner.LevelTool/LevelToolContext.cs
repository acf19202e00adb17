namespace Cragrunner.LevelTool;

/// <summary>What a command works with: the content folder it reads and where its lines go.</summary>
internal sealed record LevelToolContext(string Content, TextWriter Output, TextWriter Errors);
