using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

/// <summary>Marks a stand-in level-end menu, so a test can count how many were opened.</summary>
internal sealed class OpenedMenu : Component
{
    public static int Count(string name) => SceneObject.FindAll<OpenedMenu>().Count(m => m.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>A menu template whose copies carry the mark.</summary>
    public static SceneObject Template(string name)
    {
        var menu = new SceneObject(name);
        menu.AddComponent<OpenedMenu>();
        return menu;
    }
}
