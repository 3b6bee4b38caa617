using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "DominoThroughInter": a toy tyre on its hub waits at the top of a short ramp. The entry domino falls on a post,
/// the tyre is let go, rolls down across the bare centre (where the other pass's dominoes have long fallen or
/// not yet stood in its way) and knocks three exit dominoes.
/// </summary>
public sealed class DominoThroughInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "DominoThroughInter";

    public const float TireRadius = 0.5f;
    public const float TireWidth = 0.7f;
    public const float TireMass = 1f;
    private const float TreadRing = 0.07f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        var post = CrossingParts.Post(set);
        CrossingParts.Ramp(set);

        var tire = Blocks.Cylinder(w, root, "TireSet", DominoInterSet.BallOnRamp(), TireRadius, TireWidth, Palette.Ink, Motion.Kinematic, TireMass,
            Blocks.DominoMaterial, eulerDeg: new Vector3(90, 0, 0));
        Toy.Rod(w, tire, "Hub", Vector3.Zero, TireRadius * 0.55f, TireWidth + 0.04f, CrossingParts.Accent(set), MaterialLook.Metal);
        foreach (float y in new[] { -TireWidth / 4, TireWidth / 4 })
            Toy.Ring(w, tire, "Tread" + (y > 0 ? "L" : "R"), new Vector3(0, y, 0), TireRadius - TreadRing / 2, TreadRing, Palette.Ink);
        tire.AddComponent<SpentBall>();
        set.Add(post, new DominoThroughInter.Settings(tire, Sounds.Get("se_roll")));
        CrossingParts.ExitRow(set, tire);
    }
}
