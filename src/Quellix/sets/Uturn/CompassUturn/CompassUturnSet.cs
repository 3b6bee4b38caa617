using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CompassUturn": a big drawing compass stands on its two legs, spread across the run; struck, it is twisted
/// over and falls, turning as it goes, onto a row of dominoes that turns back through the cell beside. "_L"
/// ("CompassL") turns to the traveller's left, "_R" ("CompassR") is its mirror image and twists the other way.
/// </summary>
public sealed class CompassUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "CompassUturn";

    /// <summary>The compass's body in its own axes: legs spread along x, thin along z (turned to face the run).</summary>
    public static readonly Vector3 BodySize = new(1.2f, 2.6f, 0.3f);
    public const float CompassX = -2.625f;
    public const float CompassMass = 0.5f;
    /// <summary>The table's one-step twist of 1 tips this compass over at about half a turn a second.</summary>
    public const float CompassDesignMass = 0.01f;
    /// <summary>Turned so its own x lies across the run: a twist about x tips it forwards.</summary>
    public const float FacingYawDeg = -90f;
    private const float LegSpreadDeg = 12f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<CompassUturn>(w, root);

        string name = set.Turn == Turn.Right ? CompassUturn.RightCompassName : "CompassL";
        var compass = Blocks.Box(w, root, name, new Vector3(CompassX, BodySize.Y / 2, 0), BodySize, Palette.Metal, Motion.Dynamic, CompassMass,
            Blocks.DominoMaterial, MaterialLook.Metal, yawDeg: FacingYawDeg);
        compass.GetComponent<MeshRenderer>()!.enabled = false;
        compass.GetComponent<Rigidbody>()!.designMass = CompassDesignMass;
        Legs(w, compass);
        compass.AddComponent<SpentBall>();

        UturnParts.ReturnRow(set, compass);
        set.Configure(behaviour, new CompassUturn.Settings(compass, Sounds.Get("se_whoosh")));
        set.Entry = post;
    }

    /// <summary>Look only: two legs from a hinge at the top, a needle and a pencil lead at their feet, a knob.</summary>
    private static void Legs(World w, GameObject compass)
    {
        float half = BodySize.Y / 2, legLength = BodySize.Y - 0.25f;
        float spread = LegSpreadDeg * MathUtil.Deg2Rad;
        foreach (float side in new[] { 1f, -1f })
        {
            var mid = new Vector3(side * MathF.Sin(spread) * legLength / 2, half - 0.25f - MathF.Cos(spread) * legLength / 2, 0);
            Toy.Rod(w, compass, side > 0 ? "LegPencil" : "LegNeedle", mid, 0.08f, legLength, side > 0 ? Palette.Blue : Palette.Metal,
                MaterialLook.Metal, new Vector3(0, 0, side * LegSpreadDeg));
        }
        Toy.Rod(w, compass, "Hinge", new Vector3(0, half - 0.2f, 0), 0.18f, 0.2f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        Toy.Rod(w, compass, "Knob", new Vector3(0, half - 0.05f, 0), 0.06f, 0.2f, Palette.Ink);
    }
}
