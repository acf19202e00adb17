using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The level scene's camera: follows the current vehicle's chassis as it is drawn (between physics steps), smoothly,
/// looking ahead and widening with speed; after a revive it takes the new vehicle. The sky behind is the scene's palette (<see cref="ColorChanger"/>).
/// </summary>
public class LevelCamera : Component
{
    /// <summary>Beyond this distance a new vehicle is jumped to rather than panned to.</summary>
    private const float JumpDistance = 30f;

    public Camera? View;

    private CameraFollow follow;
    private SceneObject? chassis;
    private Body? body;

    protected override void BeforeFirstFrame() => Follow();

    protected override void EveryFrame() => Follow();

    private void Follow()
    {
        if (!FindChassis())
        {
            return;
        }

        Vector2 at = DrawPoses.Of(chassis!.Transform).Origin;
        Vector2 velocity = body?.Velocity ?? Vector2.Zero;
        (Vector2 centre, float size) = follow.Step(at, velocity, Clock.Delta);
        Transform.Position = new Vector3(centre, Transform.Position.Z);
        if (View is not null)
        {
            View.OrthographicSize = size;
        }
    }

    /// <summary>The chassis of the vehicle made last; a new one far away is jumped to.</summary>
    private bool FindChassis()
    {
        if (MyPlayerControl.Instance is not { IsDestroyed: false } control)
        {
            return chassis is { IsDestroyed: false };
        }

        SceneObject current = control.SceneObject;
        if (current == chassis)
        {
            return true;
        }

        chassis = current;
        body = current.GetComponent<Body>();
        Vector2 at = DrawPoses.Of(current.Transform).Origin;
        Vector2 looking = new(Transform.Position.X, Transform.Position.Y - CameraFollow.Lift);
        if (!follow.HasStarted || Vector2.Distance(at, looking) > JumpDistance)
        {
            follow.Snap(at);
        }

        return true;
    }
}
