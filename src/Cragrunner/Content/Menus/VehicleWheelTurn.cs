using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Turns a wheel of a vehicle on show steadily, as if it idled on rollers; negative turns it forward (clockwise).</summary>
public class VehicleWheelTurn : Component
{
    public float degreesPerSecond = -90f;

    protected override void EveryFrame()
    {
        float turn = degreesPerSecond * Clock.Delta * (MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
    }
}
