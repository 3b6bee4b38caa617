using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BookOnBall": a ball waits at the top of a slope laid on a zigzag stack of books, a red bookmark for a
/// stopper. Struck, it rolls down and away over the floor to a bookend and along the reading-desk road.
/// "BookOnBall_1" to "_3" are the same slope with one, two or three stacks of books beside it.
/// </summary>
public sealed class BookOnBallSet : SetBuilder
{
    public const string FirstPiecePrefix = "BookOnBall_";
    public const string EndPiece = "BookOnBall_End", RoadPiece = "BookOnBall_Road";

    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "BookOnBall";
    public override IReadOnlyList<string> Pieces => ["BookOnBall_1", "BookOnBall_2", "BookOnBall_3", EndPiece, RoadPiece];

    private static readonly ColorRgba[] Covers = [Palette.Red, Palette.Blue, Palette.Green, Palette.Yellow, Palette.Purple, Palette.Orange];
    public const float BookThickness = 0.22f;
    private const float Clearance = 0.02f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece) { StopperBallParts.Road(w, root, Palette.WoodLight, Palette.WoodDark); return; }
        if (set.Piece == EndPiece)
        {
            StopperBallParts.Road(w, root, Palette.WoodLight, Palette.WoodDark);
            // A bookend beside the road where the ball comes in: looks only.
            Toy.Block(w, root, "Bookend", new Vector3(-4.2f, 0.7f, 1.6f), new Vector3(0.15f, 1.4f, 1.0f), Palette.Metal, MaterialLook.Metal);
            Book(w, root, "Leaning", new Vector3(-3.6f, 0.8f, 1.6f), 1.6f, Palette.Red, rollDeg: -15f);
            return;
        }
        int stacks = set.Piece[^1] - '0';
        var (post, behaviour) = BallParts.Post<BookOnBall>(w, root);
        var (ball, stopper) = StopperBallParts.Run(w, root, Palette.Orange, HandOver.BallMass, slopeColor: Palette.White);
        set.Configure(behaviour, new BookOnBall.Settings(stopper, ball, Sounds.Get("se_roll")));
        BooksUnderSlope(w, root);
        for (int s = 0; s < stacks; s++) Stack(w, root, new Vector3(-1.5f + 2.2f * s, 0, -1.9f), 4 + s);
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>Books piled under the slope, each a little shorter and pushed alternately left and right.</summary>
    private static void BooksUnderSlope(World w, GameObject root)
    {
        const float x0 = StopperBallParts.SlopeHighX, y0 = StopperBallParts.SlopeHighY, x1 = StopperBallParts.SlopeFootX;
        int n = (int)((y0 - RailParts.PlateThickness) / BookThickness);
        for (int i = 0; i < n; i++)
        {
            float top = (i + 1) * BookThickness;
            // The slope's underside passes this height at xEnd; the book stops short of it.
            float xEnd = x0 + (x1 - x0) * (1 - (top + RailParts.PlateThickness / MathF.Cos(MathF.Atan2(y0, x1 - x0)) + Clearance) / y0);
            float length = xEnd - x0;
            if (length < 0.4f) break;
            float zig = i % 2 == 0 ? 0.12f : -0.12f;
            Book(w, root, "Book" + i, new Vector3(x0 + length / 2, top - BookThickness / 2, zig), length, Covers[i % Covers.Length], widthZ: 1.3f);
        }
    }

    private static void Stack(World w, GameObject root, Vector3 foot, int count)
    {
        for (int i = 0; i < count; i++)
            Book(w, root, "Stacked" + i, foot + new Vector3(i % 2 == 0 ? 0.1f : -0.1f, (i + 0.5f) * BookThickness, 0), 1.5f - 0.05f * i,
                Covers[(i + 2) % Covers.Length], yawDeg: i % 2 == 0 ? 8f : -8f);
    }

    /// <summary>A closed book lying flat: its cover with pages showing at the edge. Looks only.</summary>
    private static void Book(World w, GameObject root, string name, Vector3 center, float length, ColorRgba cover,
        float widthZ = 1.1f, float yawDeg = 0, float rollDeg = 0)
    {
        var book = Toy.Block(w, root, name, center, new Vector3(length, BookThickness, widthZ), cover, MaterialLook.MatteWood, yawDeg, rollDeg);
        Toy.Block(w, book, "Pages", new Vector3(0.03f, 0, 0.03f), new Vector3(length - 0.02f, BookThickness * 0.7f, widthZ - 0.02f), Palette.White, MaterialLook.MatteWood);
    }
}
