namespace Cragrunner.Platform;

/// <summary>What a line of the physics debug view outlines, so the window can colour each kind its own way.</summary>
public enum OutlineKind
{
    /// <summary>The edge of a solid shape (and a circle's radius line, which shows its turn).</summary>
    Solid,

    /// <summary>The edge of a trigger.</summary>
    Trigger,

    /// <summary>From a joint's anchor on one body to its anchor on the other.</summary>
    Joint,

    /// <summary>A wheel joint's suspension axis, through the wheel's anchor.</summary>
    JointAxis,
}
