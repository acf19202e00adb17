using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Cargo that must not touch the ground: its first touch of "ground" or "things" loses the run, unless it is already decided.</summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class balllevelfail : Component
#pragma warning restore IDE1006, CS8981
{
    protected override void CollisionBegan(Contact contact)
    {
        if (contact.OtherTag is not ("ground" or "things") || Constants.isParkingComplete || Constants.isGameOver)
        {
            return;
        }

        Constants.gameOverReason = 1;
        MyPlayerControl.Instance?.PlayerNotRevive();
        Constants.isGameOver = true;
    }
}
