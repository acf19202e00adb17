using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The main menu's question before the game closes: yes asks the platform to close the game; closing the dialog any
/// other way gives the focus back to the button that opened it, so the keyboard carries on from where it was.
/// </summary>
public class QuitDialog : Component
{
    public const string TemplatePath = "Menu/QuitMenu";

    /// <summary>The button that opened the dialog; the opener sets it.</summary>
    public Button? Opener;

    public void Quit() => GameLoop.RequestQuit();

    protected override void Destroyed()
    {
        if (!GameLoop.QuitRequested && Opener is { IsDestroyed: false } opener && opener.SceneObject.ActiveInHierarchy)
        {
            UiEvents.SetSelected(opener.SceneObject);
        }
    }
}
