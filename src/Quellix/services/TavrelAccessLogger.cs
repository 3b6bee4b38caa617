using System.Collections;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// Reports to the maker's server that the game is in use, at most once an hour: before its first frame and at
/// each return from a pause. Nothing is sent without a base address or while the player keeps usage data to itself.
/// The request runs off the frame and is polled; its answer only reaches the debug log.
/// </summary>
public sealed class TavrelAccessLogger : Behaviour
{
    public const string ObjectName = "TavrelAccessLogger";
    public const string TemplatePath = "TavrelAccessLogger";
    public const int ConnectionTimeoutSeconds = 10;

    public TimeProvider Clock = TimeProvider.System;
    public TimeSpan ConnectionTimeout = TimeSpan.FromSeconds(ConnectionTimeoutSeconds);
    /// <summary>The maker's server (scheme and host); null or empty sends nothing.</summary>
    public string? BaseAddress;
    public Func<string> Country = PlatformUtility.AccesslogCtry;

    /// <summary>A report is on its way.</summary>
    public bool IsSending { get; private set; }

    [Template(TemplatePath)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject(ObjectName);
        go.AddComponent<TavrelAccessLogger>().BaseAddress = w.Platform().Settings.ServerBaseAddress;
        return go;
    }

    public override void Awake() => world.DontDestroyOnLoad(gameObject);

    public override void Start() => SendLog();

    public override void OnApplicationPause(bool paused)
    {
        if (!paused) SendLog();
    }

    public void SendLog()
    {
        world.Debug().Log("SendLog");
        if (ServiceAddress.Parse(BaseAddress) == null) { world.Debug().Log("access log: no server address, nothing sent"); return; }
        if (!UsageConsent.IsOn(world.Preferences)) { world.Debug().Log("access log: usage data is off, nothing sent"); return; }
        if (!CheckInterval()) return;
        StartCoroutine(SendLogRoutine());
    }

    public bool CheckInterval() => AccessLogInterval.CheckInterval(world.Preferences, Clock.GetLocalNow().DateTime);

    public IEnumerator SendLogRoutine()
    {
        var address = AccessLogAddress.Build(BaseAddress, world.Platform().IsJP(), AccessLogUserId.Get(world.Preferences, world.Platform()), Country());
        if (address == null) yield break;
        world.Debug().Log(address.AbsoluteUri);
        IsSending = true;
        var request = ServiceHttp.Get(address, ConnectionTimeout);
        yield return new WaitUntil(() => request.IsCompleted);
        IsSending = false;
        if (request.IsCompletedSuccessfully)
        {
            world.Debug().Log("Response Code:" + request.Result.status);
            world.Debug().Log(request.Result.body);
        }
        else world.Debug().Log("access log: " + (request.Exception?.GetBaseException().Message ?? "cut off after " + ConnectionTimeout.TotalSeconds + " s"));
    }
}
