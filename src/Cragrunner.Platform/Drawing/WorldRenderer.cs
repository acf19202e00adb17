namespace Cragrunner.Platform;

/// <summary>
/// Something drawn in the world through the main camera: sprites, shapes, terrain strips and particle effects. Lower
/// <see cref="SortingOrder"/> draws first (further back); renderers of one order draw in the order they were created.
/// </summary>
public abstract class WorldRenderer : Component
{
    [Authored]
    private int sortingOrder;

    [Authored]
    private Material? sharedMaterial;

    // Copied with a template like any authored value; a clone still makes its own copy on its first write, because the
    // copy it inherited names the template's renderer as its owner.
    [Authored]
    private Material? ownMaterial;

    /// <summary>Back to front: lower orders draw first. Hills behind the terrain, the vehicle in front, effects on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                DrawList.MarkUnsorted();
            }
        }
    }

    /// <summary>The shared material asset; writing it drops any private copy, so the renderer follows the asset again.</summary>
    public Material SharedMaterial
    {
        get => sharedMaterial ?? Material.Default;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read or write makes a private copy of the shared one, so changing it
    /// (fading one hammer) leaves every other renderer of the shared material as it was.
    /// </summary>
    public Material Material
    {
        get
        {
            if (ownMaterial?.Owner != this)
            {
                ownMaterial = (ownMaterial ?? SharedMaterial).CopyFor(this);
            }

            return ownMaterial;
        }

        set => ownMaterial = (value ?? SharedMaterial).CopyFor(this);
    }

    /// <summary>The material the renderer is painted with now: its own copy if it made one, else the shared one.</summary>
    public Material DrawnMaterial => ownMaterial ?? SharedMaterial;

    /// <summary>Whether the renderer has made its private copy.</summary>
    public bool HasOwnMaterial => ownMaterial?.Owner == this;

    /// <summary>When the renderer first came alive; breaks ties between renderers of one sorting order.</summary>
    internal long Sequence { get; private set; }

    protected internal override void Created() => Sequence = DrawList.NextSequence();

    protected internal override void Enabled() => DrawList.Add(this);

    protected internal override void Disabled() => DrawList.Remove(this);
}
