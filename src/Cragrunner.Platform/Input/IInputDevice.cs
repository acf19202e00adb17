namespace Cragrunner.Platform;

/// <summary>
/// A source of input: the window's keyboard, mouse and gamepads, or a script in tests. Once a frame, at its start,
/// the game hands it a cleared snapshot to fill with the state as of now (keys and buttons held, pointer, touches,
/// wheel movement since the last poll).
/// </summary>
public interface IInputDevice
{
    void Poll(InputSnapshot into);
}
