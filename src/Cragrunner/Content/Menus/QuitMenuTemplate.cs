using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/QuitMenu": the small yes/no dialog the main menu asks with before the game closes. "Stay" has the focus, so
/// Enter straight away keeps the game running; Escape or pad B answer no too. Buttons at "QuitMenu/Panel/YesButton"
/// and "QuitMenu/Panel/NoButton".
/// </summary>
internal static class QuitMenuTemplate
{
    internal static SceneObject Build()
    {
        (SceneObject root, Button yes, Button no) = MenuParts.YesNoDialog("QuitMenu", "Quit the game?", "Your progress is kept.", "Quit", "Stay");
        yes.OnClick.Add(root.AddComponent<QuitDialog>(), nameof(QuitDialog.Quit));
        root.AddComponent<FirstFocus>().Main = no;
        return root;
    }
}
