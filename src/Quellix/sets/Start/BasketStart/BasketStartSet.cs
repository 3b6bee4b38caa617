using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Basketball": a toy player holds a basketball over its head under a hoop hung from a pole at the side. It throws
/// high and forward; the ball drops through the hoop onto a chute, rolls off it into a row of dominoes that runs
/// to the exit edge.
/// </summary>
public sealed class BasketStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "BasketStart";

    public const float PlayerX = -4.1f;
    public static readonly Vector3 PlayerSize = new(0.7f, 2.2f, 0.9f);
    public const float PlayerMass = 4f;
    /// <summary>The ball is held just above the player's raised hands (clear of them, so the throw does not touch the player).</summary>
    public const float BallHoldX = -3.8f, BallHoldY = 3.0f;
    public const float BallMass = HandOver.BallMass;
    /// <summary>The speed along the travel that the table's throw gives the ball; its rise is 4.33 times that.</summary>
    public const float ThrowForwardSpeed = 1.4f;
    public const float BallDesignMass = 0.00000075f / ThrowForwardSpeed;
    /// <summary>The hoop where the throw comes down through it, and its rim's radius.</summary>
    public const float HoopX = -2.4f, HoopY = 4.0f, HoopRadius = 0.8f;
    public const float ChuteHighX = -2.6f, ChuteHighY = 1.0f;
    public const float ChuteLowX = 0.2f, ChuteLowY = 0.3f;
    public const float ChuteWidth = 2.2f, ChuteThickness = 0.2f;
    public const int RowCount = 3;

    public const string SeClip = "se_whoosh";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var player = Player(w, root);

        var ball = Blocks.Sphere(w, root, "Ball", new Vector3(BallHoldX, BallHoldY, 0), HandOver.BallRadius, Palette.Orange, Motion.Kinematic, BallMass,
            Blocks.BallMaterial, MaterialLook.Plastic);
        // Its own -x along the travel, as the throw expects.
        ball.transform.localRotation = MathUtil.Euler(0, 180, 0);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.designMass = BallDesignMass;
        rb.continuousCollision = true;
        Toy.Ring(w, ball, "Seam", Vector3.Zero, HandOver.BallRadius, 0.03f, Palette.Ink);
        Toy.Ring(w, ball, "Seam2", Vector3.Zero, HandOver.BallRadius, 0.03f, Palette.Ink, eulerDeg: new Vector3(90, 0, 0));
        ball.AddComponent<BasketBall>().BasketBall2 = BasketBall2;

        Hoop(w, root);
        Blocks.Slope(w, root, "Chute", ChuteHighX, ChuteHighY, ChuteLowX, ChuteLowY, ChuteWidth, Palette.WoodLight, ChuteThickness);
        float under = ChuteLowY - ChuteThickness - 0.01f;
        Toy.Block(w, root, "ChuteFoot", new Vector3(ChuteLowX - 0.4f, under / 2, 0), new Vector3(0.5f, under, 1.6f), Palette.Green);
        Toy.Piece(w, root, "ChuteWedge", new Vector3((ChuteHighX + ChuteLowX - 0.7f) / 2, 0, 0),
            new MeshRecipe.Ramp(ChuteLowX - 0.7f - ChuteHighX, ChuteHighY - 0.3f, ChuteLowY + 0.05f, 1.4f), Palette.Blue);

        var row = StartFamilyParts.DominoRowAfter(w, root, ball, RowCount, colourOffset: 0);
        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(PlayerX, 4.5f, 0));
        set.Add(trigger, new BasketStart.Settings(ball, player));
        set.Exit = row[^1];
    }

    public static readonly Quellix.Engine.Physics.PhysicsMaterial BasketBall2 = new(0.6f, 0.7f);

    /// <summary>The player: a held body standing on the floor, head and raised arms; returns it.</summary>
    private static GameObject Player(World w, GameObject root)
    {
        var human = Blocks.Box(w, root, BasketBall.PlayerName, new Vector3(PlayerX, PlayerSize.Y / 2, 0), PlayerSize, Palette.Red, Motion.Kinematic,
            PlayerMass, Blocks.FloorMaterial, MaterialLook.Plastic);
        float top = PlayerSize.Y / 2;
        Toy.Block(w, human, "Shorts", new Vector3(0, -top + 0.7f, 0), new Vector3(PlayerSize.X + 0.04f, 0.35f, PlayerSize.Z + 0.04f), Palette.Blue);
        Toy.Ball(w, human, "Head", new Vector3(0, top + 0.35f, 0), 0.35f, Palette.Yellow);
        for (int side = -1; side <= 1; side += 2)
            Toy.Block(w, human, side < 0 ? "ArmL" : "ArmR", new Vector3(0.12f, top + 0.35f, side * (PlayerSize.Z / 2 - 0.05f)), new Vector3(0.16f, 0.9f, 0.16f),
                Palette.Yellow, rollDeg: -15f);
        return human;
    }

    /// <summary>The hoop on an arm from a pole at the side of the track, with its backboard beside the pole: looks only.</summary>
    private static void Hoop(World w, GameObject root)
    {
        const float poleZ = -2.6f;
        Toy.Rod(w, root, "HoopPole", new Vector3(HoopX, (HoopY + 1.2f) / 2, poleZ), 0.12f, HoopY + 1.2f, Palette.Metal, MaterialLook.Metal);
        Toy.Block(w, root, "Backboard", new Vector3(HoopX, HoopY + 0.7f, poleZ + 0.2f), new Vector3(1.8f, 1.2f, 0.1f), Palette.White);
        Toy.Block(w, root, "HoopArm", new Vector3(HoopX, HoopY, (poleZ - HoopRadius) / 2), new Vector3(0.1f, 0.1f, -poleZ - HoopRadius), Palette.Metal, MaterialLook.Metal);
        Toy.Ring(w, root, "Rim", new Vector3(HoopX, HoopY, 0), HoopRadius, 0.06f, Palette.Orange);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Toy.Rod(w, root, "Net" + i, new Vector3(HoopX + 0.95f * HoopRadius * MathF.Cos(a), HoopY - 0.35f, 0.95f * HoopRadius * MathF.Sin(a)), 0.02f, 0.7f, Palette.White);
        }
    }
}
