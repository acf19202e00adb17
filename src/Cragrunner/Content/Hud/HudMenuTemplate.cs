using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/HudMenu", tagged "HudMenu": the driving buttons over the level, and the score, clock and pause button along
/// the top (<see cref="HudTopRow"/>). The left thumb has the brake at the left edge and the two lean
/// badges beside it; the right thumb has the gas pedal at the right edge and the boost badge, its meter above it, beside
/// that. The driving buttons sit in the bottom third, leaving the top of the screen for the timer, the score and pause.
/// </summary>
internal static class HudMenuTemplate
{
    internal const string Path = "Menu/HudMenu";

    /// <summary>Canvas units between the buttons and the screen's edges, and between neighbours.</summary>
    private const float Edge = 30f;
    private const float Gap = 16f;

    private static readonly Vector2 MeterSize = new(120f, 22f);

    internal static SceneObject Build()
    {
        var hud = new SceneObject("HudMenu") { Tag = "HudMenu" };
        SceneObject canvas = UiBuilder.Screen("Canvas", ScreenOrder.Menu);
        canvas.SetParent(hud, keepWorldPose: false);

        // The handlers sit after the canvas, so they go after the buttons when the HUD goes: a button held as the
        // scene ends still reaches its pointer-up handler and leaves no flag raised.
        var handlers = new SceneObject("Controls");
        handlers.SetParent(hud, keepWorldPose: false);
        InputControls controls = handlers.AddComponent<InputControls>();

        DrivingKeys keys = hud.AddComponent<DrivingKeys>();
        Vector2 badge = new(HudArt.BadgeSize, HudArt.BadgeSize);
        float leanBackX = Edge + HudArt.BrakeSize.X + Gap;
        float boostX = -(Edge + HudArt.GasSize.X + Gap);
        Add(keys, DrivingButton.Brake, "BrakeButton", canvas, GameArt.HudBrake, Anchors.BottomLeft, new Vector2(Edge, 24f), HudArt.BrakeSize, controls, nameof(InputControls.BrakeDown), nameof(InputControls.BrakeUp));
        Add(keys, DrivingButton.LeanBack, "LeanBackButton", canvas, GameArt.HudLeanBack, Anchors.BottomLeft, new Vector2(leanBackX, Edge), badge, controls, nameof(InputControls.LeftDown), nameof(InputControls.LeftUp));
        Add(keys, DrivingButton.LeanForward, "LeanForwardButton", canvas, GameArt.HudLeanForward, Anchors.BottomLeft, new Vector2(leanBackX + HudArt.BadgeSize + Gap, Edge), badge, controls, nameof(InputControls.RightDown), nameof(InputControls.RightUp));
        Add(keys, DrivingButton.Accelerate, "AccelButton", canvas, GameArt.HudGas, Anchors.BottomRight, new Vector2(-Edge, 24f), HudArt.GasSize, controls, nameof(InputControls.AccelDown), nameof(InputControls.AccelUp));
        Button boost = Add(keys, DrivingButton.Boost, "BoostButton", canvas, GameArt.HudBoost, Anchors.BottomRight, new Vector2(boostX, Edge), new Vector2(HudArt.BoostSize, HudArt.BoostSize), controls, nameof(InputControls.boostDown), nameof(InputControls.boostUp));

        // The meter rides above the badge, inside the button's object so it hides and sinks with it.
        Vector2 overTheBadge = new(0f, MeterSize.Y + 12f);
        UiBuilder.Picture("MeterTrack", boost.SceneObject, ArtKit.Bar, Palette.BarBack, Anchors.TopCentre, overTheBadge, MeterSize).RaycastTarget = false;
        Image meter = UiBuilder.Picture("slider", boost.SceneObject, ArtKit.Bar, Palette.Cyan, Anchors.TopCentre, overTheBadge, MeterSize);
        meter.RaycastTarget = false;
        meter.FillAmount = 1f;
        hud.AddComponent<boostSliderController>().boostSlider = meter;
        HudTopRow.Build(hud, canvas);
        return hud;
    }

    /// <summary>A held driving button: pointer down and up call the handlers, the keys press it too, and it never takes the focus.</summary>
    private static Button Add(DrivingKeys keys, DrivingButton which, string name, SceneObject canvas, string sprite, Vector2 anchor, Vector2 position, Vector2 size, InputControls controls, string down, string up)
    {
        Image face = UiBuilder.Picture(name, canvas, sprite, Colour.White, anchor, position, size);
        Button button = face.SceneObject.AddComponent<Button>();
        button.Focusable = false;
        button.OnPointerDown.Add(controls, down);
        button.OnPointerUp.Add(controls, up);
        keys.Buttons[(int)which] = button;
        return button;
    }
}
