/*
 * Polls the keys every frame and moves the object it sits on, which carries the camera. Show swaps
 * the level instance and stores its layout, which Pan then reads to follow the ground and to find
 * the start and goal. Show runs before Pan within a frame, so a switch and a pan in the same frame
 * use the new layout.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The level sandbox's keys: panning and zooming the camera, and switching between the levels.</summary>
internal sealed class LevelSandboxControls : Component
{
    private const float PanSpeed = 18f;

    public Camera? Camera;

    public Text? Caption;

    private SceneObject? shown;
    private LevelLayout? layout;
    /// <summary>
    /// -1 while an ordinary level is chosen, so the next B gives (-1 + 1) = 0, the first bonus
    /// level.
    /// </summary>
    private int bonus = -1;
    private float lift = 4f;

    protected override void BeforeFirstFrame() => Show(0, -1);

    protected override void EveryFrame()
    {
        for (int mode = 0; mode < LevelCatalogue.Modes; mode++)
        {
            if (PlayerInput.WasKeyPressed(Key.Digit1 + mode))
            {
                Show(mode, -1);
            }
        }

        if (PlayerInput.WasKeyPressed(Key.B))
        {
            Show(0, (bonus + 1) % LevelCatalogue.BonusLevels);
        }

        Pan();
    }

    private void Pan()
    {
        // Unscaled time keeps panning independent of Clock.Scale.
        float speed = PanSpeed * (PlayerInput.IsShiftDown ? 4f : 1f) * Clock.UnscaledDelta;
        // Across, the camera rides over the ground; up and down lift it away from there.
        lift += Axis(Key.Down, Key.Up) * speed;
        float x = Transform.Position.X + (Axis(Key.Left, Key.Right) * speed);
        // Where the probe finds no surface, subtracting lift here cancels the addition below, so
        // the camera holds its height.
        float ground = layout is null ? 0f : GroundProbe.SurfaceAt(layout.Ground, x) ?? Transform.Position.Y - lift;
        Transform.Position = new Vector3(x, ground + lift, Transform.Position.Z);
        if (Camera is not null)
        {
            float zoom = Axis(Key.Equals, Key.Minus);
            if (zoom != 0f)
            {
                // Zoom is proportional: holding minus for a 0.02 s frame takes size 9 to 9.18.
                Camera.OrthographicSize = Math.Clamp(Camera.OrthographicSize * (1f + (zoom * Clock.UnscaledDelta)), 3f, 60f);
            }
        }

        if (layout is not null && PlayerInput.WasKeyPressed(Key.Home))
        {
            LookAt(layout.Start.Position);
        }

        if (layout is not null && PlayerInput.WasKeyPressed(Key.End))
        {
            LookAt(layout.Goal);
        }
    }

    private static float Axis(Key less, Key more) => (PlayerInput.IsKeyDown(more) ? 1f : 0f) - (PlayerInput.IsKeyDown(less) ? 1f : 0f);

    /// <summary>
    /// A bonusLevel of 0 or more wins and mode is ignored; -1 selects the mode's first level.
    /// </summary>
    private void Show(int mode, int bonusLevel)
    {
        if (shown is not null)
        {
            Destroy(shown);
        }

        bonus = bonusLevel;
        string path = bonusLevel >= 0 ? LevelCatalogue.BonusPathOf(bonusLevel) : LevelCatalogue.PathOf(mode, 0);
        layout = bonusLevel >= 0 ? LevelCatalogue.BonusLayout(bonusLevel) : LevelCatalogue.Layout(mode, 0);
        shown = layout is null ? null : Assets.Instantiate(path);
        string? problem = bonusLevel >= 0 ? LevelCatalogue.BonusProblem(bonusLevel) : LevelCatalogue.Problem(mode, 0);
        if (Caption is not null)
        {
            Caption.Value = layout is null ? $"{path} is unavailable: {problem}" : $"{path}  {layout.Name}  ({layout.Theme.Name})";
        }

        if (layout is null)
        {
            return;
        }

        if (Camera is not null)
        {
            Camera.Background = layout.Theme.SkyTop;
        }

        LookAt(layout.Start.Position + new Vector2(7f, 0f));
    }

    private void LookAt(Vector2 at)
    {
        // Resets the height offset, so the next Pan over ground settles 4 above the surface,
        // whatever height was given here.
        lift = 4f;
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
