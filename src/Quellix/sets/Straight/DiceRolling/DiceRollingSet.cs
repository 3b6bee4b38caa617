using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "DiceRolling": a die tied by a rope on a little shelf. Struck, the rope goes and the shelf tips forwards; the
/// die slides off onto a row of tipped seesaws that step down to the floor, and on over the exit edge.
/// </summary>
public sealed class DiceRollingSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "DiceRolling";

    public const float DieSize = 0.8f, DieMass = 1f;
    /// <summary>The shelf turns about its front edge.</summary>
    public const float ShelfFrontX = -2.2f, ShelfTop = 1.1f, ShelfLength = 1.4f, ShelfThickness = 0.15f, ShelfWidth = 1.2f;
    // The seesaws: one smooth slab under planks drawn stepping down it.
    public const float RampX0 = -2.3f, RampY0 = 0.75f, RampX1 = 2.2f, RampY1 = 0f;
    public const float RampWidth = 1.4f, RampThickness = 0.2f;
    public const int Seesaws = 3;
    /// <summary>A polished die on polished boards: it slides and keeps its speed on the floor to the next set.</summary>
    public static readonly PhysicsMaterial PolishedMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<DiceRolling>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Red;

        var point = Blocks.Empty(w, root, "point", new Vector3(ShelfFrontX, ShelfTop - ShelfThickness / 2, 0));
        var shelfBody = point.AddComponent<Rigidbody>();
        shelfBody.isKinematic = true;
        var shelf = Blocks.Box(w, point, "Shelf", new Vector3(-ShelfLength / 2, 0, 0), new Vector3(ShelfLength, ShelfThickness, ShelfWidth), Palette.WoodLight, Motion.None);
        var shelfShape = shelf.AddComponent<BoxCollider>();
        shelfShape.size = new Vector3(ShelfLength, ShelfThickness, ShelfWidth);
        shelfShape.material = PolishedMaterial;
        float legTop = ShelfTop - ShelfThickness;
        Toy.Block(w, root, "ShelfLeg", new Vector3(ShelfFrontX - ShelfLength + 0.15f, legTop / 2, 0), new Vector3(0.2f, legTop, 0.4f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, root, "Hinge", new Vector3(ShelfFrontX, ShelfTop - ShelfThickness / 2, 0), 0.08f, ShelfWidth + 0.1f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));

        var ramp = Blocks.Slope(w, root, "Ramp", RampX0, RampY0, RampX1, RampY1, RampWidth, Palette.WoodLight, RampThickness, material: PolishedMaterial);
        ramp.GetComponent<MeshRenderer>()!.enabled = false;
        DrawSeesaws(w, root);

        var dieCentre = new Vector3(ShelfFrontX - ShelfLength / 2, ShelfTop + DieSize / 2, 0);
        var die = Blocks.Box(w, root, "Dice", dieCentre, new Vector3(DieSize, DieSize, DieSize), Palette.White, Motion.Kinematic, DieMass, PolishedMaterial, MaterialLook.Plastic);
        die.AddComponent<SpentBall>();
        DrawPips(w, die);
        // The rope from the die up to a hook on a post beside the shelf.
        const float hookY = 2.6f, hookZ = -1.1f;
        Toy.Rod(w, root, "RopePost", new Vector3(dieCentre.X, hookY / 2, hookZ - 0.1f), 0.07f, hookY, Palette.WoodDark, MaterialLook.MatteWood);
        var from = dieCentre + new Vector3(0, DieSize / 2, -DieSize / 4);
        var to = new Vector3(dieCentre.X, hookY, hookZ);
        var d = to - from;
        var rope = Toy.Rod(w, root, "Rope", (from + to) / 2, 0.03f, d.Length(), Palette.Orange);
        var along = Vector3.Normalize(d);
        rope.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)), MathF.Acos(Vector3.Dot(Vector3.UnitY, along)));

        set.Configure(behaviour, new DiceRolling.Settings(die, point, rope, Sounds.Get("se_knock")));
        set.Entry = post;
        set.Exit = die;
    }

    /// <summary>Seesaw planks lying on the slab, each on its wedge, stepping down to the floor.</summary>
    private static void DrawSeesaws(World w, GameObject root)
    {
        float dx = (RampX1 - RampX0) / Seesaws, angle = MathF.Atan2(RampY0 - RampY1, RampX1 - RampX0) * MathUtil.Rad2Deg;
        for (int i = 0; i < Seesaws; i++)
        {
            float x0 = RampX0 + i * dx, x1 = x0 + dx;
            float y0 = MathUtil.Lerp(RampY0, RampY1, (float)i / Seesaws), y1 = MathUtil.Lerp(RampY0, RampY1, (float)(i + 1) / Seesaws);
            var mid = new Vector3((x0 + x1) / 2, (y0 + y1) / 2 - RampThickness / 2, 0);
            Toy.Block(w, root, "Seesaw" + i, mid, new Vector3(dx - 0.06f, RampThickness, RampWidth), i % 2 == 0 ? Palette.Orange : Palette.Mint, rollDeg: -angle);
            float wedgeTop = (y0 + y1) / 2 - RampThickness;
            if (wedgeTop > 0.05f)
                Toy.Piece(w, root, "Fulcrum" + i, new Vector3(mid.X, 0, 0), new MeshRecipe.Ramp(0.4f, wedgeTop, wedgeTop, 0.6f), Palette.WoodDark, MaterialLook.MatteWood);
        }
    }

    /// <summary>Pips on the six faces, drawn only.</summary>
    private static void DrawPips(World w, GameObject die)
    {
        float h = DieSize / 2 + 0.005f, o = DieSize / 4;
        var faces = new (Vector3 normal, Vector3 u, Vector3 v, int pips)[]
        {
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 1), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 6),
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 2), (-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 5),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 3), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 4),
        };
        var layouts = new Dictionary<int, (int, int)[]>
        {
            [1] = [(0, 0)], [2] = [(-1, -1), (1, 1)], [3] = [(-1, -1), (0, 0), (1, 1)], [4] = [(-1, -1), (-1, 1), (1, -1), (1, 1)],
            [5] = [(-1, -1), (-1, 1), (0, 0), (1, -1), (1, 1)], [6] = [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)],
        };
        foreach (var (n, u, v, count) in faces)
            foreach (var (a, b) in layouts[count])
                Toy.Block(w, die, "Pip", n * h + u * (a * o) + v * (b * o), (Vector3.One - Abs(n)) * 0.14f + Abs(n) * 0.01f, count == 1 ? Palette.Red : Palette.Ink);
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
