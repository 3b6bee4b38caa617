using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// "BoardCurve": two boards. Struck, the first, standing across the travel, is tipped forwards onto the base of
/// the second; the second, standing on that base along the travel and leaning a little to the side, is let go
/// and falls across the side of the cell: the chain turns through 90 degrees.
/// </summary>
public sealed class BoardCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "BoardCurve";

    public const float Thickness = 0.25f;
    public const float FirstX = -2.6f, FirstHeight = 3.2f, FirstWidth = 2.0f, FirstZ = -0.4f;
    public const float FirstMass = 1f;
    /// <summary>The table's torque of 0.002 for one step tips the first board clearly past its balance.</summary>
    public const float FirstDesignMass = 0.000025f;
    public const float BaseHeight = 0.4f, BaseLength = 2.4f, BaseZ0 = -0.4f, BaseZ1 = 1.6f, BaseMass = 2f;
    public const float SecondZ = 1.1f, SecondHeight = 4.8f, SecondWidth = 2.4f, SecondMass = 1f;
    /// <summary>The second board grips up to here; its top, which lands on the next entry, slides.</summary>
    public const float SecondGripHeight = 4.0f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BoardCurve>(w, set.Root);
        var board = Blocks.Box(w, set.Root, "Board", set.Mirror(new Vector3(FirstX, FirstHeight / 2, FirstZ)), new Vector3(Thickness, FirstHeight, FirstWidth),
            Palette.Green, Motion.Kinematic, FirstMass, Blocks.DominoMaterial);
        board.GetComponent<Rigidbody>()!.designMass = FirstDesignMass;

        var baseBlock = Blocks.Box(w, set.Root, "Base", set.Mirror(new Vector3(0, BaseHeight / 2, (BaseZ0 + BaseZ1) / 2)),
            new Vector3(BaseLength, BaseHeight, BaseZ1 - BaseZ0), Palette.WoodDark, Motion.Kinematic, BaseMass, Blocks.FloorMaterial);
        var (board2, _) = ToppleParts.Held(set, set.Root, "Board2", new Vector3(0, BaseHeight, SecondZ), ToppleParts.LeanDeg, SecondMass, SecondMass);
        var size = new Vector3(SecondWidth, SecondHeight, Thickness);
        AddBox(board2, new Vector3(0, SecondGripHeight / 2, 0), new Vector3(SecondWidth, SecondGripHeight, Thickness), Blocks.DominoMaterial);
        AddBox(board2, new Vector3(0, (SecondGripHeight + SecondHeight) / 2, 0), new Vector3(SecondWidth, SecondHeight - SecondGripHeight, Thickness),
            ToppleParts.SlideMaterial);
        Toy.Block(w, board2, "Face", new Vector3(0, SecondHeight / 2, 0), size, Palette.Blue);

        set.Add(baseBlock, new BoardCurveBase.Settings(board2));
        set.Configure(behaviour, new BoardCurve.Settings(board, Sounds.Get("se_thud"), board2, baseBlock));
        set.Entry = post;
        set.Exit = board2;
    }

    private static void AddBox(GameObject piece, Vector3 center, Vector3 size, PhysicsMaterial material)
    {
        var c = piece.AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
        c.material = material;
    }
}
