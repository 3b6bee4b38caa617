using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FunnelInter": on the first pass the entry domino falls on a post and a held cylinder rolls down the ramp,
/// across the bare centre, into three exit dominoes. On the second pass a tall funnel on a stem stands just
/// behind the exit row; the post tips it forward about its foot and its cup shoulders the first exit domino over.
/// </summary>
public sealed class FunnelInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "FunnelInter";

    public const float CylinderRadius = 0.5f;
    public const float CylinderLength = 1.2f;
    public const float CylinderMass = 1f;

    // The funnel: a stem with a cup on top, turned as one kinematic body about its foot on the floor.
    public const float StemRadius = 0.15f, StemHeight = 1.4f;
    public const float CupTopRadius = 0.85f, CupBottomRadius = 0.2f, CupHeight = 1.5f, CupWall = 0.06f;
    /// <summary>The cup's collider: a drum as wide as the cup where it meets the exit domino's top.</summary>
    public const float CupDrumRadius = 0.65f, CupDrumBottom = 2.1f, CupDrumTop = 2.6f;
    public const float FunnelMass = 2f;
    /// <summary>Gap between the cup and the first exit domino before the tilt.</summary>
    public const float CupGap = 0.03f;
    /// <summary>The second pass's exit: the last two places of a straight cell, the funnel standing in the one before.</summary>
    public const int FunnelExitPieces = 2;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        var post = CrossingParts.Post(set);

        if (set.IsMaster)
        {
            var exits = ExitPieces(set);
            float frontX = exits[0].transform.localPosition.X - HandOver.DominoThickness / 2;
            var funnel = Funnel(set, frontX - CupGap - CupDrumRadius);
            exits[0].GetComponent<CameraTargetSender>()!.Prev = funnel;
            set.Add(post, new FunnelInterTop.Settings(funnel, Sounds.Get("se_slide")));
        }
        else
        {
            CrossingParts.Ramp(set);
            var cylinder = Blocks.Cylinder(w, root, "Cylinder", DominoInterSet.BallOnRamp(), CylinderRadius, CylinderLength, Palette.Green, Motion.Kinematic,
                CylinderMass, Blocks.BallMaterial, eulerDeg: new Vector3(90, 0, 0));
            Toy.Rod(w, cylinder, "CylinderBand", Vector3.Zero, CylinderRadius + 0.01f, CylinderLength * 0.3f, Palette.White);
            cylinder.GetComponent<Rigidbody>()!.continuousCollision = true;
            cylinder.AddComponent<SpentBall>();
            CrossingParts.ExitRow(set, cylinder);
            set.Add(post, new FunnelInterBottom.Settings(cylinder, Sounds.Get("se_roll")));
        }
    }

    private static List<GameObject> ExitPieces(SetBuild set)
    {
        var exits = new List<GameObject>();
        for (int i = HandOver.DominoesPerCell - FunnelExitPieces; i < HandOver.DominoesPerCell; i++)
            exits.Add(Blocks.Domino(set.World, set.Root, "Domino" + (exits.Count + 1), new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[i % Palette.Dominoes.Length]));
        Blocks.Chain(exits);
        set.Exit = exits[^1];
        return exits;
    }

    /// <summary>The funnel with its origin at its foot, so the tilt turns it about the floor.</summary>
    private static GameObject Funnel(SetBuild set, float x)
    {
        var w = set.World;
        var funnel = Blocks.Empty(w, set.Root, "Funnel", new Vector3(x, 0, 0));
        var rb = funnel.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = FunnelMass;
        Toy.Piece(w, funnel, "Cup", new Vector3(0, StemHeight, 0), new MeshRecipe.Funnel(CupTopRadius, CupBottomRadius, CupHeight, CupWall), Palette.Orange);
        Toy.Rod(w, funnel, "Stem", new Vector3(0, StemHeight / 2, 0), StemRadius, StemHeight, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, funnel, "Foot", new Vector3(0, 0.05f, 0), 0.45f, 0.1f, Palette.Ink);
        var drum = w.CreateObject("CupDrum", funnel);
        drum.transform.localPosition = new Vector3(0, (CupDrumBottom + CupDrumTop) / 2, 0);
        var c = drum.AddComponent<CylinderCollider>();
        c.radius = CupDrumRadius;
        c.height = CupDrumTop - CupDrumBottom;
        c.material = Blocks.DominoMaterial;
        return funnel;
    }
}
