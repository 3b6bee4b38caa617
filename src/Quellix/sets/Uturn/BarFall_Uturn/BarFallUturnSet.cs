using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BarFall_Uturn": a tall striped bar stands tilted on a little block; let go, it tips slowly over and lays
/// itself on a row of dominoes that turns back through the cell beside. "_L" turns to the traveller's left,
/// "_R" is its mirror image.
/// </summary>
public sealed class BarFallUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "BarFall_Uturn";

    public static readonly Vector3 BarSize = new(0.4f, 3.2f, 0.8f);
    public const float BarFootX = -3.4f;
    /// <summary>Just past the angle where its centre leaves its front edge, so it starts slowly.</summary>
    public const float LeanDeg = 9f;
    public const float BarMass = 1f;
    public static readonly Vector3 BaseSize = new(1.2f, 0.1f, 1.2f);
    private const int Stripes = 4;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BarFallUturn>(w, root);

        Blocks.Box(w, root, "Base", new Vector3(BarFootX, BaseSize.Y / 2, 0), BaseSize, Palette.WoodDark, Motion.Static, material: Blocks.FloorMaterial);
        float lean = LeanDeg * MathUtil.Deg2Rad;
        var up = new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0);
        var right = new Vector3(MathF.Cos(lean), -MathF.Sin(lean), 0);
        // It stands on its lower front corner.
        var corner = new Vector3(BarFootX, BaseSize.Y, 0);
        var centre = corner - right * BarSize.X / 2 + up * BarSize.Y / 2;
        var bar = Blocks.Box(w, root, "Bar", centre, BarSize, Palette.White, Motion.Dynamic, BarMass, Blocks.DominoMaterial, MaterialLook.Plastic,
            rollDeg: -LeanDeg);
        float stripe = BarSize.Y / (2 * Stripes);
        for (int i = 0; i < Stripes; i++)
            Toy.Block(w, bar, "Stripe" + i, new Vector3(0, -BarSize.Y / 2 + stripe * (2 * i + 0.5f), 0), new Vector3(BarSize.X + 0.02f, stripe, BarSize.Z + 0.02f), Palette.Red);
        bar.AddComponent<SpentBall>();

        UturnParts.ReturnRow(set, bar);
        set.Configure(behaviour, new BarFallUturn.Settings(bar, Sounds.Get("se_thud")));
        set.Entry = post;
    }
}
