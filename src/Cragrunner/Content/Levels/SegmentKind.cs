namespace Cragrunner;

/// <summary>The shapes a run of generated terrain is made of.</summary>
internal enum SegmentKind
{
    /// <summary>Level ground.</summary>
    Flat,

    /// <summary>A straight climb or descent at an angle.</summary>
    Slope,

    /// <summary>A straight climb that ends in a sharp lip, to jump from.</summary>
    Ramp,

    /// <summary>A round hill, or a dip when its height is below 0.</summary>
    Hill,

    /// <summary>A row of small round bumps.</summary>
    Bumps,

    /// <summary>A steep step down with sharp edges.</summary>
    Drop,
}
