using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Catapult" (a flying fox): a little figure hangs from a trolley on a cable strung between two towers, the
/// start tower by the post and the end tower in the set's last cell. Struck, the trolley runs the cable, swings
/// up at the far end and lets the figure go; it drops onto a mat whose touch sends a ball rolling into the next set.
/// </summary>
public sealed class CatapultSet : SetBuilder
{
    public const string EndPiece = "CatapultEnd";
    public const int Starts = 8;
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Catapult";
    public override IReadOnlyList<string> Pieces => [.. Enumerable.Range(1, Starts).Select(i => "CatapultStart" + i), EndPiece];

    public const float TrolleyStartX = -2.2f;
    /// <summary>The cable runs a little above the trolley's path; the figure hangs below it.</summary>
    public const float CableY = CatapultStart1.FlightY + 0.35f;
    /// <summary>The end tower stands this far past where the trolley stops, clear of the swing.</summary>
    public const float EndTowerX = 3.2f;
    public const float TowerZ = -1.6f;
    public const float HumanMass = 1f;
    public static readonly Vector3 HumanBodySize = new(0.5f, 1.3f, 0.6f);
    public const float HangDrop = 1.9f;
    public static readonly Vector3 MatSize = new(3.4f, 0.3f, 3.4f);

    protected internal override void Build(SetBuild set)
    {
        if (set.Piece == EndPiece) BuildEnd(set); else BuildStart(set, int.Parse(set.Piece["CatapultStart".Length..]));
    }

    private static void BuildStart(SetBuild set, int number)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<CatapultStart1>(w, root);
        post.name = "Trigger" + number;
        post.GetComponent<MeshRenderer>()!.color = Palette.Green;
        Tower(w, root, TrolleyStartX - 0.8f);
        var (endX, _) = CatapultStart1.FlightOf(post.name);
        float cableFrom = TrolleyStartX - 0.8f, cableTo = endX + EndTowerX;
        Toy.Rod(w, root, "Cable", new Vector3((cableFrom + cableTo) / 2, CableY, 0), 0.03f, cableTo - cableFrom, Palette.Ink, MaterialLook.Metal, new Vector3(0, 0, 90));

        var point = Blocks.Empty(w, root, "Point", new Vector3(TrolleyStartX, CatapultStart1.FlightY, 0));
        Toy.Block(w, point, "Trolley", new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.3f, 0.3f), Palette.Yellow);
        foreach (float x in new[] { -0.22f, 0.22f })
            Toy.Rod(w, point, "Pulley", new Vector3(x, CableY - CatapultStart1.FlightY, 0), 0.12f, 0.1f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        Toy.Rod(w, point, "Strap", new Vector3(0, -0.35f, 0), 0.025f, 0.7f, Palette.Orange);
        Toy.Rod(w, point, "Handle", new Vector3(0, -0.7f, 0), 0.04f, 0.8f, Palette.Ink, MaterialLook.Metal, new Vector3(90, 0, 0));

        var human = Blocks.Box(w, point, "human", new Vector3(0, -HangDrop, 0), HumanBodySize, Palette.Blue, Motion.Kinematic, HumanMass, look: MaterialLook.Plastic);
        human.AddComponent<SpentBall>();
        Toy.Ball(w, human, "Head", new Vector3(0, HumanBodySize.Y / 2 + 0.28f, 0), 0.26f, Palette.WoodLight);
        foreach (float z in new[] { -0.22f, 0.22f })
            Toy.Block(w, human, "Arm", new Vector3(0, HumanBodySize.Y / 2 + 0.45f, z), new Vector3(0.16f, 0.75f, 0.16f), Palette.Yellow);

        set.Configure(behaviour, new CatapultStart1.Settings(point, human, Sounds.Get("se_whistle"), Sounds.Get("se_whoosh")));
        set.Entry = post;
        set.Exit = human;
    }

    private static void BuildEnd(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        Tower(w, root, EndTowerX);
        var (mat, ball) = BallTrigger.Launcher(w, root, "Mat", new Vector3(0, MatSize.Y / 2, 0), MatSize, Palette.Red);
        Toy.Block(w, mat, "Cushion", new Vector3(0, MatSize.Y / 2 + 0.01f, 0), new Vector3(MatSize.X - 0.4f, 0.02f, MatSize.Z - 0.4f), Palette.Pink);
        set.Entry = mat;
        set.Exit = ball;
    }

    /// <summary>A lattice tower beside the run that holds one end of the cable.</summary>
    private static void Tower(World w, GameObject root, float x)
    {
        Toy.Block(w, root, "Tower", new Vector3(x, CableY / 2, TowerZ), new Vector3(0.4f, CableY, 0.4f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, root, "Arm", new Vector3(x, CableY + 0.1f, TowerZ / 2), new Vector3(0.3f, 0.2f, -TowerZ + 0.3f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, root, "Foot", new Vector3(x, 0.05f, TowerZ), new Vector3(1.2f, 0.1f, 1.2f), Palette.Wood, MaterialLook.MatteWood);
    }
}
