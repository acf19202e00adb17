using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Passes the run's failure calls that reach an object of the vehicle other than the one carrying its
/// <see cref="MyPlayerControl"/> (a trolley vehicle's object tagged "Player") on to that one controller.
/// </summary>
public class RunOutcomeRelay : Component
{
    /// <summary>The vehicle's run outcome controller.</summary>
    public MyPlayerControl? outcome;

    public void GameOver()
    {
        if (Target(nameof(GameOver)) is { } target)
        {
            target.GameOver();
        }
    }

    public void LoadFailMenu()
    {
        if (Target(nameof(LoadFailMenu)) is { } target)
        {
            target.LoadFailMenu();
        }
    }

    private MyPlayerControl? Target(string operation)
    {
        if (outcome is { IsDestroyed: false })
        {
            return outcome;
        }

        Log.Warning($"'{SceneObject.Path}' RunOutcomeRelay.outcome is not set, so {operation} reaches no run outcome controller");
        return null;
    }
}
