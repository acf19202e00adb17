using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The controls overlay shown at the first level start of an install; it closes by itself or on its button.</summary>
public class Tutorial : Component
{
    public static Tutorial? Instance;

    /// <summary>The overlay's close button.</summary>
    public void CloseButton()
    {
    }
}
