namespace Cragrunner.Platform;

/// <summary>
/// Fades and locks a whole UI subtree: <see cref="Alpha"/> multiplies down the hierarchy; a group that is not
/// <see cref="Interactable"/> keeps its buttons from reacting, and one that does not <see cref="BlocksPointer"/>
/// lets the pointer pass through everything in it.
/// </summary>
public sealed class CanvasGroup : Component
{
    [Authored]
    private float alpha = 1f;

    public bool Interactable = true;

    public bool BlocksPointer = true;

    /// <summary>Opacity of the subtree, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
