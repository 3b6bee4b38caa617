using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CoinCurve": a big coin stands on its edge beside the entry post, leaning a little towards the side of the
/// cell; struck, it is let go and falls flat across the cell edge.
/// </summary>
public sealed class CoinCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "CoinCurve";

    public const float Radius = 2.4f, Thickness = 0.3f;
    public const float StandZ = 1.2f;
    public const float Mass = 1.5f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<CoinCurve>(w, set.Root);
        var (coin, _) = ToppleParts.Held(set, set.Root, "Coin", new Vector3(0, 0, StandZ), ToppleParts.LeanDeg, Mass, Mass);
        // The disc stands on its rim: its axis across the travel, its centre a radius up.
        var disc = Blocks.Cylinder(w, coin, "Disc", new Vector3(0, Radius, 0), Radius, Thickness, Palette.Yellow, Motion.Static,
            material: Blocks.DominoMaterial, look: MaterialLook.Metal, eulerDeg: new Vector3(90, 0, 0));
        Toy.Rod(w, disc, "Face", Vector3.Zero, Radius * 0.75f, Thickness + 0.04f, Palette.Orange, MaterialLook.Metal);
        Toy.Rod(w, disc, "Hole", Vector3.Zero, Radius * 0.2f, Thickness + 0.06f, Palette.WoodDark, MaterialLook.Plastic);
        set.Configure(behaviour, new CoinCurve.Settings(coin, Sounds.Get("se_coin")));
        set.Entry = post;
        set.Exit = coin;
    }
}
