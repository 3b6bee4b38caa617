using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "TrianglePush": a bar stands leaning a little forwards, held, behind a triangular block on a polished strip.
/// Struck, the bar is let go, falls onto the block's upright back and shoves it; the block slides along the strip
/// to the end of the template's cells (one, two or three: "TrianglePush_1" to "_3") and into the next set.
/// </summary>
public sealed class TrianglePushSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "TrianglePush";
    public override IReadOnlyList<string> Pieces => ["TrianglePush_1", "TrianglePush_2", "TrianglePush_3"];

    public const float BarX = -3.4f, BarHeight = 3f, BarThickness = 0.3f, BarWidth = 1.0f, BarMass = 1.0f;
    /// <summary>Leaning forwards so that, let go, it falls onto the block.</summary>
    public const float BarLeanDeg = 12f;
    /// <summary>The block's upright back, within the falling bar's reach.</summary>
    public const float TriangleBackX = -1.2f;
    public const float TriangleLength = 1.4f, TriangleHeight = 1.0f, TriangleDepth = 1.3f, TriangleMass = 0.7f;
    /// <summary>
    /// A pointed nose wedges under the next domino's foot and kicks it out, so the domino falls back onto the
    /// block; a low upright nose pushes the foot's back face level and tips the domino forwards.
    /// </summary>
    public const float TriangleNoseHeight = 0.5f;
    public const float StripThickness = 0.02f, StripWidth = 1.6f;
    public static readonly PhysicsMaterial PolishedMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        int cells = set.Piece[^1] - '0';
        var (post, behaviour) = BallParts.Post<TrianglePush>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Orange;

        float stripX0 = TriangleBackX - 0.5f, stripX1 = HandOver.ExitEdge + (cells - 1) * HandOver.Cell;
        Blocks.Box(w, root, "Strip", new Vector3((stripX0 + stripX1) / 2, StripThickness / 2, 0), new Vector3(stripX1 - stripX0, StripThickness, StripWidth),
            Palette.Mint, material: PolishedMaterial, look: MaterialLook.Plastic, bevel: false);

        // The bar leans about its front foot edge, so it stands on the floor.
        float lean = BarLeanDeg * MathUtil.Deg2Rad;
        var footFront = new Vector3(BarX + BarThickness / 2, 0, 0);
        var centre = footFront + new Vector3(-BarThickness / 2 * MathF.Cos(lean) + BarHeight / 2 * MathF.Sin(lean), BarThickness / 2 * MathF.Sin(lean) + BarHeight / 2 * MathF.Cos(lean), 0);
        var bar = Blocks.Box(w, root, "Bar", centre, new Vector3(BarThickness, BarHeight, BarWidth), Palette.WoodDark, Motion.Kinematic, BarMass,
            Blocks.DominoMaterial, MaterialLook.MatteWood, rollDeg: -BarLeanDeg);
        bar.AddComponent<SpentBall>();

        var triangle = StraightRunParts.Prism(w, root, "Triangle", new Vector3(TriangleBackX, StripThickness, 0), TriangleLength, TriangleHeight, TriangleNoseHeight,
            TriangleDepth, TriangleMass, PolishedMaterial, Palette.Yellow);
        set.Add(triangle, new TrianglePush2.Settings());
        triangle.AddComponent<SpentBall>();

        set.Configure(behaviour, new TrianglePush.Settings(bar, Sounds.Get("se_thud")));
        set.Entry = post;
        set.Exit = triangle;
    }
}
