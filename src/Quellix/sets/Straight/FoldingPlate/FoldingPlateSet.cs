using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FoldingPlate": a column of three plates joined by hinges stands folded in a zig-zag on a mat behind the post. Struck, the plates are let go: the column topples, folding at its hinges, and its top plate
/// ("PlatePoint") slaps the mat, which sends a ball rolling over the bare cells after it into the next set.
/// </summary>
public sealed class FoldingPlateSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "FoldingPlate";

    public const float FootX = -3.3f;
    /// <summary>How far each plate leans forwards from upright (the middle one leans back).</summary>
    public static readonly float[] LeanDegs = [8f, 2f, 35f];
    public const float Thickness = 0.25f, Width = 2f;
    /// <summary>The plates from the foot up.</summary>
    public static readonly float[] Heights = [1.6f, 1.4f, 1.0f];
    public const float PlateMass = 0.6f;
    public const float MatX0 = -3.9f, MatX1 = 1.6f, MatThickness = 0.12f, MatWidth = 3f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<FoldingPlate>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Pink;
        var (mat, ball) = BallTrigger.Launcher(w, root, "Mat", new Vector3((MatX0 + MatX1) / 2, MatThickness / 2, 0),
            new Vector3(MatX1 - MatX0, MatThickness, MatWidth), Palette.Mint);

        // Each plate stands on the middle of the top of the one below: a zig-zag, like a folding rule half opened.
        var foot = new Vector3(FootX, MatThickness, 0);
        var plates = new List<GameObject>();
        ColorRgba[] colours = [Palette.Blue, Palette.Yellow, Palette.Red];
        string[] names = ["Plate1", "Plate2", "PlatePoint"];
        for (int i = 0; i < Heights.Length; i++)
        {
            float h = Heights[i];
            var up = Vector3.Transform(Vector3.UnitY, MathUtil.Euler(0, 0, -LeanDegs[i]));
            var plate = Blocks.Box(w, root, names[i], foot + up * (h / 2), new Vector3(Thickness, h, Width), colours[i], Motion.Kinematic, PlateMass,
                Blocks.DominoMaterial, MaterialLook.Plastic, rollDeg: -LeanDegs[i]);
            if (i > 0)
            {
                var hinge = plate.AddComponent<PlateHinge>();
                hinge.Below = plates[i - 1];
                hinge.LocalAnchor = new Vector3(0, -h / 2, 0);
                Toy.Rod(w, plate, "Hinge", hinge.LocalAnchor, Thickness / 2 + 0.03f, Width * 0.6f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
            }
            plates.Add(plate);
            foot += up * h;
        }
        plates[^1].AddComponent<SpentBall>();
        set.Configure(behaviour, new FoldingPlate.Settings(plates[0], plates[1], plates[2], Sounds.Get("se_domino")));
        set.Entry = post;
        set.Exit = ball;
    }
}
