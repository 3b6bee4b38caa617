using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "PencilUturn": a fat pencil held across the top of a ramp behind the post; let go, it rolls down and into a
/// row of dominoes that turns back through the cell beside. "_L" turns to the traveller's left, "_R" is its mirror.
/// </summary>
public sealed class PencilUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "PencilUturn";

    public const float RampX0 = RailParts.FirstPartX, RampY0 = 0.7f;
    public const float RampX1 = -1.8f, RampY1 = 0f;
    public const float RampWidth = 2.6f;
    public const float PencilRadius = 0.4f;
    public const float PencilLength = 2.2f;
    public const float PencilMass = 1f;
    public const float PencilRestX = -3.4f;
    private const float TipLength = 0.5f;
    private const float EraserLength = 0.3f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<PencilUturn>(w, root);

        Blocks.Slope(w, root, "Ramp", RampX0, RampY0, RampX1, RampY1, RampWidth, Palette.Wood);
        var foot = RampY0 - RailParts.PlateThickness;
        Blocks.Box(w, root, "RampFoot", new Vector3(RampX0 + 0.2f, foot / 2, 0), new Vector3(0.3f, foot, RampWidth * 0.8f), Palette.WoodDark, Motion.None);

        float dx = RampX1 - RampX0, dy = RampY1 - RampY0, len = MathF.Sqrt(dx * dx + dy * dy);
        var normal = new Vector2(-dy, dx) / len;
        float y = RampY0 + (PencilRestX - RampX0) * dy / dx;
        var at = new Vector3(PencilRestX + normal.X * PencilRadius, y + normal.Y * PencilRadius, 0);
        var pencil = Blocks.Cylinder(w, root, "Pencil", at, PencilRadius, PencilLength, Palette.Yellow, Motion.Kinematic, PencilMass,
            Blocks.DominoMaterial, eulerDeg: new Vector3(90, 0, 0));
        // Look only: the sharpened tip and the eraser at the ends of the body.
        Toy.Cone(w, pencil, "Tip", new Vector3(0, PencilLength / 2 + TipLength / 2, 0), PencilRadius, TipLength, Palette.WoodLight);
        Toy.Cone(w, pencil, "Lead", new Vector3(0, PencilLength / 2 + TipLength * 0.85f, 0), PencilRadius * 0.3f, TipLength * 0.3f, Palette.Ink);
        Toy.Rod(w, pencil, "Eraser", new Vector3(0, -PencilLength / 2 - EraserLength / 2, 0), PencilRadius * 0.95f, EraserLength, Palette.Pink);
        pencil.AddComponent<SpentBall>();

        UturnParts.ReturnRow(set, pencil);
        set.Configure(behaviour, new PencilUturn.Settings(pencil, Sounds.Get("se_roll")));
        set.Entry = post;
    }
}
