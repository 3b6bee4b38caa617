namespace Quellix.Engine.Input;

/// <summary>Where frames of input come from: the platform, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Reads the input of one frame. Call once per frame, on the thread that owns the window.</summary>
    InputState Poll();
}
