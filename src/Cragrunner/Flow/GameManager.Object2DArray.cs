using Cragrunner.Platform;

namespace Cragrunner;

public partial class GameManager
{
    /// <summary>One row of a table indexed by mode: the templates of that mode, by index.</summary>
    [Authored]
    public sealed class Object2DArray
    {
        public TemplateRef[] Object = [];
    }
}
