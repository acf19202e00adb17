/*
 * Drives PlayerInput through a scripted device and checks what game code reads after each frame. A
 * test changes the script, calls engine.Step so that the device is polled, then asserts on the
 * static PlayerInput. Scripted keys and fingers stay held until they are released, while the wheel
 * lasts for one frame. The last tests cover a device that throws and a new boot.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Input;

public sealed class PlayerInputTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly ScriptedInput input = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture already exists when the device is
    /// set. That order matters, because a boot drops the device, as the last test shows.
    /// </summary>
    public PlayerInputTests() => PlayerInput.UseDevice(input);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PressesAndReleasesShowOnlyInTheFrameTheyHappen()
    {
        input.HoldKey(Key.P);
        engine.Step();
        Assert.True(PlayerInput.WasKeyPressed(Key.P) && PlayerInput.IsKeyDown(Key.P));

        engine.Step();
        Assert.False(PlayerInput.WasKeyPressed(Key.P));
        Assert.True(PlayerInput.IsKeyDown(Key.P));

        input.ReleaseKey(Key.P);
        engine.Step();
        Assert.True(PlayerInput.WasKeyReleased(Key.P));
        Assert.False(PlayerInput.IsKeyDown(Key.P));
        engine.Step();
        Assert.False(PlayerInput.WasKeyReleased(Key.P));
    }

    [Fact]
    public void StateChangesOnlyAtTheStartOfAFrame()
    {
        engine.Step();
        input.HoldKey(Key.Escape);
        input.PointerTo(new Vector2(300f, 200f));
        input.PointerDown();

        // The script has changed since the last frame, but PlayerInput has not polled it yet, so
        // game code sees one steady state for the whole frame.
        Assert.False(PlayerInput.IsKeyDown(Key.Escape));
        Assert.False(PlayerInput.IsPointerDown);
        engine.Step();
        Assert.True(PlayerInput.IsKeyDown(Key.Escape));
        Assert.True(PlayerInput.WasPointerPressed);
        Assert.Equal(new Vector2(300f, 200f), PlayerInput.PointerPosition);
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    public void HorizontalKeysSteerAtOnceRawAndEaseInSmoothed(Key key, float way)
    {
        input.HoldKey(key);
        // Six frames of 0.05 s make 0.3 s, and the expected 0.9 means the smoothed axis climbs by
        // 3 a second. Two more frames would bring it to 1.2, so the exact 1 below shows that it
        // stops at the end of its range.
        engine.Step(6, 0.05f);

        Assert.Equal(way, PlayerInput.GetAxisRaw("Horizontal"));
        Assert.Equal(way * 0.9f, PlayerInput.GetAxis("Horizontal"), 4);
        engine.Step(2, 0.05f);
        Assert.Equal(way, PlayerInput.GetAxis("Horizontal"));
        Assert.Equal(0f, PlayerInput.GetAxis("Vertical"));
    }

    [Fact]
    public void TurningBackDropsThroughZeroAtOnce()
    {
        input.HoldKey(Key.Right);
        engine.Step(10, 0.05f);
        input.ReleaseKey(Key.Right);
        input.HoldKey(Key.Left);
        engine.Step(1, 0.05f);

        // Ten frames had brought the axis to 1. Easing back from there would read 0.85 after one
        // frame; starting from zero gives 0 - 3 × 0.05 = -0.15.
        Assert.Equal(-0.15f, PlayerInput.GetAxis("Horizontal"), 4);
    }

    /// <summary>
    /// The first row passes through unscaled, the second lies inside the dead zone on both axes,
    /// and the third is cut from -2 to -1. GetAxis shows the full value after a single frame, so
    /// the stick is not eased in as keys are.
    /// </summary>
    [Theory]
    [InlineData(0.6f, -0.3f, 0.6f, -0.3f)]
    [InlineData(0.1f, 0.15f, 0f, 0f)]
    [InlineData(-2f, 1f, -1f, 1f)]
    public void TheStickSteersBothAxesPastItsDeadZone(float x, float y, float horizontal, float vertical)
    {
        input.GamepadStick(new Vector2(x, y));
        engine.Step();

        Assert.Equal(horizontal, PlayerInput.GetAxis("Horizontal"), 4);
        Assert.Equal(vertical, PlayerInput.GetAxisRaw("Vertical"), 4);
    }

    [Fact]
    public void AnUnknownAxisIsZeroAndSaidOnce()
    {
        engine.Step();

        Assert.Equal(0f, PlayerInput.GetAxis("Throttle"));
        Assert.Equal(0f, PlayerInput.GetAxisRaw("Throttle"));
        Assert.Single(engine.Warnings, w => w.Contains("'Throttle'"));
    }

    [Fact]
    public void GamepadButtonsAnswerByNameAndByIndex()
    {
        input.Gamepad(GamepadButton.Start, true);
        engine.Step();

        Assert.True(PlayerInput.IsGamepadButtonDown(GamepadButton.Start));
        Assert.True(PlayerInput.IsJoystickButtonDown((int)GamepadButton.Start));
        // Indexes that match no held button, including 99 and -1, must answer false and not throw.
        Assert.False(PlayerInput.IsJoystickButtonDown(0));
        Assert.False(PlayerInput.IsJoystickButtonDown(99));
        Assert.False(PlayerInput.IsJoystickButtonDown(-1));
    }

    [Fact]
    public void FingersGoThroughTheirPhases()
    {
        input.Touch(4, new Vector2(10f, 10f));
        engine.Step();
        Assert.Equal(new Touch(4, new Vector2(10f, 10f), TouchPhase.Began), PlayerInput.GetTouch(0));

        engine.Step();
        Assert.Equal(TouchPhase.Stationary, PlayerInput.GetTouch(0).Phase);
        input.Touch(4, new Vector2(20f, 10f));
        input.Touch(9, new Vector2(500f, 400f));
        engine.Step();
        Assert.Equal(2, PlayerInput.TouchCount);
        Assert.Equal(TouchPhase.Moved, PlayerInput.GetTouch(0).Phase);
        Assert.Equal(TouchPhase.Began, PlayerInput.GetTouch(1).Phase);

        input.EndTouch(4);
        engine.Step();
        // Finger 4 was at index 0 and is now at index 1, so an index does not follow a finger from
        // frame to frame; only the id does. An ended touch keeps its last position, is listed for
        // this one frame and is then gone, which makes index 1 out of range.
        Assert.Equal(new Touch(4, new Vector2(20f, 10f), TouchPhase.Ended), PlayerInput.GetTouch(1));
        engine.Step();
        Assert.Equal(1, PlayerInput.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerInput.GetTouch(1));
    }

    [Fact]
    public void TheWheelTurnsForOneFrame()
    {
        input.Wheel(1.5f);
        engine.Step();
        Assert.Equal(1.5f, PlayerInput.WheelDelta);

        engine.Step();
        Assert.Equal(0f, PlayerInput.WheelDelta);
    }

    [Fact]
    public void ADesktopHasNoTiltAndPlaysLandscape()
    {
        engine.Step();

        Assert.Equal(Vector3.Zero, PlayerInput.Acceleration);
        Assert.Equal(ScreenOrientation.Landscape, PlayerInput.Orientation);
    }

    [Fact]
    public void AFailingDeviceIsReportedAndLeavesEverythingReleased()
    {
        input.HoldKey(Key.Space);
        engine.Step();
        PlayerInput.UseDevice(new BrokenDevice());

        engine.Step();

        Assert.False(PlayerInput.IsKeyDown(Key.Space));
        // A failed poll counts as a frame with nothing held, so a key held the frame before is
        // seen as released.
        Assert.True(PlayerInput.WasKeyReleased(Key.Space));
        Assert.Contains(engine.Errors, e => e.Contains(nameof(BrokenDevice)));
    }

    [Fact]
    public void ABootStartsWithNoDeviceAndNothingHeld()
    {
        input.HoldKey(Key.W);
        engine.Step();

        GameLoop.Boot(new RuntimeOptions { DataFolder = engine.DataFolder, Seed = 1, LogToStandardError = false });
        engine.Step();

        // The script still holds W, so this would read true if the device had outlived the boot.
        Assert.False(PlayerInput.IsKeyDown(Key.W));
        Assert.Equal(0f, PlayerInput.GetAxis("Vertical"));
    }

    private sealed class BrokenDevice : IInputDevice
    {
        public void Poll(InputSnapshot into)
        {
            // Set before the throw, so that keeping the half-filled snapshot would show up as
            // Space still being down.
            into.SetKey(Key.Space, true);
            throw new InvalidOperationException("unplugged");
        }
    }
}
