/*
 * Pins down the starting values of the static Constants class and checks that RestoreInitialValues
 * brings them back after a session has changed them. Because that state is shared by the whole
 * process, it is restored before each test in the constructor and after each test in Dispose;
 * xUnit creates a new instance of the class per test. The tests therefore don't depend on the
 * order in which they run.
 */
namespace Cragrunner.Tests.State;

public sealed class ConstantsTests : IDisposable
{
    public ConstantsTests()
    {
        Constants.RestoreInitialValues();
    }

    public void Dispose() => Constants.RestoreInitialValues();

    [Fact]
    public void A_fresh_process_starts_at_the_first_level_with_nothing_under_way()
    {
        // The constructor has just restored the values, so the checks below describe the state
        // after a restore.
        Assert.Equal((0, 0, 0), (Constants.CurrentMode, Constants.CurrentLevel, Constants.CurrentCharacter));
        Assert.Equal(0, Constants.scenetoload);
        Assert.Equal("", Constants.StoreCalledByScreen);
        Assert.False(Constants.BonusLevel || Constants.modeSpecificCharacterSelection || Constants.ModeSelectedCharacters);
        Assert.False(Constants.isGameOver || Constants.isParkingComplete || Constants.isGamePause || Constants.fail);
        Assert.Equal((0, 0, 0f), (Constants.gameOverReason, Constants.CurrentLevelTime, Constants.LevelPlayTime));
        Assert.Equal((0, 0, 0, 0), (Constants.Score, Constants.Coins, Constants.Flips, Constants.starsPerLevel));
        Assert.False(Constants.left || Constants.right || Constants.brake || Constants.accelerate || Constants.leftORright);
        Assert.False(Constants.playBoostParticle || Constants.grounded || Constants.trolley);
        Assert.Equal((0f, 0), (Constants.WheelAngularVelocity, Constants.crashTriesLeft));
        // These two don't start at zero, so clearing the fields to their type's default would not
        // be enough.
        Assert.Equal(2, Constants.rateUsManagerShowingLevel);
        Assert.Equal(90, Constants.totalLevelsInGame);
    }

    [Fact]
    public void The_time_tables_hold_each_modes_limits()
    {
        // The name counts from zero: the literal list below fills indexes 0 to 18 with 19 values,
        // and these ten fill 19 to 28, making 29.
        int[] longLevels19To28 = Enumerable.Repeat(200, 10).ToArray();
        Assert.Equal([90, 120, 120, 120, 120, .. Enumerable.Repeat(200, 24)], Constants.timePerLevel1);
        Assert.Equal(
            [90, 110, 120, 120, 110, 120, 135, 140, 160, 175, 190, 190, 200, 200, 200, 200, 200, 100, 100, .. longLevels19To28],
            Constants.timePerLevel2);
        Assert.Equal([100, 110, 120, 120, 120, 130, 140, 150, 160, 80, 60, 190, .. Enumerable.Repeat(200, 18)], Constants.timePerLevel3);
        // The third table has one level more: 12 listed values and 18 repeats make 30, against 5 +
        // 24 = 29 in the first.
        Assert.Equal((29, 29, 30), (Constants.timePerLevel1.Length, Constants.timePerLevel2.Length, Constants.timePerLevel3.Length));
    }

    [Fact]
    public void Restoring_undoes_a_played_session_and_rebuilds_the_tables()
    {
        Constants.CurrentMode = 2;
        Constants.StoreCalledByScreen = "MainMenu";
        Constants.isGameOver = true;
        Constants.gameOverReason = 1;
        Constants.LevelPlayTime = 57.5f;
        Constants.accelerate = true;
        Constants.totalLevelsInGame = 1;
        // Changes an element inside the existing array, while the next line replaces a whole
        // array. A restore that merely pointed the field back at the same array would keep this 5,
        // so the tables have to be built or filled again.
        Constants.timePerLevel1[0] = 5;
        Constants.timePerLevel3 = [];

        Constants.RestoreInitialValues();

        Assert.Equal((0, "", false, 0, 0f), (Constants.CurrentMode, Constants.StoreCalledByScreen, Constants.isGameOver, Constants.gameOverReason, Constants.LevelPlayTime));
        Assert.False(Constants.accelerate);
        Assert.Equal(90, Constants.totalLevelsInGame);
        Assert.Equal(90, Constants.timePerLevel1[0]);
        Assert.Equal(30, Constants.timePerLevel3.Length);
    }
}
