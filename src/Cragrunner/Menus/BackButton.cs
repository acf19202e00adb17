using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The vehicle selection's way back to the main menu: a button whose object is named "back" removes the vehicle
/// selection (with the coin store, if it is open over it) and puts a new main menu in its place.
/// </summary>
public class BackButton : Component
{
    public const string ButtonName = "back";
    public const string VehicleSelectionName = "VahicleSelection";

    public void OnClick(string name)
    {
        if (name == ButtonName)
        {
            back();
        }
    }

#pragma warning disable IDE1006 // the game's own name for it
    public void back()
#pragma warning restore IDE1006
    {
        SceneObject? screen = SceneObject.FindWithTag(VehicleSelectionName) ?? SceneObject.Find(VehicleSelectionName);
        if (screen is null)
        {
            Log.Info($"back: there is no {VehicleSelectionName} to leave; the button does nothing");
            return;
        }

        StoreHandler.CloseOpen();
        Destroy(screen);
        Assets.Instantiate(MainMenuTemplate.Path);
    }

    protected override void BeforeFirstFrame()
    {
        // An entry like any authored one, so the click goes through the button's own list with the object's name.
        SceneObject.GetComponent<Button>()?.OnClick.Add(this, nameof(OnClick), SceneObject.Name);
    }
}
