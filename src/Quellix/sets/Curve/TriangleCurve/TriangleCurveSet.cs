using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "TriangleCurve": a tall set square stands on edge beside the entry post, its long side along the travel;
/// struck, it is tipped over sideways and falls across the side of the cell, its point striking the next set.
/// </summary>
public sealed class TriangleCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "TriangleCurve";

    /// <summary>Base along x, upright side at the far end on the cell's centre line.</summary>
    public const float BaseLength = 3f, Height = 5.0f, Thickness = 0.3f;
    public const float StandZ = 1.2f;
    public const float Mass = 1f;
    /// <summary>The table's torque of 0.1 for one step tips this piece clearly past its balance.</summary>
    public const float DesignMass = 0.0006f;
    /// <summary>Collision is a low block along the base, which grips the floor, and an upright bar above it along the tall side.</summary>
    public const float BarWidth = 0.5f, LowHeight = 1.2f, LowLength = 2.4f;
    public const float HoleRadius = 0.45f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<TriangleCurve>(w, set.Root);
        string name = set.Turn == Turn.Left ? TriangleCurve.LeftTriangleName : "TriangleR";
        var triangle = Blocks.Empty(w, set.Root, name, set.Mirror(new Vector3(-BaseLength / 2, 0, StandZ)));
        Blocks.Draw(triangle, new MeshRecipe.Ramp(BaseLength, 0, Height, Thickness).Mesh, Palette.Blue, MaterialLook.Plastic);
        Blocks.Box(w, triangle, "Bar", new Vector3(BaseLength / 2 - BarWidth / 2, (LowHeight + Height) / 2, 0),
            new Vector3(BarWidth, Height - LowHeight, Thickness), Palette.Blue, Motion.Static, material: ToppleParts.SlideMaterial).GetComponent<MeshRenderer>()!.enabled = false;
        Blocks.Box(w, triangle, "Low", new Vector3(BaseLength / 2 - LowLength / 2, LowHeight / 2, 0), new Vector3(LowLength, LowHeight, Thickness),
            Palette.Blue, Motion.Static, material: Blocks.DominoMaterial).GetComponent<MeshRenderer>()!.enabled = false;
        // The set square's hole, drawn on both faces.
        Toy.Rod(w, triangle, "Hole", new Vector3(BaseLength / 2 - 1.1f, 1.3f, 0), HoleRadius, Thickness + 0.02f, Palette.White, eulerDeg: new Vector3(90, 0, 0));
        var body = triangle.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = Mass;
        body.designMass = DesignMass;
        triangle.AddComponent<CameraTargetSender>();
        set.Configure(behaviour, new TriangleCurve.Settings(triangle, Sounds.Get("se_thud")));
        set.Entry = post;
        set.Exit = triangle;
    }
}
