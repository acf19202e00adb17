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
        CarController.speed = InputControls.BaseSpeed;
        boostSliderController.boostTime = boostSliderController.DefaultBoostTime;
        AudioManager.Instance = null;
        InfoPopup.instance = null;
        AdsManager.Instance = null;
    }
}
