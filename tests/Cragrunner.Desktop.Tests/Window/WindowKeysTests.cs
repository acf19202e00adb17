/*
 * Checks the mapping between the window library's key codes and the game's keys, both ways. The
 * table covers chosen codes, including ones that must give Key.None: unmapped keys, a negative
 * code and one far too large.
 */
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop.Tests;

public class WindowKeysTests
{
    public static TheoryData<int, Key> Codes => new()
    {
        { (int)KeyboardKey.Tab, Key.Tab },
        { (int)KeyboardKey.LeftShift, Key.LeftShift },
        { (int)KeyboardKey.KpEnter, Key.KeypadEnter },
        { (int)KeyboardKey.Q, Key.Q },
        { (int)KeyboardKey.F12, Key.F12 },
        { (int)KeyboardKey.Null, Key.None },
        { (int)KeyboardKey.CapsLock, Key.None },
        { -1, Key.None },
        { 100000, Key.None },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void AQueuedKeyCodeIsTheGamesKeyOrNone(int code, Key expected) => Assert.Equal(expected, WindowKeys.GameKey(code));

    [Fact]
    public void EveryKeyTheGameHasComesBackFromItsWindowCode()
    {
        // Walks the enum by value, from just after None up to but not including Count.
        for (Key key = Key.None + 1; key < Key.Count; key++)
        {
            Assert.Equal(key, WindowKeys.GameKey((int)WindowKeys.For(key)));
        }
    }
}
