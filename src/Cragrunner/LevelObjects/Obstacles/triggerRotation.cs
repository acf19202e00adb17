namespace Cragrunner;

/// <summary>An arch that stands still until <see cref="TriggerOn"/>, then turns about its own z by <see cref="ZTurn.points"/> revolutions once and stays turned.</summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public sealed class triggerRotation : ZTurn
#pragma warning restore IDE1006, CS8981
{
    /// <summary>Called by name by the arch's activator.</summary>
    public void TriggerOn() => Turn("none", 0f);
}
