using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SemiCircle": a row of half-moon boards stands on their round edges across the template's two cells, each
/// held tipped back. Struck, the first rocks forwards into the second, whose touch lets it go to rock into the
/// third, and so on; the last rocks onto a pad, whose touch sends a ball the short way over the exit edge to the
/// next half-moon row (or the next set). Each board that has swung out of its stopper and touches it again is
/// stopped where it lies.
/// </summary>
public sealed class SemiCircleSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "SemiCircle";

    public const float Radius = 1.6f, Thickness = 0.35f;
    /// <summary>Where the first board's round edge touches the floor as it waits, tipped back by <see cref="TipBackDeg"/>.</summary>
    public const float RestX = -1.5f;
    /// <summary>
    /// From one board's resting touch to the next: a board rocking forwards from its tipped-back rest meets the
    /// next one's back edge a little before it stands upright, while it still gains speed.
    /// </summary>
    public const float BoardPitch = 3.6f;
    public const int BoardCount = 4;
    public const float TipBackDeg = 50f;
    public const float BoardMass = 2f;
    public const int ArcPoints = 24;
    /// <summary>The pad the last board rocks onto, measured from that board's resting touch.</summary>
    public const float PadFrom = 1.0f, PadTo = 2.5f, PadThickness = 0.06f, PadWidth = 2f;
    public static readonly Vector3 StopperSize = new(1.3f, 1.3f, 1.2f);

    private static readonly ColorRgba[] BoardColours = [Palette.Yellow, Palette.Orange, Palette.Yellow, Palette.Orange];

    public static float BoardRestX(int i) => RestX + i * BoardPitch;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<Semicircle>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Orange;
        var knock = Sounds.Get("se_knock");

        var boards = new List<GameObject>();
        for (int i = 0; i < BoardCount; i++)
        {
            var board = Board(w, root, BoardRestX(i), BoardColours[i % BoardColours.Length]);
            // The first waits for the post's behaviour; each later one for the touch of the board before it.
            if (i > 0) set.Add(board, new SemicircleRelay.Settings(knock));
            boards.Add(board);
        }

        float last = BoardRestX(BoardCount - 1);
        var (pad, ball) = BallTrigger.Launcher(w, root, "Pad", new Vector3(last + (PadFrom + PadTo) / 2, PadThickness / 2, 0),
            new Vector3(PadTo - PadFrom, PadThickness, PadWidth), Palette.Red);
        set.Configure(behaviour, new Semicircle.Settings(boards[0], knock));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>A board resting on its round edge at <paramref name="restX"/>, tipped back, with the stopper round its raised tip.</summary>
    private static GameObject Board(World w, GameObject root, float restX, ColorRgba colour)
    {
        // The board's origin is the middle of its straight edge, a radius above the floor where it touches.
        var board = w.CreateObject(SemicircleStopper.BoardName, root);
        board.transform.localPosition = new Vector3(restX, Radius, 0);
        board.transform.localRotation = MathUtil.Euler(0, 0, TipBackDeg);
        Blocks.Draw(board, new HalfDisc(Radius, Thickness, ArcPoints).Mesh, colour, MaterialLook.MatteWood);
        // Proud of the flat face all round, so the two surfaces never fight for the same pixels.
        Toy.Block(w, board, "Edge", Vector3.Zero, new Vector3(2 * Radius + 0.02f, 0.08f, Thickness + 0.02f), Palette.Red);
        var hull = board.AddComponent<MeshCollider>();
        hull.vertices = HalfDisc.Outline(Radius, Thickness, ArcPoints);
        hull.material = Blocks.DominoMaterial;
        var rb = board.AddComponent<Rigidbody>();
        rb.mass = BoardMass;
        board.AddComponent<SpentBall>();

        var tip = board.transform.localPosition + Vector3.Transform(new Vector3(Radius, 0, 0), board.transform.localRotation);
        var stopper = Blocks.Empty(w, root, "Stopper", tip);
        var volume = stopper.AddComponent<BoxCollider>();
        volume.size = StopperSize;
        volume.isTrigger = true;
        var watch = stopper.AddComponent<SemicircleStopper>();
        (watch.Tip, watch.Size, watch.Board) = (new Vector3(Radius, 0, 0), StopperSize, board);
        return board;
    }
}

/// <summary>A half disc of <paramref name="Radius"/>, its straight edge along x through the origin, round side down, <paramref name="Thickness"/> across z.</summary>
public sealed record HalfDisc(float Radius, float Thickness, int ArcPoints) : MeshRecipe
{
    private IEnumerable<Vector2> Arc()
    {
        for (int i = 0; i <= ArcPoints; i++)
        {
            float a = MathF.PI + MathF.PI * i / ArcPoints;
            yield return new Vector2(Radius * MathF.Cos(a), Radius * MathF.Sin(a));
        }
    }

    /// <summary>The corners of the prism, for a convex hull.</summary>
    public static IReadOnlyList<Vector3> Outline(float radius, float thickness, int arcPoints)
    {
        var arc = new HalfDisc(radius, thickness, arcPoints).Arc().ToList();
        return [.. arc.Select(p => new Vector3(p.X, p.Y, -thickness / 2)), .. arc.Select(p => new Vector3(p.X, p.Y, thickness / 2))];
    }

    public override MeshData Build()
    {
        var arc = Arc().ToList();
        float z = Thickness / 2;
        var b = new MeshBuilder();
        for (int i = 0; i + 1 < arc.Count; i++)
        {
            Vector3 p0 = new(arc[i].X, arc[i].Y, -z), p1 = new(arc[i + 1].X, arc[i + 1].Y, -z);
            Vector3 q0 = p0 with { Z = z }, q1 = p1 with { Z = z };
            var mid = (arc[i] + arc[i + 1]) / 2;
            b.AddFlatQuad(p0, p1, q1, q0, Vector3.Normalize(new Vector3(mid.X, mid.Y, 0)), new(0, 0), new(1, 0), new(1, 1), new(0, 1));
            b.AddFlatTriangle(Vector3.Zero with { Z = -z }, p0, p1, -Vector3.UnitZ);
            b.AddFlatTriangle(Vector3.Zero with { Z = z }, q0, q1, Vector3.UnitZ);
        }
        Vector3 l = new(-Radius, 0, 0), r = new(Radius, 0, 0);
        b.AddFlatQuad(l with { Z = -z }, r with { Z = -z }, r with { Z = z }, l with { Z = z }, Vector3.UnitY, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        return b.Build("halfdisc");
    }
}
