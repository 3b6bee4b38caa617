using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Seesaw_Uturn": a ball waits at the raised end of a seesaw board; struck, the board tips the other way, the ball
/// rolls down it and off onto a row of dominoes that turns back through the cell beside. "_L" ("Trigger_L") turns
/// to the traveller's left, "_R" ("Trigger_R") is its mirror image; the board tips about its own x, which lies
/// across the run.
/// </summary>
public sealed class SeesawUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "Seesaw_Uturn";

    /// <summary>The board in its own axes: long along z, which the template turns to lie along the run.</summary>
    public static readonly Vector3 BoardSize = new(1.4f, 0.2f, 2.6f);
    public const float PivotX = -2.75f;
    public const float PivotHeight = 0.8f;
    public const float BallOffset = 1.0f;
    public const float RailHeight = 0.25f;
    public const float BoardMass = 2f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SeesawUturn>(w, root);
        post.name = set.Turn == Turn.Right ? SeesawUturn.RightTriggerName : "Trigger_L";

        // Turned so that its own +z points back against the run on the left hand and along it on the right: the
        // table's +22 (left) and -22 (right) then both lower the end that faces the row.
        float yaw = set.Turn == Turn.Left ? 90f : -90f;
        var seesaw = Blocks.Box(w, root, "Seesaw", new Vector3(PivotX, PivotHeight, 0), BoardSize, Palette.Green, Motion.Kinematic, BoardMass,
            Blocks.RailPlateMaterial, MaterialLook.Plastic, yawDeg: yaw);
        foreach (float side in new[] { 1f, -1f })
        {
            var rail = w.CreateObject(side > 0 ? "RailL" : "RailR", seesaw);
            rail.transform.localPosition = new Vector3(side * (BoardSize.X / 2 - 0.05f), BoardSize.Y / 2 + RailHeight / 2, 0);
            var size = new Vector3(0.1f, RailHeight, BoardSize.Z);
            Blocks.Draw(rail, Blocks.PlankMesh(size), Palette.WoodLight, MaterialLook.MatteWood);
            var c = rail.AddComponent<BoxCollider>();
            c.size = size;
            c.material = Blocks.RailWallMaterial;
        }
        // The fulcrum under the pivot, look only.
        Toy.Block(w, root, "Fulcrum", new Vector3(PivotX, (PivotHeight - BoardSize.Y / 2) / 2, 0), new Vector3(0.5f, PivotHeight - BoardSize.Y / 2, 0.9f),
            Palette.WoodDark, MaterialLook.MatteWood);

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(PivotX - BallOffset, PivotHeight + BoardSize.Y / 2 + HandOver.BallRadius, 0), HandOver.BallMass, held: true);

        UturnParts.ReturnRow(set, ball);
        set.Configure(behaviour, new SeesawUturn.Settings(seesaw, ball));
        set.Entry = post;
    }
}
