/*
 * Checks the level pieces that react to touch: dropping platforms, cargo that ends the run on
 * landing, and crates hooked to the vehicle, with a star for comparing tags. The touch tests place
 * their pieces at SensorScene.Aloft and use tagged balls or slabs in place of vehicle parts,
 * ground and water. Outcomes are read from body kinds, effects and the static fields of Constants,
 * so a level is opened first and any flags are set before stepping.
 */
using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.LevelObjects;

public sealed class SensorPieceTests
{
    /// <summary>
    /// The star and the dropping piece read different spellings: FrontWheel pays but does not drop,
    /// frontwheel drops but does not pay, bikebody does both and Frontwheel neither. Changing the
    /// case of a tag therefore changes the result.
    /// </summary>
    [Theory]
    [InlineData("FrontWheel", true, false)]
    [InlineData("BackWheel", true, false)]
    [InlineData("bikebody", true, true)]
    [InlineData("frontwheel", false, true)]
    [InlineData("rearwheel", false, true)]
    [InlineData("Frontwheel", false, false)]
    public void EachPieceAnswersOnlyToTheTagsItReadsLetterForLetter(string tag, bool starPays, bool pieceDrops)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Vector2 at = SensorScene.Aloft;
        SensorScene.Add(SensorTemplates.Collectible(new CollectibleSettings(at, CollectibleKind.Star)));
        SceneObject piece = SensorScene.Add(SensorTemplates.DroppingPiece(new DroppingPieceSettings(at + new Vector2(10f, 0f), new Vector2(3f, 0.4f))));
        game.Step();

        SensorScene.Toucher(tag, at);
        // The piece is ten metres from the star, so each ball meets its own target. Half a metre
        // up, a ball of radius 0.4 reaches to 0.1 above the piece's centre and overlaps it.
        SensorScene.Toucher(tag, at + new Vector2(10f, 0.5f));
        game.StepSeconds(0.85f);
        // The piece must still be kinematic at 0.85 s for every tag, and dynamic by 0.95 s for
        // those that release it, which pins the delay between the two.
        Assert.Equal(BodyKind.Kinematic, piece.GetComponent<Body>()!.Kind);
        game.StepSeconds(0.1f);

        Assert.Equal((starPays ? 35 : 0, pieceDrops ? BodyKind.Dynamic : BodyKind.Kinematic), (Constants.Score, piece.GetComponent<Body>()!.Kind));
    }

    [Theory]
    [InlineData("Sea", true, true)]
    [InlineData("ground", false, false)]
    public void AReleasedPieceBurstsInWaterAndIsGoneThreeTenthsOfASecondLater(string below, bool trigger, bool sinks)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Vector2 at = SensorScene.Aloft;
        SensorScene.Slab(below, at - new Vector2(0f, 3f), trigger);
        SceneObject piece = SensorScene.Add(SensorTemplates.DroppingPiece(new DroppingPieceSettings(at, new Vector2(3f, 0.4f))));
        game.Step();
        SensorScene.Toucher("frontwheel", at + new Vector2(0f, 0.5f));
        game.Step(2);

        if (sinks)
        {
            game.StepUntil(() => SensorScene.Effects("ExplosionFX") > 0, 3f, "the burst in the water");
            // The piece must survive 0.25 s after the burst and be gone by 0.32 s, which brackets
            // the three tenths from both sides.
            game.StepSeconds(0.25f);
            Assert.False(piece.IsDestroyed);
            game.StepSeconds(0.07f);
        }
        else
        {
            game.StepSeconds(3f);
            // Having fallen over a metre proves the piece was released, so the missing burst below
            // is due to the ground and not to a piece that never dropped.
            Assert.True(piece.GetComponent<Body>()!.Position.Y < at.Y - 1f, "the piece should have dropped onto the ground");
        }

        Assert.Equal((sinks, sinks ? 1 : 0), (piece.IsDestroyed, SensorScene.Effects("ExplosionFX")));
    }

    public static TheoryData<string, bool, bool, bool> Landings => new()
    {
        { "ground", false, false, true },
        { "things", false, false, true },
        { "Ground", false, false, false },
        { "ground", true, false, false },
        { "ground", false, true, false },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void CargoThatLandsLosesTheRunUnlessItIsAlreadyDecided(string tag, bool cleared, bool over, bool fails)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Vector2 at = SensorScene.Aloft;
        SensorScene.Slab(tag, at - new Vector2(0f, 2f), trigger: false);
        SensorScene.Add(SensorTemplates.Cargo(new CargoSettings(at, 0.4f)));
        (Constants.isParkingComplete, Constants.isGameOver, Constants.gameOverReason) = (cleared, over, 0);

        game.StepSeconds(1.5f);

        // The reason was set to 0 beforehand, so 1 can come only from this landing. In the row
        // where the run was already over, isGameOver stays true while the reason must stay 0.
        Assert.Equal((fails ? 1 : 0, fails || over), (Constants.gameOverReason, Constants.isGameOver));
        // The menu may still be scheduled or may already have opened by now, so either one counts
        // as the failure being followed up.
        Assert.Equal(fails, LevelGame.Vehicle.IsScheduled(nameof(MyPlayerControl.LoadFailMenu)) || OpenedMenuCount() > 0);
    }

    [Fact]
    public void AHookedCrateHangsFromTheChassis()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Vector2 chassis = LevelGame.ChassisAt;
        SceneObject crate = SensorScene.Add(SensorTemplates.Hooked(new HookedSettings(chassis - new Vector2(2f, 0f), new Vector2(0.6f, 0.8f))));
        game.StepSeconds(2f);

        Assert.Same(LevelGame.Vehicle.GetComponent<Body>(), crate.GetComponent<HingeJoint>()!.ConnectedBody);
        // The crate starts two metres to the side, so the band around 2 m shows the hinge kept its
        // length while the crate swung for two seconds.
        Assert.InRange(Vector2.Distance(crate.GetComponent<Body>()!.Position, LevelGame.ChassisAt), 1.5f, 2.5f);
    }

    /// <summary>
    /// A lost run may open either of these menus, so both are counted.
    /// </summary>
    private static int OpenedMenuCount() => Vehicle.OpenedMenu.Count("LevelFailMenu") + Vehicle.OpenedMenu.Count("ReviveMenu");
}
