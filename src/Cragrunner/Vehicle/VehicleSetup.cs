using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What both vehicle controllers do to their wheel joints, and the check that their parts are all there.</summary>
internal static class VehicleSetup
{
    /// <summary>Notes the own joint's suspension axis, then stands both wheels' suspension straight up (90 degrees).</summary>
    public static void StandSuspensionUp(SceneObject own, WheelJoint? front, WheelJoint? rear)
    {
        WheelJoint? ownJoint = own.GetComponent<WheelJoint>();
        Log.Debug($"'{own.Path}' wheel joint suspension angle {ownJoint?.AxisAngle}");
        front?.AxisAngle = 90f;
        rear?.AxisAngle = 90f;
    }

    /// <summary>
    /// The "Suspension" value stiffens the springs: each joint's frequency becomes its authored one × suspension / 10.
    /// Called in the first physics step, before the world makes the joints, so the world's springs take it.
    /// </summary>
    public static void ScaleSprings(WheelJoint? front, WheelJoint? rear, float suspension)
    {
        front?.Frequency *= suspension / 10f;
        rear?.Frequency *= suspension / 10f;
    }

    /// <summary>The first missing part's field name, or null when the chassis and both wheels are set.</summary>
    public static string? MissingBody(Body? body, Body? frontWheel, Body? rearWheel) =>
        body is null ? "body" : frontWheel is null ? "frontWheel" : rearWheel is null ? "rearWheel" : null;

    /// <summary>Locks or frees a wheel's turn (a locked wheel is the brake).</summary>
    public static void Lock(Body? wheel, bool locked) => wheel?.FixedRotation = locked;

    /// <summary>One step's drive: the rear wheel let go, then the same clockwise impulse on the front wheel and the rear.</summary>
    public static void Drive(Body frontWheel, Body rearWheel, float speed, float h)
    {
        rearWheel.FixedRotation = false;
        frontWheel.AddTorque(-(speed * h), TorqueMode.Impulse);
        rearWheel.AddTorque(-(speed * h), TorqueMode.Impulse);
    }

    /// <summary>A continuous lean torque on the chassis: positive (nose up) for left, which wins over right.</summary>
    public static void Lean(Body body, bool left, bool right, float groundedWeightFactor, float inAirRotationSpeed, float h)
    {
        float k = Constants.grounded ? groundedWeightFactor * 550f : inAirRotationSpeed * 900f;
        if (left)
        {
            body.AddTorque(k * h);
        }
        else if (right)
        {
            body.AddTorque(-k * h);
        }
    }
}
