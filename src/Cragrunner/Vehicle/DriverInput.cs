using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// One frame's driving input: from the on-screen buttons' flags, or, for a vehicle not set up for them, from the
/// keyboard axes and the joystick (button 2 accelerates, button 1 brakes).
/// </summary>
internal struct DriverInput
{
    private const float TiltThreshold = 0.07f;

    public bool Accelerate;
    public bool Brake;
    public bool Left;
    public bool Right;
    public bool LeftOrRight;

    public void Read(bool forMobile, bool usingAccelerometer)
    {
        if (forMobile)
        {
            if (usingAccelerometer && PlayerInput.Orientation == ScreenOrientation.Landscape)
            {
                // Tilt is read, and the buttons' flags copied next overwrite it: tilt steers nothing.
                float x = PlayerInput.Acceleration.X;
                Left = x > TiltThreshold;
                Right = x < -TiltThreshold;
                LeftOrRight = Left || Right;
            }

            Accelerate = Constants.accelerate;
            Brake = Constants.brake;
            Left = Constants.left;
            Right = Constants.right;
            LeftOrRight = Constants.leftORright;
            return;
        }

        float h = PlayerInput.GetAxisRaw("Horizontal");
        float v = PlayerInput.GetAxisRaw("Vertical");
        LeftOrRight = h != 0f;
        Right = h > 0f;
        Left = h < 0f;
        Accelerate = v > 0f || PlayerInput.IsJoystickButtonDown(2);
        Brake = v < 0f || PlayerInput.IsJoystickButtonDown(1);
    }
}
