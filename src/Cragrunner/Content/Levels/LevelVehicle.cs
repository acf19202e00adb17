using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A bonus level's own vehicle: made from its template at the level's start when the level comes alive.</summary>
internal sealed class LevelVehicle : Component
{
    public TemplateRef Vehicle;

    public Vector2 Start;

    public float Angle;

    protected override void BeforeFirstFrame()
    {
        if (Vehicle.Instantiate(SceneObject) is { } made)
        {
            made.Transform.Position = new Vector3(Start, 0f);
            made.Transform.LocalEulerAngles = new Vector3(0f, 0f, Angle);
        }
    }
}
