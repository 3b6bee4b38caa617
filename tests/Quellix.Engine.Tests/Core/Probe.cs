/*
 * Gives the engine tests something to observe: each instance keeps its own list of entries,
 * prefixed by its Id, and the tests compare them as text, so rewording an entry breaks them. Tests
 * start the routines with StartCoroutine and reach Ping and Hello by method name.
 */
using System.Collections;
using Quellix.Engine;

namespace Quellix.Engine.Tests.Core;

/// <summary>A behaviour that records its hooks, delayed calls and routine steps into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal = new();
    public string Id = "";

    private void Log(string s) => Journal.Add(Id + s);

    public override void Awake() => Log(":awake");
    public override void Start() => Log(":start");
    public override void Update() => Log(":update");
    public override void LateUpdate() => Log(":late");
    public override void OnDestroy() => Log(":destroy");
    public override void OnApplicationPause(bool paused) => Log(paused ? ":pause" : ":resume");

    public void Ping() => Log(":ping@" + world.time.time.ToString("0.###"));
    public void Hello(string who) => Log(":hello " + who);

    public IEnumerator WaitSeconds(float s)
    {
        Log(":routine-begin");
        yield return new WaitForSeconds(s);
        Log(":routine-end@" + world.time.time.ToString("0.###"));
    }

    public IEnumerator WaitFramesRoutine(int n)
    {
        // An iterator body runs only once it is first advanced, so the count starts there and not
        // where the method is called.
        int start = world.time.frameCount;
        yield return new WaitForFrames(n);
        Log(":frames " + (world.time.frameCount - start));
    }

    public IEnumerator Nested()
    {
        yield return null;
        // Yielding the inner enumerator makes this routine wait until Inner has finished.
        yield return Inner();
        Log(":after-inner@" + world.time.frameCount);
    }

    private IEnumerator Inner()
    {
        Log(":inner@" + world.time.frameCount);
        yield return null;
    }
}
