namespace Cragrunner.Platform;

/// <summary>The kinds of ad the network serves.</summary>
public enum AdKind
{
    Banner,
    Rewarded,
}
