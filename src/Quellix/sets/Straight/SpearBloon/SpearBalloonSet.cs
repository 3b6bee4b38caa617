using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SpearBloon": a spear in a launcher behind the post, a balloon floating over the set's last cell with a weight
/// on its string, and a net behind it. Struck, the spear slides up into its launcher, shoots off in a long arc and
/// pops the balloon; the weight drops onto a pad that sends a ball rolling into the next set. One template per
/// length ("SpearBloon1" spans 3 cells, "SpearBloon5" 7); the cells after it are bare.
/// </summary>
public sealed class SpearBalloonSet : SetBuilder
{
    public const int Lengths = 5;
    public const int FirstLength = 3;
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "SpearBloon";
    public override IReadOnlyList<string> Pieces => [.. Enumerable.Range(1, Lengths).Select(i => "SpearBloon" + i)];

    /// <summary>The spear leans this far from upright; its own y points along it, from its tail (its origin).</summary>
    public const float LeanDeg = 60f;
    public const float SpearLength = 1.8f, SpearRadius = 0.07f, SpearMass = 0.5f;
    /// <summary>It waits this far back down its launcher.</summary>
    public const float SlideBack = 0.3f;
    /// <summary>The balloon floats this far before the last cell's centre, at this height.</summary>
    public const float BalloonBack = 1.5f, BalloonY = 6f, BalloonRadius = 1.2f;
    public const float StringLength = 1.4f;
    public static readonly Vector3 CubeSize = new(0.6f, 0.6f, 0.6f);
    public const float CubeMass = 0.5f;
    public static readonly Vector3 PadSize = new(2f, 0.3f, 2f);
    /// <summary>The net that stops the spear once it has burst the balloon; a ball rolls under it.</summary>
    public const float NetAhead = 3.5f, NetBottom = 1.4f, NetTop = 10f, NetWidth = 4f;

    public static Vector3 Axis => new(MathF.Sin(LeanDeg * MathUtil.Deg2Rad), MathF.Cos(LeanDeg * MathUtil.Deg2Rad), 0);

    /// <summary>Local x of the balloon's centre in a run of <paramref name="length"/> cells.</summary>
    public static float BalloonX(int length) => (length - 1) * HandOver.Cell - BalloonBack;

    /// <summary>
    /// The launch speed that carries the spear's centre of mass from its launch pose through the balloon's centre,
    /// and so the design mass that turns the table's impulse into it.
    /// </summary>
    public static float SpearDesignMass(int length)
    {
        var from = new Vector2(SpearBalloon.AimX, SpearBalloon.AimY) + new Vector2(Axis.X, Axis.Y) * SpearLength / 2;
        float dx = BalloonX(length) - from.X, rise = BalloonY - from.Y;
        float tan = Axis.Y / Axis.X, cos2 = Axis.X * Axis.X;
        float v2 = 9.81f * dx * dx / (2 * cos2 * (dx * tan - rise));
        return SpearBalloon.Launch.Y / MathF.Sqrt(v2);
    }

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        int length = int.Parse(set.Piece["SpearBloon".Length..]) + FirstLength - 1;
        var (post, behaviour) = BallParts.Post<SpearBalloon>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Yellow;

        var aim = new Vector3(SpearBalloon.AimX, SpearBalloon.AimY, 0);
        var spear = Spear(w, root, aim - Axis * SlideBack, length);
        Launcher(w, root, aim);

        float bx = BalloonX(length);
        var bloon = Blocks.Empty(w, root, "Bloon", new Vector3(bx, BalloonY, 0));
        var balloon = Blocks.Sphere(w, bloon, "Balloon", Vector3.Zero, BalloonRadius, Palette.Red, Motion.None);
        var volume = balloon.AddComponent<SphereCollider>();
        volume.radius = BalloonRadius;
        volume.isTrigger = true;
        Toy.Cone(w, bloon, "Knot", new Vector3(0, -BalloonRadius - 0.05f, 0), 0.12f, 0.2f, Palette.Red);
        Toy.Rod(w, bloon, "String", new Vector3(0, -BalloonRadius - StringLength / 2, 0), 0.015f, StringLength, Palette.White);

        float cubeY = BalloonY - BalloonRadius - StringLength - CubeSize.Y / 2;
        var cube = Blocks.Box(w, root, "FallCube", new Vector3(bx, cubeY, 0), CubeSize, Palette.Blue, Motion.Kinematic, CubeMass, look: MaterialLook.Plastic);
        cube.AddComponent<SpentBall>();
        set.Add(balloon, new TriggerBalloon.Settings(cube, Sounds.Get("se_pop")));

        var (pad, ball) = BallTrigger.Launcher(w, root, "Pad", new Vector3(bx, PadSize.Y / 2, 0), PadSize, Palette.Green);
        float netX = bx + NetAhead;
        var net = Blocks.Box(w, root, "Net", new Vector3(netX, (NetBottom + NetTop) / 2, 0), new Vector3(0.1f, NetTop - NetBottom, NetWidth), Palette.White);
        net.GetComponent<MeshRenderer>()!.color = Palette.Glass;
        foreach (float z in new[] { -NetWidth / 2, NetWidth / 2 })
            Toy.Rod(w, root, "NetPole", new Vector3(netX, NetTop / 2, z), 0.08f, NetTop, Palette.WoodDark, MaterialLook.MatteWood);

        set.Configure(behaviour, new SpearBalloon.Settings(spear, bloon, Sounds.Get("se_slide"), Sounds.Get("se_whoosh")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The spear, its origin at its tail, leaning forward along <see cref="Axis"/>; held until launched.</summary>
    private static GameObject Spear(World w, GameObject root, Vector3 tail, int length)
    {
        var spear = Blocks.Empty(w, root, "Spear", tail);
        spear.transform.localRotation = MathUtil.Euler(0, 0, -LeanDeg);
        float shaft = SpearLength - 0.3f;
        var body = Blocks.Cylinder(w, spear, "Shaft", new Vector3(0, shaft / 2, 0), SpearRadius, shaft, Palette.WoodLight, Motion.None, look: MaterialLook.MatteWood);
        var c = body.AddComponent<CylinderCollider>();
        c.radius = SpearRadius * 2;
        c.height = SpearLength;
        body.transform.localPosition = new Vector3(0, SpearLength / 2, 0);
        Toy.Cone(w, spear, "Tip", new Vector3(0, shaft + 0.15f, 0), 0.14f, 0.3f, Palette.Metal);
        var rb = spear.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = SpearMass;
        rb.designMass = SpearDesignMass(length);
        rb.continuousCollision = true;
        return spear;
    }

    /// <summary>The launcher tube the spear slides up in, on its stand.</summary>
    private static void Launcher(World w, GameObject root, Vector3 aim)
    {
        var mid = aim + Axis * 0.1f;
        Toy.Rod(w, root, "Tube", mid + new Vector3(0, 0, 0.22f), 0.06f, 1.2f, Palette.Red, eulerDeg: new Vector3(0, 0, -LeanDeg));
        Toy.Rod(w, root, "Tube", mid - new Vector3(0, 0, 0.22f), 0.06f, 1.2f, Palette.Red, eulerDeg: new Vector3(0, 0, -LeanDeg));
        Toy.Block(w, root, "Stand", new Vector3(aim.X, aim.Y / 2, 0), new Vector3(0.3f, aim.Y - 0.2f, 0.6f), Palette.WoodDark, MaterialLook.MatteWood);
    }
}
