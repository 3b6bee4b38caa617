using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix.Engine;

/// <summary>
/// The world's interface tree and this frame's input. The host (window or test) hands in each frame's input
/// before stepping; the tree is updated first thing in the frame, so touches on no control reach the receiver
/// before the behaviours run.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    public UiRoot Root { get; } = new();

    /// <summary>This frame's input; idle at the design size until a host hands in something else.</summary>
    public InputState Input { get; private set; } = InputState.Idle(new Vector2(UiRoot.DesignWidth, UiRoot.DesignHeight));

    private InputState? _next;

    /// <summary>The input of the coming frame.</summary>
    public void Feed(InputState input) => _next = input;

    public void OnPhase(World world, FramePhase phase)
    {
        if (phase != FramePhase.Input) return;
        Input = _next ?? InputState.Idle(Input.WindowSize);
        _next = null;
        Root.HandlerFailed ??= world.ReportError;
        Root.Update(world.time.unscaledDeltaTime, Input);
    }
}

public static class UiWorldExtensions
{
    /// <summary>The world's interface and input, made on first use.</summary>
    public static UiSystem Ui(this World world)
    {
        var s = world.GetSystem<UiSystem>();
        if (s != null) return s;
        s = new UiSystem();
        world.AddSystem(s);
        return s;
    }
}
