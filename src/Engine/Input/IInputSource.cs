namespace Engine;

/// <summary>
/// Input made by the program rather than a device (a virtual finger). Sources are fed at the start of
/// each frame, before the pushed events become the frame's input, so what they push rides exactly the
/// route of the mouse and touch.
/// </summary>
public interface IInputSource
{
    void Feed(InputState input);
}
