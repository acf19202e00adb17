using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Closes the dialog it sits on, for an answer that leaves it without a sound of its own.</summary>
public class DialogCloser : Component
{
    public void Close() => Destroy(SceneObject);
}
