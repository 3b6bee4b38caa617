namespace Quellix.Engine.Rendering;

/// <summary>raylib keeps its GL context on the thread that opened the window; every call must come from there.</summary>
internal sealed class RenderThread
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public void Check()
    {
        if (Environment.CurrentManagedThreadId != _threadId)
            throw new InvalidOperationException(
                $"raylib used from thread {Environment.CurrentManagedThreadId}; only the window's thread {_threadId} may draw");
    }
}
