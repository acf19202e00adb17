using Cragrunner.Platform;

namespace Cragrunner;

public partial class CharacterSelection
{
    /// <summary>
    /// What one mode's selection shows: its stand of vehicle models, its vehicles and its stat rows under their panel.
    /// One screen serves every mode, so it carries a lineup per mode and takes the current mode's when it opens.
    /// </summary>
    [Authored]
    public sealed class VehicleLineup
    {
        public SceneObject? Stand;

        public Character[] Characters = [];

        /// <summary>Empty for a mode whose vehicles are driven without stats.</summary>
        public SceneObject[] StatRows = [];

        public SceneObject? StatsPanel;
    }
}
