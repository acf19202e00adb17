namespace Cragrunner.Platform;

/// <summary>What a label does when its words do not fit its rectangle.</summary>
public enum TextFit
{
    /// <summary>Shrinks down to its smallest size, then shortens with an ellipsis.</summary>
    ShrinkThenEllipsis,

    /// <summary>Shrinks down to its smallest size, then lets the words run over.</summary>
    Shrink,

    /// <summary>Keeps its size and shortens the last line that fits with an ellipsis.</summary>
    Ellipsis,

    /// <summary>Keeps its size and lets the words run over.</summary>
    Overflow,
}
