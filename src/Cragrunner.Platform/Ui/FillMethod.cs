namespace Cragrunner.Platform;

/// <summary>Which way a partly filled picture grows from its <see cref="Image.FillFromEnd"/> side.</summary>
public enum FillMethod
{
    /// <summary>Left to right (right to left when filling from the end).</summary>
    Horizontal,

    /// <summary>Bottom to top (top to bottom when filling from the end).</summary>
    Vertical,
}
