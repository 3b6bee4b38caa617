namespace Quellix;

/// <summary>
/// A short course around one set, laid out as the book's developer test mode lays it out: a start, a straight
/// feeder of one family, the set under test, and exit sets that lead the chain out of it.
/// </summary>
public sealed record TestCourse(SetKind Kind, string Gsname, bool Clockwise, int Length, string Feeder, string Exit)
{
    public const string StartName = "StartObj";
    /// <summary>The grid row of the course: the book builds it far from the play area; a headless world has the floor to itself.</summary>
    public int Row { get; init; }

    /// <summary>One set of the course: what, where, heading, handedness and length.</summary>
    public readonly record struct Piece(SetKind Kind, string Gsname, int X, int Z, Direction Dir, bool Clockwise, int Length);

    public string Label => $"{SetCatalogue.SetKindPrefixes[(int)Kind]}{Gsname}{(Kind == SetKind.Straight ? "@" + Length : Kind is SetKind.Start or SetKind.Goal ? "" : Clockwise ? " cw" : " ccw")} after {Feeder} before {Exit}";

    /// <summary>The sets in course order; the set under test is the one at index <see cref="TestIndex"/>.</summary>
    public IReadOnlyList<Piece> Pieces()
    {
        var list = new List<Piece>();
        if (Kind == SetKind.Start)
        {
            list.Add(new Piece(Kind, Gsname, 0, Row, Direction.Right, true, -1));
            list.Add(new Piece(SetKind.Straight, Exit, 1, Row, Direction.Right, true, 1));
            return list;
        }
        list.Add(new Piece(SetKind.Start, StartName, -2, Row, Direction.Right, true, -1));
        list.Add(new Piece(SetKind.Straight, Feeder, -1, Row, Direction.Right, true, 1));
        bool c = Clockwise;
        list.Add(new Piece(Kind, Gsname, 0, Row, Direction.Right, c, Kind == SetKind.Straight ? Length : -1));
        bool domino = Exit == "Domino";
        switch (Kind)
        {
            case SetKind.Straight:
                list.Add(new Piece(SetKind.Straight, Exit, Length, Row, Direction.Right, true, 1));
                break;
            case SetKind.Curve:
                list.Add(c ? new Piece(SetKind.Straight, Exit, 0, Row + 1, Direction.Top, true, 1)
                           : new Piece(SetKind.Straight, Exit, 0, Row - 1, Direction.Bottom, true, 1));
                break;
            case SetKind.Crank:
                list.Add(new Piece(SetKind.Straight, Exit, 1, c ? Row + 1 : Row - 1, Direction.Right, true, 1));
                break;
            case SetKind.Uturn:
                list.Add(new Piece(SetKind.Straight, Exit, -1, c ? Row + 1 : Row - 1, Direction.Left, true, 1));
                break;
            case SetKind.Inter:
                list.Add(new Piece(SetKind.Uturn, domino ? "Domino_Uturn0" : "BallOnRailUturn", 1, Row, Direction.Right, !c, -1));
                list.Add(new Piece(SetKind.Curve, domino ? "Domino_curve" : "BallOnRailCurve", 0, c ? Row - 1 : Row + 1, Direction.Left, !c, -1));
                list.Add(new Piece(SetKind.Inter, Gsname, 0, Row, c ? Direction.Top : Direction.Bottom, !c, -1));
                list.Add(new Piece(SetKind.Straight, Exit, 0, c ? Row + 1 : Row - 1, c ? Direction.Top : Direction.Bottom, false, 1));
                break;
        }
        return list;
    }

    public int TestIndex => Kind == SetKind.Start ? 0 : 2;

    /// <summary>The template paths of one piece with their cells: several for a straight run, one otherwise.</summary>
    public static IEnumerable<(string path, int x, int z)> Templates(Piece p)
    {
        var util = CatalogueQueries.Tables;
        if (p.Kind != SetKind.Straight)
        {
            yield return (util.GetSetTemplatePath(p.Kind, p.Gsname, p.Clockwise), p.X, p.Z);
            yield break;
        }
        var (dx, dz) = Placement.Step(p.Dir);
        var paths = util.GetSetTemplatePaths(p.Gsname, p.Length);
        for (int i = 0; i < paths.Count; i++)
            if (paths[i].Length > 0) yield return (paths[i], p.X + i * dx, p.Z + i * dz);
    }

    /// <summary>Every template path the course needs, so a runner can tell a set without templates from a failing one.</summary>
    public IEnumerable<string> AllPaths() => Pieces().SelectMany(p => Templates(p).Select(t => t.path));
}
