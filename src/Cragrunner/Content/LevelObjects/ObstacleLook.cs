namespace Cragrunner;

/// <summary>What an obstacle looks like and how it collides; the motion is chosen apart from it.</summary>
public enum ObstacleLook
{
    Hammer,
    Bar,
    Ring,
    Cylinder,
    Capsule,
    Balloon,
    Arch,
    Pendulum,
}
