using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// A pad that the live object lands on or knocks, struck once (Ball frozen before the first frame): play se; tag
/// Ball; untag; release Ball; force (0.00015, 0, 0) on Ball; camera Ball. The sets that end in a ball rolling over
/// the floor of their last cells share it.
/// </summary>
public sealed class BallTrigger : BallContraption
{
    public static readonly Vector3 Push = new(0.00015f, 0, 0);

    protected override void WaitInPlace() => Freeze(Ball);

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(Ball);
        Untag(striker);
        Release(Ball);
        RelativeForce(Ball, Push);
        Body(Ball)?.WakeUp();
        CameraTo(Ball);
    }

    /// <summary>
    /// The table's push sends this ball off at 3.8 units/s; rolling on the floor it settles at about 2.7, inside
    /// the window every entry takes.
    /// </summary>
    public const float BallDesignMass = 0.00015f * 0.01f / 3.8f;

    /// <summary>
    /// A pad of <paramref name="padSize"/> centred at <paramref name="pad"/> and a held ball on the floor just past
    /// its +x face, ready to roll along the run; the pad can be its template's entry. The pad and the ball. With <paramref name="arm"/> false the caller adds its
    /// own behaviours to the pad first, then calls <see cref="Arm"/>.
    /// </summary>
    public static (GameObject pad, GameObject ball) Launcher(World w, GameObject root, string name, Vector3 pad, Vector3 padSize, ColorRgba color, bool arm = true)
    {
        var padObject = Blocks.Box(w, root, name, pad, padSize, color);
        var ball = BallParts.Ball(w, root, name + "Ball", new Vector3(pad.X + padSize.X / 2 + HandOver.BallRadius + 0.05f, HandOver.BallRadius, pad.Z), BallDesignMass, held: true);
        if (arm) Arm(padObject, ball);
        return (padObject, ball);
    }

    /// <summary>Puts the behaviour and the sender on the pad.</summary>
    public static void Arm(GameObject pad, GameObject ball)
    {
        // The behaviour comes first: it must see the striker still live before the sender takes the chain from it.
        pad.AddComponent<BallTrigger>().Configure(ball, Sounds.Get("se_roll"));
        pad.AddComponent<CameraTargetSender>();
    }

    private void Configure(GameObject ball, AudioClip? sound) => new Settings(ball, sound).ApplyTo(this);
}
