using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BalanceUturn": a ball waits on a little ramp behind a gate; struck, the gate drops away and the ball rolls
/// under a hanging balance whose beam spans the track. Passing beneath, it tips the beam: one bucket sinks, the
/// other rises with its own ball, and the first ball rolls on into a row of dominoes that turns back through the
/// cell beside. "_L" ("Trigger_L") turns to the traveller's left, "_R" ("Trigger_R") is its mirror image.
/// </summary>
public sealed class BalanceUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "BalanceUturn";

    public const float RampX0 = -3.85f, RampY0 = 0.6f, RampX1 = -2.6f, RampY1 = 0f;
    public const float RampWidth = 1.2f;
    public const float BallRestX = -3.35f;
    public static readonly Vector3 GateSize = new(0.1f, 1.0f, 1.2f);

    public const float BalanceX = -1.8f;
    /// <summary>
    /// The buckets hang in a frame scaled by this, so the table's bucket heights (7.9 and 10.6 about a level 9.25)
    /// sink and raise them by a third of a unit, as far as the beam's ends move at 15 degrees.
    /// </summary>
    public const float BucketFrameScale = 0.25f;
    public const float BucketsLevelY = (BalanceUturn2.Buckets1Y + BalanceUturn2.Buckets2Y) / 2;
    public const float BeamHalfLength = 1.3f, BeamY = 2.9f, BeamThickness = 0.12f;
    public const float BucketRadius = 0.42f, BucketHeight = 0.45f;
    public const float HeavyBallRadius = 0.3f;
    public const float FrameLegZ = 2.0f, FrameTop = 3.3f, FrameLeg = 0.14f;
    public static readonly Vector3 TriggerSize = new(0.4f, 1.0f, 1.2f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BalanceUturn>(w, root);

        Blocks.Slope(w, root, "Ramp", RampX0, RampY0, RampX1, RampY1, RampWidth, Palette.Wood);
        // Waiting against the gate for a long course, the ball creeps sideways; walls keep it on its ramp.
        RailParts.Walls(w, root, "RampWall", [new(RampX0, RampY0, 0), new(RampX1, RampY1, 0)]);
        var rest = BallParts.OnSlope(RampX0, RampY0, RampX1, RampY1, BallRestX);
        var ball1 = BallParts.Ball(w, root, "Ball1", rest, HandOver.BallMass, held: false);
        var stopper = Blocks.Box(w, root, "Stopper", new Vector3(rest.X + HandOver.BallRadius + GateSize.X / 2 + 0.02f, rest.Y, 0), GateSize,
            Palette.Yellow, look: MaterialLook.Plastic);

        var (bar, buckets1, buckets2, ball2) = Balance(set);

        var trigger = w.CreateObject(set.Turn == Turn.Left ? BalanceUturn2.LeftTriggerName : "Trigger_R", root);
        trigger.transform.localPosition = new Vector3(BalanceX, TriggerSize.Y / 2, 0);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.size = TriggerSize;
        volume.isTrigger = true;
        set.Add(trigger, new BalanceUturn2.Settings(ball2, bar, buckets1, buckets2));

        UturnParts.ReturnRow(set, ball1);
        set.Configure(behaviour, new BalanceUturn.Settings(ball1, stopper, Sounds.Get("se_roll")));
        set.Entry = post;
    }

    /// <summary>The frame, the beam and its two buckets, all look only; the beam's -z end (mirrored) sinks.</summary>
    private static (GameObject bar, GameObject buckets1, GameObject buckets2, GameObject ball2) Balance(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        foreach (float side in new[] { 1f, -1f })
            Toy.Block(w, root, side > 0 ? "FrameLegL" : "FrameLegR", new Vector3(BalanceX, FrameTop / 2, side * FrameLegZ), new Vector3(FrameLeg, FrameTop, FrameLeg),
                Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, root, "FrameTop", new Vector3(BalanceX, FrameTop, 0), new Vector3(FrameLeg, FrameLeg, 2 * FrameLegZ + FrameLeg), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, root, "Hanger", new Vector3(BalanceX, (FrameTop + BeamY) / 2, 0), 0.04f, FrameTop - BeamY, Palette.Metal, MaterialLook.Metal);

        var bar = Blocks.Empty(w, root, "Bar", new Vector3(BalanceX, BeamY, 0));
        Toy.Block(w, bar, "Beam", Vector3.Zero, new Vector3(BeamThickness, BeamThickness, 2 * BeamHalfLength + 0.2f), Palette.Metal, MaterialLook.Metal);
        Toy.Cone(w, bar, "Pointer", new Vector3(0, 0.2f, 0), 0.08f, 0.35f, Palette.Red);

        float k = BucketFrameScale;
        var frame = Blocks.Empty(w, root, "Buckets", new Vector3(BalanceX, 0, 0));
        frame.transform.localScale = new Vector3(k, k, k);
        GameObject Bucket(string name, float z, ColorRgba color)
        {
            var b = Blocks.Empty(w, frame, name, new Vector3(0, BucketsLevelY, z / k));
            Toy.Piece(w, b, "Cup", Vector3.Zero, new MeshRecipe.Funnel(BucketRadius / k, BucketRadius * 0.8f / k, BucketHeight / k, 0.05f / k), color);
            float hang = BeamY - BucketsLevelY * k - BucketHeight;
            Toy.Rod(w, b, "String", new Vector3(0, (BucketHeight + hang / 2) / k, 0), 0.02f / k, hang / k, Palette.Ink);
            return b;
        }
        var buckets1 = Bucket("Buckets1", set.Side * -BeamHalfLength, Palette.Blue);
        var buckets2 = Bucket("Buckets2", set.Side * BeamHalfLength, Palette.Pink);
        var ball2 = Toy.Ball(w, buckets2, "Ball2", new Vector3(0, (HeavyBallRadius + 0.05f) / k, 0), HeavyBallRadius / k, Palette.Metal, MaterialLook.Metal);
        return (bar, buckets1, buckets2, ball2);
    }
}
