using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "BoomerangUturn": a boomerang waits on a stand. Struck, it spins away on a half circle over the two cells, as a
/// boomerang curves, comes back along the cell beside and lands against a row of dominoes heading home. Its flight
/// is an unseen arm turning about the point between the two cells. "_L" turns to the traveller's left, "_R" is its
/// mirror image.
/// </summary>
public sealed class BoomerangUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "BoomerangUturn";

    /// <summary>The arm's pivot lies between the two cells; the boomerang flies on a circle of half a cell's width.</summary>
    public const float PivotX = -0.8f;
    public const float FlightRadius = HandOver.Cell / 2;
    public const float FlightY = 1.7f;
    /// <summary>A half turn and a little more, so the boomerang ends pressed into the row's first domino.</summary>
    public const float FlightDeg = 186f;
    public const float FlightSeconds = 1.6f;
    /// <summary>The disc the spinning boomerang sweeps: its collider, turned as it turns.</summary>
    public const float DiscRadius = 1.1f, DiscThickness = 0.2f;
    public const float WingWidth = 0.45f;
    public const float BoomerangMass = 0.5f;
    public const int RowPieces = 3;
    /// <summary>The spinning disc rubs nothing: only its push counts.</summary>
    public static readonly Engine.Physics.PhysicsMaterial DiscMaterial = new(0f, 0f, Engine.Physics.CombineMode.Minimum, Engine.Physics.CombineMode.Maximum);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BoomerangUturn>(w, root);
        float s = set.Side;

        var arm = Blocks.Empty(w, root, "Boomerang", set.Mirror(new Vector3(PivotX, 0, FlightRadius)));
        var body = Body(set, arm);
        // The built hand turns towards +z; its mirror image the other way round.
        arm.AddComponent<TweenPreset>().Add("Flight", TweenMethod.RotateAdd,
            new TweenArgs { Y = -FlightDeg * s, Time = FlightSeconds, Ease = Ease.EaseInOutQuad, OnComplete = Boomerang.CompleteMessage });
        set.Add(arm, new Boomerang.Settings(body.GetComponent<Rigidbody>()!));

        Toy.Rod(w, root, "Stand", new Vector3(PivotX, (FlightY - DiscThickness / 2) / 2, 0), 0.08f, FlightY - DiscThickness / 2, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, root, "StandFoot", new Vector3(PivotX, 0.05f, 0), 0.4f, 0.1f, Palette.Ink);

        var row = new List<GameObject>();
        for (int i = 0; i < RowPieces; i++)
            row.Add(Blocks.Domino(w, root, "RowDomino" + i, new Vector3(HandOver.FirstDominoX + (RowPieces - 1 - i) * HandOver.DominoSpacing, 0, s * HandOver.Cell), 180,
                Palette.Dominoes[(i + 2) % Palette.Dominoes.Length]));
        Blocks.Chain(row);
        row[0].GetComponent<CameraTargetSender>()!.Prev = body;

        set.Configure(behaviour, new BoomerangUturn.Settings(arm, body, Sounds.Get("se_whoosh"), Sounds.Get("se_whistle")));
        set.Entry = post;
        set.Exit = row[^1];
    }

    /// <summary>The boomerang: a kinematic disc collider with the two wooden wings drawn on it, at the arm's far end.</summary>
    private static GameObject Body(SetBuild set, GameObject arm)
    {
        var w = set.World;
        var body = Blocks.Empty(w, arm, "Body", new Vector3(0, FlightY, -set.Side * FlightRadius));
        var rb = body.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = BoomerangMass;
        var c = body.AddComponent<CylinderCollider>();
        c.radius = DiscRadius;
        c.height = DiscThickness;
        c.material = DiscMaterial;
        foreach (float yaw in new[] { 0f, 100f })
            Toy.Block(w, body, yaw == 0 ? "WingA" : "WingB", Vector3.Transform(new Vector3(DiscRadius / 2 - 0.1f, 0, 0), MathUtil.Euler(0, yaw, 0)),
                new Vector3(DiscRadius + 0.1f, DiscThickness * 0.6f, WingWidth), yaw == 0 ? Palette.Orange : Palette.Yellow, yawDeg: yaw);
        Toy.Rod(w, body, "Hub", Vector3.Zero, 0.16f, DiscThickness * 0.7f, Palette.Red);
        body.AddComponent<SpentBall>();
        return body;
    }
}
