using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The orthographic side-view camera. Its transform's position is the centre of the view and its angle about z turns
/// the view; <see cref="OrthographicSize"/> is half the view's height in world units, and the width follows the
/// screen's shape. Screen points are pixels from the top-left corner with y down; world y points up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Running = new();

    [Authored]
    private float orthographicSize = 5f;

    /// <summary>The colour the view is cleared to before the world is drawn.</summary>
    public Colour Background = Colour.Black;

    /// <summary>The first running camera tagged "MainCamera", else the first running camera, else null.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < Running.Count; i++)
            {
                if (Running[i].SceneObject.Tag == MainCameraTag)
                {
                    return Running[i];
                }
            }

            return Running.Count > 0 ? Running[0] : null;
        }
    }

    /// <summary>Half the view's height in world units; must be positive.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"camera '{SceneObject.Path}': OrthographicSize {value} must be a positive number; keeping {orthographicSize}");
                return;
            }

            orthographicSize = value;
        }
    }

    public float ViewHeight => 2f * orthographicSize;

    public float ViewWidth => ViewHeight * Screen.Aspect;

    /// <summary>Screen pixels per world unit at the current screen size.</summary>
    public float PixelsPerUnit => Screen.Height / ViewHeight;

    /// <summary>
    /// Where the camera looks from this frame: its transform as drawn, so a camera on a body moves with the drawn body.
    /// Every conversion below uses it, so they agree with what is on the screen.
    /// </summary>
    public CameraView View => CameraView.Of(Transform);

    /// <summary>Where a world point shows on the screen, in pixels (origin top-left, y down).</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.ToScreen(world, PixelsPerUnit);

    /// <summary>The world point under a screen pixel, on the camera's own depth plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => View.ToWorld(screen, PixelsPerUnit);

    /// <summary>The world-to-screen mapping as one matrix, for drawing many points (the whole turn projected on the screen).</summary>
    public Matrix3x2 WorldToScreenMatrix()
    {
        CameraView view = View;
        Quaternion inverse = Quaternion.Inverse(view.Rotation);
        Vector3 ex = Vector3.Transform(Vector3.UnitX, inverse);
        Vector3 ey = Vector3.Transform(Vector3.UnitY, inverse);
        float ppu = PixelsPerUnit;
        Vector2 origin = view.ToScreen(Vector3.Zero, ppu);
        return new Matrix3x2(ex.X * ppu, -ex.Y * ppu, ey.X * ppu, -ey.Y * ppu, origin.X, origin.Y);
    }

    internal static void Reset() => Running.Clear();

    protected internal override void Enabled() => Running.Add(this);

    protected internal override void Disabled() => Running.Remove(this);
}
