using Cragrunner.Platform;

namespace Cragrunner;

public partial class CharacterSelection
{
    /// <summary>One vehicle of the selection: its name, its model on the screen, its lock and price, and its stats by row.</summary>
    [Authored]
    public sealed class Character
    {
        public string CharacterName = string.Empty;

        /// <summary>The model shown while this vehicle is; its object name is the vehicle's identity for its stored unlock.</summary>
        public SceneObject? characterObject;

        /// <summary>The lock state before anything is stored.</summary>
        public bool Islocked;

        public int PriceToUnlock;

        /// <summary>Each stat's starting value, one per stat row.</summary>
        public float[] DefaultStatValue = [];

        /// <summary>Each stat's upgrade limit, one per stat row.</summary>
        public float[] StatLimit = [];
    }
}
