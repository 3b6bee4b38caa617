namespace Quellix;

/// <summary>
/// A process-wide value (set once by the program) that a test or a parallel run can override for its
/// own async flow, so runs side by side never see each other's value.
/// </summary>
public sealed class Ambient<T> where T : class
{
    private readonly AsyncLocal<T?> _override = new();
    private T? _process;
    private readonly Func<T> _fallback;

    public Ambient(Func<T> fallback) => _fallback = fallback;

    public T Value => _override.Value ?? _process ?? (_process = _fallback());

    public void SetProcessValue(T value) => _process = value;

    /// <summary>Overrides the value for the calling flow until the returned scope is disposed.</summary>
    public IDisposable Override(T value)
    {
        var old = _override.Value;
        _override.Value = value;
        return new Scope(() => _override.Value = old);
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
