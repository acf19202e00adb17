namespace Cragrunner;

/// <summary>
/// The game's process-wide state: the shared game state and the services' registered instances. A process starts with
/// them fresh; booting again in the same process (the tests do) puts them back the way a new process has them.
/// </summary>
internal static class SharedState
{
    internal static void Reset()
    {
        Constants.RestoreInitialValues();
        boostSliderController.boostTime = boostSliderController.DefaultBoostTime;
        AudioManager.Instance = null;
        InfoPopup.instance = null;
        AdsManager.Instance = null;
        CarController.RestoreInitialValues();
        CarController2D.RestoreInitialValues();
        MyPlayerControl.Instance = null;
        GameManager.Instance = null;
        LevelLaunch.Reset();
        Autopilot.Wanted = false;
        MainMenuHandler.instance = null;
        MainMenuHandler.DropDownOpen = false;
        StoreHandler.instance = null;
        MenuSceneBuilder.FirstScreen = MainMenuTemplate.Path;
        MenuSceneBuilder.ArrivalToast = null;
    }
}
