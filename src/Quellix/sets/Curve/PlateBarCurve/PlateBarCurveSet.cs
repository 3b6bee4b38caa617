using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "PlateBarCurve": a tall plate stands on a metal bar beside the entry post, leaning a little towards the side
/// of the cell; struck, it is let go, turns over the edge of the bar and falls across the cell edge.
/// </summary>
public sealed class PlateBarCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "PlateBarCurve";

    public const float PlateWidth = 2.4f, PlateHeight = 4.8f, PlateThickness = 0.25f;
    public const float BarRadius = 0.15f, BarLength = 3.0f;
    public const float StandZ = 1.1f;
    public const float Mass = 1f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<PlateBarCurve>(w, set.Root);
        float barTop = 2 * BarRadius;
        // The bar lies along the travel; its collider is a low box so the plate tips about its edge.
        var bar = Blocks.Box(w, set.Root, "Bar", set.Mirror(new Vector3(0, BarRadius, StandZ)), new Vector3(BarLength, barTop, barTop), Palette.Metal,
            Motion.Static, material: Blocks.DominoMaterial);
        bar.GetComponent<MeshRenderer>()!.enabled = false;
        Toy.Rod(w, bar, "Rod", Vector3.Zero, BarRadius, BarLength, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));

        var (plate, _) = ToppleParts.Held(set, set.Root, "Plate", new Vector3(0, barTop, StandZ), ToppleParts.LeanDeg, Mass, Mass);
        var size = new Vector3(PlateWidth, PlateHeight, PlateThickness);
        var c = plate.AddComponent<BoxCollider>();
        c.size = size;
        c.center = new Vector3(0, PlateHeight / 2, 0);
        c.material = Blocks.DominoMaterial;
        var look = Toy.Block(w, plate, "Face", new Vector3(0, PlateHeight / 2, 0), size, Palette.Orange);
        Toy.Block(w, look, "Stripe", Vector3.Zero, new Vector3(PlateWidth + 0.02f, 0.5f, PlateThickness + 0.02f), Palette.White);
        set.Configure(behaviour, new PlateBarCurve.Settings(plate, Sounds.Get("se_thud")));
        set.Entry = post;
        set.Exit = plate;
    }
}
