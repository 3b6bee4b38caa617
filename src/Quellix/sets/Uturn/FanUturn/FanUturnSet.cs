using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "FanUturn": a folding fan held upright on a pin by its middle. Struck, it snaps open, flips over with a flourish
/// (knocking a paper balloon off the air behind it), flips back and swats forward onto a row of dominoes that turns
/// back through the cell beside. "_L" ("TriggerL") turns to the traveller's left, "_R" ("TriggerR") is its mirror.
/// </summary>
public sealed class FanUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "FanUturn";

    /// <summary>The pin the fan turns about, and the fan's length: its top half reaches the row's first domino.</summary>
    public const float PinX = -2.375f, PinY = 1.5f;
    public const float FanLength = 2.9f;
    public static readonly Vector3 FanColliderSize = new(0.25f, FanLength, 0.6f);
    public const float FanMass = 1f;
    public const float LeafRadius = 1.0f, LeafThickness = 0.05f;
    /// <summary>Folded, the leaf is this narrow; its preset tween opens it to full width.</summary>
    public const float FoldedScale = 0.12f;
    public const float OpenSeconds = 0.3f;

    public static readonly Vector3 BalloonCentre = new(PinX - 1.1f, 1.1f, 0);
    public const float BalloonRadius = 0.35f, BalloonMass = 0.1f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<FanUturn>(w, root);
        post.name = set.Turn == Turn.Right ? FanUturn.RightTriggerName : "TriggerL";

        var (body, fan) = Fan(set);
        Stand(set);
        Balloon(set);

        UturnParts.ReturnRow(set, body);
        set.Configure(behaviour, new FanUturn.Settings(fan, body, Sounds.Get("se_whoosh"), Sounds.Get("se_clap")));
        set.Entry = post;
    }

    /// <summary>The fan's body (kinematic, turned by the tweens about its pin) and its leaf, which the preset tween opens.</summary>
    private static (GameObject body, GameObject fan) Fan(SetBuild set)
    {
        var w = set.World;
        var body = Blocks.Empty(w, set.Root, "Body", new Vector3(PinX, PinY, 0));
        var rb = body.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = FanMass;
        var c = body.AddComponent<BoxCollider>();
        c.size = FanColliderSize;
        c.material = Blocks.DominoMaterial;
        Toy.Rod(w, body, "Handle", new Vector3(0, -FanLength / 4, 0), 0.09f, FanLength / 2, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, body, "Pin", Vector3.Zero, 0.14f, 0.5f, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));

        float leafY = FanLength / 2 - LeafRadius;
        var fan = Blocks.Empty(w, body, "Fan", new Vector3(0, leafY, 0));
        fan.transform.localScale = new Vector3(1, 1, FoldedScale);
        Toy.Rod(w, fan, "Leaf", Vector3.Zero, LeafRadius, LeafThickness, Palette.Red, eulerDeg: new Vector3(0, 0, 90));
        Toy.Rod(w, fan, "LeafBand", new Vector3(0.01f, 0, 0), LeafRadius * 0.55f, LeafThickness, Palette.White, eulerDeg: new Vector3(0, 0, 90));
        fan.AddComponent<TweenPreset>().Add("Open", TweenMethod.ScaleTo,
            new TweenArgs { X = 1, Y = 1, Z = 1, Time = OpenSeconds, Ease = Ease.EaseOutCubic });
        return (body, fan);
    }

    /// <summary>The post holding the pin, beside the fan's swing (look only).</summary>
    private static void Stand(SetBuild set)
    {
        var w = set.World;
        float z = set.Side * 0.55f;
        Toy.Block(w, set.Root, "Stand", set.Mirror(new Vector3(PinX, PinY / 2, 0.55f)), new Vector3(0.2f, PinY + 0.2f, 0.2f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, set.Root, "StandFoot", new Vector3(PinX, 0.05f, z), new Vector3(0.7f, 0.1f, 0.7f), Palette.Ink);
    }

    /// <summary>A paper balloon floating on its string behind the fan: the flip knocks it down.</summary>
    private static void Balloon(SetBuild set)
    {
        var w = set.World;
        var balloon = Blocks.Sphere(w, set.Root, "Balloon", BalloonCentre, BalloonRadius, Palette.Yellow, Motion.Dynamic, BalloonMass, Blocks.BallMaterial);
        balloon.GetComponent<SphereCollider>()!.isTrigger = true;
        // Afloat: a volume is met only by a body that moves under physics, and the fan is kinematic.
        balloon.GetComponent<Rigidbody>()!.useGravity = false;
        balloon.AddComponent<FanBody>();
        Toy.Ring(w, balloon, "Stripe", Vector3.Zero, BalloonRadius, 0.03f, Palette.Blue);
        float stringLength = BalloonCentre.Y - BalloonRadius;
        Toy.Rod(w, set.Root, "BalloonString", new Vector3(BalloonCentre.X, stringLength / 2, 0), 0.01f, stringLength, Palette.Ink);
    }
}
