using Quellix.Engine;

namespace Quellix.Engine.Tests.Tweening;

/// <summary>Records the completion messages it receives, with the frame they came in.</summary>
internal sealed class Receiver : Behaviour
{
    public readonly List<(string what, int frame)> Calls = new();

    public void Done() => Calls.Add(("Done", world.time.frameCount));
    public void DoneWith(string arg) => Calls.Add(("DoneWith " + arg, world.time.frameCount));
}
