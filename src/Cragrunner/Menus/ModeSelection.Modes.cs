using Cragrunner.Platform;

namespace Cragrunner;

public partial class ModeSelection
{
    /// <summary>One mode of the screen, by its index in the list: its card, price, authored lock state and next screen.</summary>
    [Authored]
    public sealed class Modes
    {
        /// <summary>The mode's card; its name is the mode's identity in the saved progress and ends in the mode's digit.</summary>
        public SceneObject? ModeObject;

        /// <summary>The lock state before anything is stored.</summary>
        public bool Islocked;

        public int PriceToUnlock;

        /// <summary>Shown only while the mode is locked.</summary>
        public SceneObject? UnlockButton;

        public Text? PriceText;

        /// <summary>The screen opened when the mode is played.</summary>
        public TemplateRef NextMenu;
    }
}
