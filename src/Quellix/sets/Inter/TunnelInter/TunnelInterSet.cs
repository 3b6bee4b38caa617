using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "TunnelInter": each pass starts under a little tunnel arch. The entry domino falls on a post, a gate at the
/// tunnel's mouth drops away, and what waited inside rolls out across the bare centre into three exit
/// dominoes: a ball on the first pass, a short tube on the second.
/// </summary>
public sealed class TunnelInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "TunnelInter";

    public static readonly Vector3 GateSize = new(0.1f, 1.0f, 1.2f);
    public const float TubeRadius = 0.5f;
    public const float TubeLength = 1.2f;
    public const float TubeMass = 1f;
    // The arch over the ramp, look only: two side walls and a roof.
    public const float ArchX0 = -2.55f, ArchX1 = -1.75f;
    public const float ArchInnerZ = 0.85f, ArchWall = 0.2f, ArchHeight = 1.6f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        var post = CrossingParts.Post(set);
        CrossingParts.Ramp(set);
        Arch(set);

        var rest = DominoInterSet.BallOnRamp();
        var stopper = Blocks.Box(w, root, "Stopper", new Vector3(rest.X + HandOver.BallRadius + GateSize.X / 2 + 0.02f, rest.Y, 0), GateSize,
            Palette.Yellow, look: MaterialLook.Plastic);

        GameObject roller;
        if (set.IsMaster)
        {
            roller = Blocks.Cylinder(w, root, "Tube", rest, TubeRadius, TubeLength, CrossingParts.Accent(set), Motion.Dynamic, TubeMass,
                Blocks.BallMaterial, eulerDeg: new Vector3(90, 0, 0));
            Toy.Rod(w, roller, "TubeHole", Vector3.Zero, TubeRadius * 0.6f, TubeLength + 0.02f, Palette.Ink);
            set.Add(post, new TunnelInterTop.Settings(roller, stopper, Sounds.Get("se_roll")));
        }
        else
        {
            roller = BallParts.Ball(w, root, "Ball", rest, HandOver.BallMass, held: false);
            set.Add(post, new TunnelInterBottom.Settings(roller, stopper, Sounds.Get("se_roll")));
        }
        roller.AddComponent<SpentBall>();
        CrossingParts.ExitRow(set, roller);
    }

    private static void Arch(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float len = ArchX1 - ArchX0, cx = (ArchX0 + ArchX1) / 2;
        foreach (float side in new[] { 1f, -1f })
            Toy.Block(w, root, side > 0 ? "ArchL" : "ArchR", new Vector3(cx, ArchHeight / 2, side * (ArchInnerZ + ArchWall / 2)),
                new Vector3(len, ArchHeight, ArchWall), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, root, "ArchRoof", new Vector3(cx, ArchHeight + ArchWall / 2, 0), new Vector3(len, ArchWall, 2 * (ArchInnerZ + ArchWall)),
            CrossingParts.Accent(set));
    }
}
