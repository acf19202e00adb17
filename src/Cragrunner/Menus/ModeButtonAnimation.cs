/*
 * Compares its own mode with Constants.CurrentMode each frame, so a change of mode moves the pulse
 * to another button with no call between the two.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Makes the current mode's button pulse between two scales; every other mode's button is held at scale 1.</summary>
public class ModeButtonAnimation : Component
{
#pragma warning disable IDE1006 // the screen's authored names
    public int mode;

    public float minScale = 0.5f;

    public float maxScale = 2f;

    public float scaleSpeed = 1f;
#pragma warning restore IDE1006

    private bool isIncreasing = true;

    protected override void EveryFrame()
    {
        if (mode != Constants.CurrentMode)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }

        float step = Clock.Delta * scaleSpeed;
        // The transform itself carries the scale between frames: from 1 at speed 1, a 0.1 second
        // frame gives 1.1.
        float s = Transform.LocalScale.X + (isIncreasing ? step : -step);
        if (s > maxScale)
        {
            // Held at the limit, so the next step back starts inside the range.
            s = maxScale;
            isIncreasing = false;
        }
        else if (s < minScale)
        {
            s = minScale;
            isIncreasing = true;
        }

        Transform.LocalScale = new Vector3(s, s, s);
    }
}
