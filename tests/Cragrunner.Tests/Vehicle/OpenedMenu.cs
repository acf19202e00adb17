using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

/// <summary>Marks a stand-in level-end menu, so a test can count how many were opened.</summary>
internal sealed class OpenedMenu : Component
{
    public static int Count(string name) => SceneObject.FindAll<OpenedMenu>().Count(m => m.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>Puts a marked stand-in at the menu's own asset path, "Menu/&lt;name&gt;", where the vehicle opens it.</summary>
    public static void StandIn(string name) => Assets.Register("Menu/" + name, () => Template(name));

    /// <summary>A menu template whose copies carry the mark.</summary>
    public static SceneObject Template(string name)
    {
        var menu = new SceneObject(name);
        menu.AddComponent<OpenedMenu>();
        return menu;
    }
}
