using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "DominoBallUturn": a lane walled by standing books runs along the cell, round two corners and back along the
/// cell beside. Struck, the ball is pushed at a slant (its own axes turned so the push runs a little off the run)
/// and bounces back and forth off the books the whole way round until it rolls out heading home. The big book at
/// the far end is the one the camera watches; a metal bookend holds the first row. "_L" ("Trigger_L") turns to
/// the traveller's left, "_R" ("Trigger_R") is its mirror image.
/// </summary>
public sealed class DominoBallUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "DominoBallUturn";

    public const float BallX = -3.5f;
    /// <summary>The slanted push of 8 to 14 for one step sends this ball off at about 2 to 3.5 units/s.</summary>
    public const float BallDesignMass = 0.04f;
    /// <summary>
    /// The push (a, 0, ±a) lies along the ball's own diagonal: turned by 45 degrees it would point along the run;
    /// the extra turn sends it towards the outer books first, so it bounces from side to side.
    /// </summary>
    public const float DiagonalYawDeg = 45f + OffRunDeg;
    public const float OffRunDeg = 30f;

    /// <summary>The lane's centre line: along the cell to <see cref="TurnX"/>, two corners of <see cref="CornerRadius"/>, back along the cell beside.</summary>
    public const float LaneStartX = -2.6f, TurnX = 0.5f, CornerRadius = HandOver.Cell / 4, LaneEndX = -4.5f;
    public const int CornerSegments = 6;
    /// <summary>Half the lane between the books' spines: room for the ball to zigzag.</summary>
    public const float LaneHalfWidth = 1.25f;
    public const float BookDepth = 0.8f, BookThickness = 0.42f, BookGap = 0.02f;
    public const float BookHeightMin = 1.3f, BookHeightStep = 0.22f;
    /// <summary>Spines do not grip the ball; it bounces off them keeping this much of its speed into them.</summary>
    public static readonly PhysicsMaterial SpineMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);
    public const float SpineRestitution = 0.85f;

    public static readonly Vector3 BookSize = new(1.8f, 2.8f, 0.6f);
    public static readonly Vector3 BookEndSize = new(0.6f, 1.0f, 0.08f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<DominoBallUturn>(w, root);
        post.name = set.Turn == Turn.Right ? DominoBallUturn.RightTriggerName : "Trigger_L";

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, HandOver.BallRadius, 0), BallDesignMass, held: false,
            MathUtil.Euler(0, set.Turn == Turn.Left ? DiagonalYawDeg : -DiagonalYawDeg, 0));
        var bounce = ball.AddComponent<BookBounce>();
        (bounce.Restitution, bounce.Knock) = (SpineRestitution, Sounds.Get("se_knock"));

        var lane = set.Mirror(Lane());
        float s = set.Side;
        Books(set, "InnerBook", RailParts.Offset(lane, s * (LaneHalfWidth + BookDepth / 2)), 1);
        Books(set, "OuterBook", RailParts.Offset(lane, -s * (LaneHalfWidth + BookDepth / 2)), 0);
        var book = BigBook(set);

        // Ahead of the first outer book, clear of the lane and of a domino falling on the post.
        var bookEnd = Blocks.Box(w, root, "BookEnd", set.Mirror(new Vector3(LaneStartX - BookEndSize.X / 2 - BookGap, BookEndSize.Y / 2,
            -(LaneHalfWidth + BookDepth / 2))), BookEndSize, Palette.Metal, look: MaterialLook.Metal, yawDeg: 90);
        bookEnd.AddComponent<DominoBallUturnBookEnd>();

        set.Configure(behaviour, new DominoBallUturn.Settings(ball, book, Sounds.Get("se_knock")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The lane's centre line, drawn for the left hand.</summary>
    public static List<Vector3> Lane()
    {
        float r = CornerRadius, cell = HandOver.Cell;
        return RailParts.Join(
            [new Vector3(LaneStartX, 0, 0)],
            RailParts.Arc(TurnX, r, r, -90, 0, CornerSegments, 0, 0),
            RailParts.Arc(TurnX, cell - r, r, 0, 90, CornerSegments, 0, 0),
            [new Vector3(LaneEndX, 0, cell)]);
    }

    /// <summary>Books standing side by side along a line, their spines to the lane; heights and colours vary.</summary>
    private static void Books(SetBuild set, string name, IReadOnlyList<Vector3> line, int shift)
    {
        int n = 0;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            float length = Vector3.Distance(a, b);
            int count = Math.Max(1, (int)MathF.Round(length / (BookThickness + BookGap)));
            float thick = length / count - BookGap;
            var along = (b - a) / length;
            float yaw = MathF.Atan2(-along.Z, along.X) * MathUtil.Rad2Deg;
            for (int k = 0; k < count; k++, n++)
            {
                float h = BookHeightMin + BookHeightStep * ((n * 3 + shift) % 4);
                var at = a + along * ((k + 0.5f) * (thick + BookGap));
                var book = Blocks.Box(set.World, set.Root, name + n, at with { Y = h / 2 }, new Vector3(thick, h, BookDepth),
                    Palette.Dominoes[(n * 5 + shift * 3) % Palette.Dominoes.Length], Motion.Static, material: SpineMaterial, look: MaterialLook.Plastic,
                    yawDeg: yaw);
                book.AddComponent<BookSpine>();
                Toy.Block(set.World, book, "Pages", new Vector3(0, 0, 0), new Vector3(thick * 0.8f, h - 0.08f, BookDepth + 0.02f), Palette.White);
            }
        }
    }

    /// <summary>The big book the camera watches: it stands behind the far corner, clear of the lane.</summary>
    private static GameObject BigBook(SetBuild set)
    {
        float x = TurnX + CornerRadius + LaneHalfWidth + BookDepth + BookGap + BookSize.Z / 2;
        var book = Blocks.Box(set.World, set.Root, "Book", set.Mirror(new Vector3(x, BookSize.Y / 2, HandOver.Cell / 2)), BookSize, Palette.Blue,
            Motion.Static, material: SpineMaterial, look: MaterialLook.Plastic, yawDeg: 90);
        Toy.Block(set.World, book, "Pages", Vector3.Zero, new Vector3(BookSize.X + 0.02f, BookSize.Y - 0.1f, BookSize.Z * 0.8f), Palette.White);
        Toy.Block(set.World, book, "Label", new Vector3(0, BookSize.Y * 0.2f, -BookSize.Z / 2 - 0.01f), new Vector3(BookSize.X * 0.6f, 0.3f, 0.02f), Palette.Yellow);
        return book;
    }
}
