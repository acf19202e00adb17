using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The little switch on a toggle button: its knob sits right and the track lights up while on.</summary>
public class ToggleSwitch : Component
{
    /// <summary>Canvas units the knob sits from the track's middle.</summary>
    public const float KnobTravel = 18f;

    public bool IsOn;

    public UiRect? Knob;

    public Image? Track;

    public Colour OnColour = Colour.White;

    public Colour OffColour = Colour.White;

    private bool? shown;

    protected override void EveryFrame()
    {
        if (shown == IsOn || Knob is null || Track is null)
        {
            return;
        }

        shown = IsOn;
        Knob.AnchoredPosition = new Vector2(IsOn ? KnobTravel : -KnobTravel, 0f);
        Track.Colour = IsOn ? OnColour : OffColour;
    }
}
