using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "JumpBall": a toy cannon fires a ball high over the run onto a row of drums on stands ("JumpBallDrum"), and
/// every drum head throws it on to the next with a "pon". Under each stand waits a mat with a spare ball; the mat
/// in the cell after the last drum catches the shot, and its ball rolls on into the next set, since the shot
/// itself lost its weight on the first drum.
/// </summary>
public sealed class JumpBallSet : SetBuilder
{
    public const string DrumPiece = "JumpBallDrum";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "JumpBall";
    public override IReadOnlyList<string> Pieces => [Name, DrumPiece];

    public const float MuzzleX = -1.5f, MuzzleY = 1.4f;
    public const float HeadY = 2.2f, HeadRadius = 1.3f, DrumDepth = 0.9f;
    public const float StandHalf = 1.0f;
    public const string MatName = "Mat";
    /// <summary>The mat lies one cell on, under the next stand; the shot from the last drum comes down on it.</summary>
    public static readonly Vector3 MatCentre = new(HandOver.Cell, 0.1f, 0), MatSize = new(3.0f, 0.2f, 2.0f);

    /// <summary>The launch speed that carries the shot from the muzzle onto the first drum's head, at the table's angle.</summary>
    public static readonly float ShotSpeed = LaunchSpeed(HandOver.Cell - MuzzleX, HeadY + HandOver.BallRadius - MuzzleY);
    /// <summary>With this design mass the table's impulse gives <see cref="ShotSpeed"/>.</summary>
    public static readonly float ShotDesignMass = JumpBallTrigger.Shot.Length() / ShotSpeed;

    private static float LaunchSpeed(float distance, float rise)
    {
        float angle = MathF.Atan2(JumpBallTrigger.Shot.Y, JumpBallTrigger.Shot.X);
        float cos = MathF.Cos(angle);
        return MathF.Sqrt(9.81f * distance * distance / (2 * cos * cos * (distance * MathF.Tan(angle) - rise)));
    }

    protected internal override void Build(SetBuild set)
    {
        if (set.Piece == DrumPiece) BuildDrum(set);
        else BuildCannon(set);
    }

    private static void BuildCannon(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<JumpBallTrigger>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Ink;
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(MuzzleX, MuzzleY, 0), ShotDesignMass, held: true);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Ink;
        ball.AddComponent<JumpBall>().Sound = Sounds.Get("se_drum");
        // Its landing on the mat past the last drum is heard.
        var knock = ball.AddComponent<ImpactSoundObject>();
        knock.SurfaceClips[MatName] = Sounds.Get("se_thud");
        // The touch is reported once the step has already stopped the ball: any touch of it counts.
        knock.MinimumSpeed = 0;
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_explosion")));
        Cannon(w, root);
        // The first stand has a spare ball under it like the others: looks only.
        Toy.Block(w, root, MatName, MatCentre, MatSize, Palette.Yellow);
        Toy.Ball(w, root, "SpareBall", new Vector3(MatCentre.X + MatSize.X / 2 + HandOver.BallRadius + 0.05f, HandOver.BallRadius, 0), HandOver.BallRadius,
            Palette.Metal, MaterialLook.Metal);
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>A barrel at the table's angle on a wheeled carriage, its mouth just round the ball: looks only.</summary>
    private static void Cannon(World w, GameObject root)
    {
        float angle = MathF.Atan2(JumpBallTrigger.Shot.Y, JumpBallTrigger.Shot.X) * MathUtil.Rad2Deg;
        var along = new Vector3(MathF.Cos(angle * MathUtil.Deg2Rad), MathF.Sin(angle * MathUtil.Deg2Rad), 0);
        const float length = 2.0f;
        var centre = new Vector3(MuzzleX, MuzzleY, 0) - along * (length / 2 - 0.3f);
        Toy.Rod(w, root, "Barrel", centre, 0.62f, length, Palette.Ink, MaterialLook.Metal, new Vector3(0, 0, angle - 90));
        Toy.Ring(w, root, "Muzzle", new Vector3(MuzzleX, MuzzleY, 0) + along * 0.3f, 0.62f, 0.1f, Palette.Yellow, MaterialLook.Metal,
            new Vector3(0, 0, angle - 90));
        Toy.Block(w, root, "Carriage", new Vector3(centre.X - 0.1f, 0.55f, 0), new Vector3(1.8f, 0.5f, 1.0f), Palette.Red);
        foreach (float z in new[] { -0.65f, 0.65f })
            Toy.Rod(w, root, "Wheel", new Vector3(centre.X - 0.1f, 0.5f, z), 0.5f, 0.15f, Palette.WoodDark, MaterialLook.MatteWood, new Vector3(90, 0, 0));
    }

    private static void BuildDrum(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var drum = Blocks.Cylinder(w, root, JumpBall.DrumName, new Vector3(0, HeadY - DrumDepth / 2, 0), HeadRadius, DrumDepth, Palette.Red);
        drum.AddComponent<JumpBallDrumHead>();
        Toy.Rod(w, drum, "Head", new Vector3(0, DrumDepth / 2 + 0.005f, 0), HeadRadius - 0.05f, 0.02f, Palette.White);
        foreach (float y in new[] { -DrumDepth / 2, DrumDepth / 2 })
            Toy.Ring(w, drum, "Rim", new Vector3(0, y, 0), HeadRadius, 0.07f, Palette.Yellow);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            Toy.Ball(w, drum, "Tack", new Vector3((HeadRadius + 0.01f) * MathF.Cos(a), DrumDepth / 2 - 0.12f, (HeadRadius + 0.01f) * MathF.Sin(a)), 0.06f,
                Palette.Metal, MaterialLook.Metal);
        }
        float legTop = HeadY - DrumDepth;
        foreach (float x in new[] { -StandHalf, StandHalf })
            foreach (float z in new[] { -StandHalf, StandHalf })
                Toy.Block(w, root, "Leg", new Vector3(x, legTop / 2, z), new Vector3(0.14f, legTop, 0.14f), Palette.WoodDark, MaterialLook.MatteWood);

        var (mat, ball) = BallTrigger.Launcher(w, root, MatName, MatCentre, MatSize, Palette.Yellow);
        set.Entry = mat;
        set.Exit = ball;
    }
}
