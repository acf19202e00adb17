using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/RateUsMenu": a small yes/no dialog asking for a rating. Both answers close it; Escape or pad B answers no.
/// Buttons at "RateUsMenu/Panel/YesButton" and "RateUsMenu/Panel/NoButton".
/// </summary>
internal static class RateUsMenuTemplate
{
    internal const string Path = "Menu/RateUsMenu";

    internal static SceneObject Build()
    {
        (SceneObject root, Button yes, _) = MenuParts.YesNoDialog("RateUsMenu", "Enjoying the ride?", "A rating helps other drivers find the game.", "Rate it", "Not now");
        yes.OnClick.Add(root.AddComponent<DialogCloser>(), nameof(DialogCloser.Close));
        root.AddComponent<FirstFocus>().Main = yes;
        return root;
    }
}
