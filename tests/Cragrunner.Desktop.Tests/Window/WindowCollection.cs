namespace Cragrunner.Desktop.Tests;

/// <summary>The tests that share this process's one window.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
