namespace ZephMissions.Platform.Input;

/// <summary>
/// An input source whose device can be plugged in after the world is built (the window's devices exist only once
/// the window host is created). Until then it reports nothing.
/// </summary>
public sealed class InputSourceSlot : IInputSource
{
    private bool captured;

    public IInputSource? Device
    {
        get;
        set
        {
            field = value;
            value?.SetPointerCaptured(captured);
        }
    }

    /// <summary>Told what the device said, each frame after the poll (a session recorder listens here).</summary>
    public event Action<InputState>? Polled;

    public void Poll(InputState into)
    {
        Device?.Poll(into);
        Polled?.Invoke(into);
    }

    public void SetPointerCaptured(bool captured)
    {
        this.captured = captured;
        Device?.SetPointerCaptured(captured);
    }
}
