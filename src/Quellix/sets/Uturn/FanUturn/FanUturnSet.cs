using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "FanUturn": a folding fan stands on a post over a rail, and a paper balloon floats just in front of it.
/// Struck, the fan snaps open and flips over with a flourish; flipping back it brushes the balloon down onto the
/// rail, and as it swats forward its gust blows the balloon along and round a wide semicircle into the cell beside,
/// where it rolls down a ramp back the way it came. "_L" ("TriggerL") turns to the traveller's left, "_R" ("TriggerR") is its
/// mirror image.
/// </summary>
public sealed class FanUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "FanUturn";

    /// <summary>The rivet the fan turns about, high over the rail's walls; the leaf fans out above it.</summary>
    public const float RivetX = -2.6f, RivetY = 2.0f;
    public const float LeafLength = 1.6f, LeafHalfSpreadDeg = 65f;
    public const int Ribs = 11;
    public static readonly Vector3 LeafColliderSize = new(0.08f, LeafLength, 2 * LeafLength * 0.9f);
    /// <summary>Folded, the leaf is this narrow; its preset tween opens it to full width.</summary>
    public const float FoldedScale = 0.12f;
    public const float OpenSeconds = 0.3f;

    /// <summary>The balloon floats in front of the fan, within reach of its leaf as it flips back.</summary>
    public const float BalloonX = RivetX + 1.0f;
    /// <summary>How far into the balloon the leaf reaches as it passes.</summary>
    public const float BrushDepth = 0.1f;
    public const float BalloonY = RivetY - HandOver.BallRadius - 0.04f + BrushDepth;
    public const float BalloonDesignMass = 1f;
    public const float SpentSeconds = 0.5f;
    /// <summary>The gust: an even push along the run while the balloon is near the fan, about 4 units/s when it leaves.</summary>
    public const float GustAcceleration = 18f, GustSeconds = 0.5f;

    public const float ArcStartX = -1f, Radius = 5f;
    public const int ArcSegments = 32;
    public const float EndRampTopX = -1.6f, EndRampFootX = -2.8f, WallsEndX = -4.5f;
    public const float BoardFarX = ArcStartX + Radius + HandOver.RailWallCentreZ + HandOver.RailWallThickness;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour, rail) = BallParts.PostAndRail<FanUturn>(set);
        post.name = set.Turn == Turn.Right ? FanUturn.RightTriggerName : "TriggerL";

        Rail(set, rail);
        var balloon = Balloon(set);
        var (body, fan) = Fan(set, balloon);
        balloon.AddComponent<CameraTargetSender>().Prev = body;
        Stand(set);

        set.Configure(behaviour, new FanUturn.Settings(fan, body, Sounds.Get("se_whoosh"), Sounds.Get("se_clap")));
        set.Entry = post;
        set.Exit = balloon;
    }

    /// <summary>A straight, a semicircle into the cell beside and a ramp down, between walls.</summary>
    private static void Rail(SetBuild set, GameObject rail)
    {
        var w = set.World;
        float side = set.Side, top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2;
        // Drawn for the left turn; the right turn takes every point mirrored.
        var path = RailParts.Join(
            [new Vector3(RailParts.FirstPartX, top, 0)],
            RailParts.Arc(ArcStartX, Radius, Radius, -90, 90, ArcSegments, top, top),
            [new Vector3(EndRampTopX, top, HandOver.Cell), new Vector3(EndRampFootX, 0, HandOver.Cell), new Vector3(WallsEndX, 0, HandOver.Cell)]);
        RailParts.Board(w, rail, "Board", RailParts.FirstPartX, ArcStartX, -wide, wide, top);
        RailParts.Board(w, rail, "TurnBoard", EndRampTopX, BoardFarX, side > 0 ? -wide : wide, side * (HandOver.Cell + wide), top);
        Blocks.Slope(w, rail, "EndRamp", -EndRampTopX, top, -EndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            z: side * HandOver.Cell, yawDeg: 180);
        RailParts.Walls(w, rail, "Wall", set.Mirror(path));
    }

    /// <summary>The paper balloon: afloat in its own volume until the fan brushes it, then a ball on the rail.</summary>
    private static GameObject Balloon(SetBuild set)
    {
        var w = set.World;
        var balloon = BallParts.Ball(w, set.Root, "Balloon", new Vector3(BalloonX, BalloonY, 0), BalloonDesignMass, held: false);
        balloon.GetComponent<MeshRenderer>()!.enabled = false;
        var rb = balloon.GetComponent<Rigidbody>()!;
        // Afloat: a volume is met only by a body that moves under physics, and the fan is kinematic.
        rb.useGravity = false;
        balloon.GetComponent<SphereCollider>()!.isTrigger = true;
        balloon.AddComponent<FanBody>();
        // A paper balloon carries on light and far: it is stopped soon after it hands the chain on.
        balloon.GetComponent<SpentBall>()!.FreezeSeconds = SpentSeconds;
        float r = HandOver.BallRadius;
        Toy.Ball(w, balloon, "Paper", Vector3.Zero, r * 0.98f, Palette.White);
        foreach (var (name, colour, tilt) in new[] { ("StripeRed", Palette.Red, 0f), ("StripeBlue", Palette.Blue, 60f), ("StripeYellow", Palette.Yellow, 120f) })
            Toy.Ring(w, balloon, name, Vector3.Zero, r, 0.04f, colour, eulerDeg: new Vector3(90, tilt, 0));
        return balloon;
    }

    /// <summary>
    /// The fan's body: kinematic at the rivet, turned by the behaviour's tweens, its leaf a volume. The leaf's look
    /// ("Fan") starts folded; its preset tween opens it. The gust follows the swat.
    /// </summary>
    private static (GameObject body, GameObject fan) Fan(SetBuild set, GameObject balloon)
    {
        var w = set.World;
        var body = Blocks.Empty(w, set.Root, "Body", new Vector3(RivetX, RivetY, 0));
        var rb = body.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var leaf = Blocks.Empty(w, body, "LeafCollider", new Vector3(0, LeafLength / 2, 0));
        var c = leaf.AddComponent<BoxCollider>();
        c.size = LeafColliderSize;
        // Only a volume: a solid leaf sweeping at full speed would fling the balloon, or a spent piece beside the
        // run, wherever it struck them. It meets the balloon because the balloon moves under physics.
        c.isTrigger = true;
        Toy.Rod(w, body, "Rivet", Vector3.Zero, 0.1f, 0.16f, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));
        Toy.Piece(w, body, "Guard", new Vector3(0, LeafLength * 0.2f, 0), new MeshRecipe.Box(new Vector3(0.06f, LeafLength * 0.4f, 0.12f)), Palette.WoodDark,
            MaterialLook.MatteWood);

        // Ribs and paper folds spread in the fan's own y-z plane, alternate folds red and white.
        var fan = Blocks.Empty(w, body, "Fan", Vector3.Zero);
        fan.transform.localScale = new Vector3(1, 1, FoldedScale);
        for (int i = 0; i < Ribs; i++)
        {
            float a = -LeafHalfSpreadDeg + 2 * LeafHalfSpreadDeg * i / (Ribs - 1);
            Toy.Piece(w, fan, "Rib" + i, Along(a) * LeafLength * 0.5f, new MeshRecipe.Box(new Vector3(0.03f, LeafLength, 0.04f)), Palette.WoodDark,
                MaterialLook.MatteWood, new Vector3(a, 0, 0));
            if (i == Ribs - 1) continue;
            float step = 2 * LeafHalfSpreadDeg / (Ribs - 1), mid = a + step / 2;
            float foldWidth = 2 * LeafLength * 0.68f * MathF.Sin(step / 2 * MathUtil.Deg2Rad) + 0.02f;
            Toy.Piece(w, fan, "Fold" + i, Along(mid) * LeafLength * 0.68f, new MeshRecipe.Box(new Vector3(0.02f, LeafLength * 0.62f, foldWidth)),
                i % 2 == 0 ? Palette.Red : Palette.White, MaterialLook.Plastic, new Vector3(mid, 0, 0));
        }
        fan.AddComponent<TweenPreset>().Add("Open", TweenMethod.ScaleTo,
            new TweenArgs { X = 1, Y = 1, Z = 1, Time = OpenSeconds, Ease = Ease.EaseOutCubic });

        var gust = body.AddComponent<FanGust>();
        (gust.Balloon, gust.Acceleration, gust.Seconds) = (balloon, GustAcceleration, GustSeconds);
        return (body, fan);
    }

    /// <summary>The direction a rib at <paramref name="deg"/> from upright points, in the fan's y-z plane.</summary>
    private static Vector3 Along(float deg) => new(0, MathF.Cos(deg * MathUtil.Deg2Rad), MathF.Sin(deg * MathUtil.Deg2Rad));

    /// <summary>The post beside the rail that holds the rivet (look only).</summary>
    private static void Stand(SetBuild set)
    {
        var w = set.World;
        float z = -set.Side * (HandOver.RailWallCentreZ + 0.45f);
        Toy.Block(w, set.Root, "Stand", new Vector3(RivetX, RivetY / 2, z), new Vector3(0.2f, RivetY, 0.2f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, set.Root, "StandArm", new Vector3(RivetX, RivetY, z / 2), new Vector3(0.12f, 0.12f, MathF.Abs(z)), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, set.Root, "StandFoot", new Vector3(RivetX, 0.05f, z), new Vector3(0.6f, 0.1f, 0.6f), Palette.Ink);
    }
}
