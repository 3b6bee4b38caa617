using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "HammerUturn": a big toy hammer stands on its head-end handle, leaning forward against a wedge; let go, wedge
/// and hammer topple and the head comes down on a row of dominoes that turns back through the cell beside.
/// "_L" turns to the traveller's left, "_R" is its mirror image.
/// </summary>
public sealed class HammerUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "HammerUturn";

    /// <summary>The hammer's body: handle and head as one box, so it falls as one piece.</summary>
    public static readonly Vector3 HammerSize = new(0.6f, 3.0f, 1.2f);
    public const float HammerFootX = -3.5f;
    /// <summary>Held leaning forward so that, let go, it falls towards the row.</summary>
    public const float LeanDeg = 15f;
    public const float HammerMass = 1f;
    public const float HeadLength = 0.9f;
    public static readonly Vector3 StopperSize = new(0.3f, 0.5f, 0.8f);
    public const float StopperMass = 0.2f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<HammerUturn>(w, root);

        float lean = LeanDeg * MathUtil.Deg2Rad;
        var up = new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0);
        // The lower front corner rests on the floor and the centre leans out past it, so it falls forward.
        var corner = new Vector3(HammerFootX, 0, 0);
        var right = new Vector3(MathF.Cos(lean), -MathF.Sin(lean), 0);
        var centre = corner - right * HammerSize.X / 2 + up * HammerSize.Y / 2;
        var hammer = Blocks.Box(w, root, "Hammer", centre, HammerSize, Palette.WoodLight, Motion.Kinematic, HammerMass, Blocks.DominoMaterial,
            rollDeg: -LeanDeg, bevel: true);
        hammer.GetComponent<MeshRenderer>()!.enabled = false;
        // Look only: a wooden handle and a red head across the top.
        Toy.Block(w, hammer, "Handle", new Vector3(0, -HeadLength / 2, 0), new Vector3(0.35f, HammerSize.Y - HeadLength, 0.35f), Palette.Wood, MaterialLook.MatteWood);
        Toy.Block(w, hammer, "Head", new Vector3(0, HammerSize.Y / 2 - HeadLength / 2, 0), new Vector3(HammerSize.X, HeadLength, HammerSize.Z), Palette.Red);
        hammer.AddComponent<SpentBall>();

        var stopper = Blocks.Box(w, root, "Stopper", new Vector3(corner.X + StopperSize.X / 2 + 0.05f, StopperSize.Y / 2, 0), StopperSize,
            Palette.Purple, Motion.Kinematic, StopperMass, Blocks.DominoMaterial, MaterialLook.Plastic);

        UturnParts.ReturnRow(set, hammer);
        set.Configure(behaviour, new HammerUturn.Settings(hammer, stopper, Sounds.Get("se_knock")));
        set.Entry = post;
    }
}
