using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Stands a vehicle the level manager made on the course before a section: its front wheel five metres short of the
/// feature, its wheels just above the ground.
/// </summary>
internal static class DrivingSpawn
{
    internal const string ChassisTag = "bikebody";

    /// <summary>Metres between the front wheel and the feature a vehicle is put before.</summary>
    internal const float Lead = 5f;

    private const float Clearance = 0.05f;

    internal static void Stand(SceneObject root, DrivingCourse course, DrivingSection section)
    {
        Place(root, course, section);
        QuietEnd(root);
    }

    /// <summary>
    /// Takes a vehicle out of play at once: a button is pressed before the frame's physics, and a vehicle left in the
    /// water until the end of the frame would end the next run too; its pending fail menu goes with it.
    /// </summary>
    internal static void Retire(SceneObject vehicle)
    {
        foreach (Component part in vehicle.GetComponentsInChildren<Component>(includeInactive: true))
        {
            part.CancelScheduled();
        }

        vehicle.SetActive(false);
        Component.Destroy(vehicle);
    }

    /// <summary>
    /// The course shows its own "run over" line and R starts again, so a lost run opens no revive offer or level-end
    /// menu over the course's controls.
    /// </summary>
    private static void QuietEnd(SceneObject root)
    {
        foreach (MyPlayerControl outcome in root.GetComponentsInChildren<MyPlayerControl>(includeInactive: true))
        {
            (outcome.levelClearMenu, outcome.levelFailMenu, outcome.bonusLevelMenu, outcome.ReviveMenu) = (default, default, default, default);
        }
    }

    /// <summary>The first object in a tree (the root included) carrying a tag.</summary>
    internal static SceneObject? Tagged(SceneObject root, string tag)
    {
        if (root.Tag == tag)
        {
            return root;
        }

        foreach (SceneObject child in root.Children)
        {
            if (Tagged(child, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void Place(SceneObject root, DrivingCourse course, DrivingSection section)
    {
        float frontX = section.FeatureX - Lead;
        SceneObject? front = Tagged(root, "frontwheel");
        SceneObject? rear = Tagged(root, "rearwheel");
        if (front is null || rear is null)
        {
            // Not a vehicle with wheels: stand its origin a metre above the ground.
            root.Transform.LocalPosition = new Vector3(frontX, course.GroundAt(frontX) + 1f, 0f);
            return;
        }

        (Vector2 frontAt, float frontRadius) = Wheel(front);
        (Vector2 rearAt, float rearRadius) = Wheel(rear);
        float dx = frontX - (frontAt.X + frontRadius);
        float lowest = MathF.Min(frontAt.Y - frontRadius, rearAt.Y - rearRadius);
        float ground = float.MinValue;
        for (float x = rearAt.X - rearRadius + dx; x <= frontX; x += 0.25f)
        {
            ground = MathF.Max(ground, course.GroundAt(x));
        }

        root.Transform.LocalPosition += new Vector3(dx, ground + Clearance - lowest, 0f);
    }

    private static (Vector2 At, float Radius) Wheel(SceneObject wheel)
    {
        Vector3 at = wheel.Transform.Position;
        float radius = wheel.GetComponentInChildren<CircleShape>(includeInactive: true) is { } circle
            ? circle.Radius * MathF.Abs(wheel.Transform.LossyScale.X)
            : 0.5f;
        return (new Vector2(at.X, at.Y), radius);
    }
}
