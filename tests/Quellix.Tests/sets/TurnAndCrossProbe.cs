using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets;

/// <summary>One template of a U-turn or a crossing placed alone, to strike its behaviour by hand and watch its parts.</summary>
public sealed class TurnAndCrossProbe : IDisposable
{
    /// <summary>Long enough for resting parts to settle and held ones to fall asleep.</summary>
    public const float SettleSeconds = 1f;

    public ChainRig Rig { get; } = new();
    public ChainRig.Entry Entry { get; }
    public Transform Root => Entry.Root.transform;
    public World World => Rig.World;

    public TurnAndCrossProbe(string path)
    {
        Entry = Rig.Add(path, 0, 0, Direction.Right);
        Rig.RunFor(SettleSeconds);
    }

    public GameObject Part(string name) => Root.Find(name)?.gameObject ?? throw new InvalidOperationException($"no part {name}");
    public T Behaviour<T>() where T : Component => Entry.Root.GetComponentsInChildren<T>().Single();
    public Rigidbody Body(string name) => Part(name).GetComponent<Rigidbody>()!;
    /// <summary>A point of the part in the set's own frame.</summary>
    public Vector3 Local(string name) => Vector3.Transform(Part(name).transform.position - Root.position, Quaternion.Inverse(Root.rotation));

    /// <summary>A live body that has just arrived: what the previous set hands on.</summary>
    public GameObject LiveStriker()
    {
        var go = World.CreateObject("Striker");
        go.tag = Tags.Live;
        return go;
    }

    public bool Played(string clip) => ((NullAudioDevice)World.Audio).Played.Any(p => p.Clip == clip);
    public int PlayedCount => ((NullAudioDevice)World.Audio).Played.Count;

    public void Run(float seconds) => Rig.RunFor(seconds);

    public void Dispose() => Rig.Dispose();
}
