using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "DominoBallUturn", struck each time: a = a whole number from 8 to 14 drawn from the world's random source;
/// force (a, 0, -a if its own object is named "Trigger_R", else a) on Ball; tag Ball; untag; camera Book; play se.
/// </summary>
public sealed class DominoBallUturn : Contraption
{
    public const string RightTriggerName = "Trigger_R";
    public const int ForceMin = 8;
    /// <summary>Excluded: the draw is from 8 to 14.</summary>
    public const int ForceMaxExclusive = 15;

    public GameObject? Ball;
    public GameObject? Book;
    public AudioClip? se;

    public sealed record Settings(GameObject Ball, GameObject Book, AudioClip? Sound) : IBehaviourSettings<DominoBallUturn>
    {
        public void ApplyTo(DominoBallUturn b) => (b.Ball, b.Book, b.se) = (Ball, Book, Sound);
    }

    protected override bool Latched => false;

    /// <summary>The last force given, for those who watch it.</summary>
    public Vector3 lastForce;

    protected override void OnStruck(GameObject striker)
    {
        int a = world.Random.Next(ForceMin, ForceMaxExclusive);
        lastForce = new Vector3(a, 0, gameObject.name == RightTriggerName ? -a : a);
        RelativeForce(Ball, lastForce);
        Tag(Ball);
        Untag(striker);
        CameraTo(Book);
        PlaySE(se);
    }
}

/// <summary>"DominoBallUturnBookEnd": a live body that touches it is given mass 0, so it pushes nothing further.</summary>
public sealed class DominoBallUturnBookEnd : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.Gimmick)) collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
    }
}
