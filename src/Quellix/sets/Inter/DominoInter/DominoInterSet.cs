using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Domino_inter": one pass of a domino crossing. Both passes stand in the same cell, the second turned a
/// quarter, so neither may leave anything in the middle: the entry domino falls on a post that lets a held
/// ball go, the ball rolls down a short ramp and over the bare floor through the centre into three exit
/// dominoes. Each line stays in a narrow strip near its entry and its exit, where the other line has nothing.
/// </summary>
public sealed class DominoInterSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.INTER;
    public override string Name => "Domino_inter";

    // The post the entry domino falls on.
    public const float PostThickness = 0.4f;
    public const float PostHeight = 1.4f;
    public const float PostWidth = 3.0f;
    public const float PostX = -2.75f;

    // Side wings that keep a glancing entry domino on the post.
    public const float WingThickness = 0.2f;
    public const float WingHeight = 0.8f;
    public const float WingX0 = -4.4f, WingX1 = -2.55f;
    public const float WingInnerZ = 1.65f;

    // A plain ramp behind the post, no walls.
    public const float RampX0 = -2.5f, RampY0 = 0.7f;
    public const float RampX1 = -1.2f, RampY1 = 0f;
    public const float RampWidth = 1.2f;
    public const float RampThickness = 0.2f;
    /// <summary>Where the held ball touches the ramp: clear of the post's back face.</summary>
    public const float BallRestX = -2.2f;

    /// <summary>The exit row: the last three places of a straight cell.</summary>
    public const int ExitPieces = 3;

    /// <summary>The second pass over the crossing cell (the master part) in blue, the first pass in red.</summary>
    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var accent = set.IsMaster ? Palette.Blue : Palette.Red;

        var entry = Blocks.Domino(w, root, "Domino0", new Vector3(HandOver.FirstDominoX, 0, 0), 0, Palette.Dominoes[0]);

        var post = Blocks.Box(w, root, "Post", new Vector3(PostX, PostHeight / 2, 0), new Vector3(PostThickness, PostHeight, PostWidth), accent,
            material: Blocks.DominoMaterial, look: MaterialLook.Plastic);
        float wingLength = WingX1 - WingX0;
        foreach (float side in new[] { 1f, -1f })
            Blocks.Box(w, root, side > 0 ? "WingL" : "WingR",
                new Vector3((WingX0 + WingX1) / 2, WingHeight / 2, side * (WingInnerZ + WingThickness / 2)),
                new Vector3(wingLength, WingHeight, WingThickness), Palette.WoodLight);

        Blocks.Slope(w, root, "Ramp", RampX0, RampY0, RampX1, RampY1, RampWidth, Palette.Wood, RampThickness);
        DrawRampFoot(w, root);

        var ball = Blocks.Ball(w, root, "Ball", BallOnRamp(), Palette.Metal);
        ball.AddComponent<SpentBallFreeze>();
        set.Add(post, new HeldBallPost.Settings(ball, Sounds.Get("se_roll")));

        var exits = new List<GameObject>();
        for (int i = HandOver.DominoesPerCell - ExitPieces; i < HandOver.DominoesPerCell; i++)
        {
            float x = HandOver.FirstDominoX + i * HandOver.DominoSpacing;
            exits.Add(Blocks.Domino(w, root, "Domino" + (exits.Count + 1), new Vector3(x, 0, 0), 0, Palette.Dominoes[i % Palette.Dominoes.Length]));
        }
        exits[0].GetComponent<CameraTargetSender>()!.prev = ball;
        Blocks.Chain(exits);

        set.Entry = entry;
        set.Exit = exits[^1];
    }

    /// <summary>The held ball's centre: resting on the ramp's top face at <see cref="BallRestX"/>.</summary>
    public static Vector3 BallOnRamp()
    {
        float dx = RampX1 - RampX0, dy = RampY1 - RampY0;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        var normal = new Vector2(-dy, dx) / len;
        if (normal.Y < 0) normal = -normal;
        float y = RampY0 + dy * (BallRestX - RampX0) / dx;
        var c = new Vector2(BallRestX, y) + normal * HandOver.BallRadius;
        return new Vector3(c.X, c.Y, 0);
    }

    /// <summary>A block under the ramp's high end, drawn only: the ramp is static and needs no prop.</summary>
    private static void DrawRampFoot(World w, GameObject root)
    {
        const float footLength = 0.3f;
        float top = RampY0 - RampThickness;
        Blocks.Box(w, root, "RampFoot", new Vector3(RampX0 + footLength / 2 + 0.05f, top / 2, 0), new Vector3(footLength, top, RampWidth * 0.8f),
            Palette.WoodDark, Motion.None);
    }
}
