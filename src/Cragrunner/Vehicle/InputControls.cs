using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The handlers of the on-screen driving buttons: each press or release raises or clears a driving flag.</summary>
public class InputControls : Component
{
}
