using System.Text.Json;

namespace Quellix;

/// <summary>
/// Our analytics service: every property goes to the local record, and to the analytics address as a JSON POST
/// when one is set and the player lets usage data be sent. The POST runs off the frame; its failures go to the debug log.
/// </summary>
public sealed class AnalyticsService(AnalyticsRecord record, Func<Uri?> address, Func<bool> allowed, TimeProvider clock) : IAnalyticsSink
{
    public static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Where its debug lines go.</summary>
    public DebugLog Debug { get; init; } = DebugLog.Standard;

    /// <summary>Posts still running (the tests wait for them).</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    public void SetUserProperty(string name, string value)
    {
        var now = clock.GetUtcNow();
        record.Append(now, name, value);
        if (!allowed()) return;
        if (address() is not { } to) return;
        var json = JsonSerializer.Serialize(new AnalyticsRecord.Entry(now.UtcDateTime.ToString("O"), name, value));
        var post = ServiceHttp.PostJson(to, json, PostTimeout).ContinueWith(t =>
            Debug.Log(t.IsCompletedSuccessfully ? "analytics " + name + ": " + t.Result : "analytics " + name + ": " + (t.Exception?.GetBaseException().Message ?? "cut off")),
            TaskScheduler.Default);
        Pending = Pending.IsCompleted ? post : Task.WhenAll(Pending, post);
    }
}
