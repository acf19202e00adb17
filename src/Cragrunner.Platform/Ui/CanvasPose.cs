using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Gives a canvas's objects transform positions that agree with their placement: a camera-bound canvas spans its
/// camera's view as drawn this frame (one canvas unit is the view height over 720 in world units, turned with the camera), so projecting
/// an object's position through the camera lands on its pivot; a screen canvas uses pixels from the lower-left corner.
/// </summary>
internal static class CanvasPose
{
    internal static void Apply(Canvas canvas, UiRect rect, in UiPlacement placement)
    {
        Vector2 size = placement.Size;
        Vector2 pivot = rect.Pivot * size;
        if (canvas.BoundCamera is Camera camera)
        {
            float unit = camera.ViewHeight / Canvas.ReferenceHeight;
            Vector2 offset = (pivot - (size * 0.5f)) * unit;
            CameraView view = camera.View;
            Set(rect, view.Position + Vector3.Transform(new Vector3(offset, 0f), view.Rotation), view.Rotation, unit);
        }
        else
        {
            float s = Canvas.Scale;
            Set(rect, new Vector3(pivot * s, 0f), Quaternion.Identity, s);
        }
    }

    private static void Set(UiRect rect, Vector3 position, Quaternion rotation, float scale)
    {
        rect.Position = position;
        rect.Rotation = rotation;
        Vector3 above = rect.Parent?.LossyScale ?? Vector3.One;
        rect.LocalScale = new Vector3(Over(scale, above.X), Over(scale, above.Y), 1f);
    }

    private static float Over(float a, float b) => b == 0f ? 0f : a / b;
}
