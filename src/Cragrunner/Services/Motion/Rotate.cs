using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Rocks back and forth by <see cref="rotateDirection"/> degrees, each swing taking <see cref="rotationSpeed"/> seconds.</summary>
public class Rotate : Component
{
    /// <summary>Seconds per swing.</summary>
    public float rotationSpeed;

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 rotateDirection;

    protected override void BeforeFirstFrame() =>
        MotionTable.RotateBy(SceneObject, new Dictionary<string, object>
        {
            ["x"] = rotateDirection.X,
            ["y"] = rotateDirection.Y,
            ["z"] = rotateDirection.Z,
            ["time"] = rotationSpeed,
            ["easetype"] = "linear",
            ["looptype"] = "pingPong",
        });
}
