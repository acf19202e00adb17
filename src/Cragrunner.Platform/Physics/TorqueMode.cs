namespace Cragrunner.Platform;

/// <summary>Whether a torque acts over the coming step (N·m) or at once as an angular impulse (N·m·s).</summary>
public enum TorqueMode
{
    Continuous,
    Impulse,
}
