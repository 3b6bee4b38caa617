namespace Quellix;

/// <summary>
/// A short course around one set, laid out as the book's developer test mode lays it out: a start, a straight
/// feeder of one family, the set under test, and exit sets that lead the chain out of it.
/// </summary>
public sealed record TestCourse(GimmickSet.TYPE Kind, string Gsname, bool Clockwise, int Length, string Feeder, string Exit)
{
    public const string StartName = "StartObj";
    /// <summary>The grid row of the course: the book builds it far from the play area; a headless world has the floor to itself.</summary>
    public int Row { get; init; }

    /// <summary>One set of the course: what, where, heading, handedness and length.</summary>
    public readonly record struct Piece(GimmickSet.TYPE Kind, string Gsname, int X, int Z, DIRECTION Dir, bool Clockwise, int Length);

    public string Label => $"{GimmickSetDefine.GIMMICKSET_TYPE_PREFIXS[(int)Kind]}{Gsname}{(Kind == GimmickSet.TYPE.STRAIGHT ? "@" + Length : Kind is GimmickSet.TYPE.START or GimmickSet.TYPE.GOAL ? "" : Clockwise ? " cw" : " ccw")} after {Feeder} before {Exit}";

    /// <summary>The sets in course order; the set under test is the one at index <see cref="TestIndex"/>.</summary>
    public IReadOnlyList<Piece> Pieces()
    {
        var list = new List<Piece>();
        if (Kind == GimmickSet.TYPE.START)
        {
            list.Add(new Piece(Kind, Gsname, 0, Row, DIRECTION.RIGHT, true, -1));
            list.Add(new Piece(GimmickSet.TYPE.STRAIGHT, Exit, 1, Row, DIRECTION.RIGHT, true, 1));
            return list;
        }
        list.Add(new Piece(GimmickSet.TYPE.START, StartName, -2, Row, DIRECTION.RIGHT, true, -1));
        list.Add(new Piece(GimmickSet.TYPE.STRAIGHT, Feeder, -1, Row, DIRECTION.RIGHT, true, 1));
        bool c = Clockwise;
        list.Add(new Piece(Kind, Gsname, 0, Row, DIRECTION.RIGHT, c, Kind == GimmickSet.TYPE.STRAIGHT ? Length : -1));
        bool domino = Exit == "Domino";
        switch (Kind)
        {
            case GimmickSet.TYPE.STRAIGHT:
                list.Add(new Piece(GimmickSet.TYPE.STRAIGHT, Exit, Length, Row, DIRECTION.RIGHT, true, 1));
                break;
            case GimmickSet.TYPE.CURVE:
                list.Add(c ? new Piece(GimmickSet.TYPE.STRAIGHT, Exit, 0, Row + 1, DIRECTION.TOP, true, 1)
                           : new Piece(GimmickSet.TYPE.STRAIGHT, Exit, 0, Row - 1, DIRECTION.BOTTOM, true, 1));
                break;
            case GimmickSet.TYPE.CRANK:
                list.Add(new Piece(GimmickSet.TYPE.STRAIGHT, Exit, 1, c ? Row + 1 : Row - 1, DIRECTION.RIGHT, true, 1));
                break;
            case GimmickSet.TYPE.UTURN:
                list.Add(new Piece(GimmickSet.TYPE.STRAIGHT, Exit, -1, c ? Row + 1 : Row - 1, DIRECTION.LEFT, true, 1));
                break;
            case GimmickSet.TYPE.INTER:
                list.Add(new Piece(GimmickSet.TYPE.UTURN, domino ? "Domino_Uturn0" : "BallOnRailUturn", 1, Row, DIRECTION.RIGHT, !c, -1));
                list.Add(new Piece(GimmickSet.TYPE.CURVE, domino ? "Domino_curve" : "BallOnRailCurve", 0, c ? Row - 1 : Row + 1, DIRECTION.LEFT, !c, -1));
                list.Add(new Piece(GimmickSet.TYPE.INTER, Gsname, 0, Row, c ? DIRECTION.TOP : DIRECTION.BOTTOM, !c, -1));
                list.Add(new Piece(GimmickSet.TYPE.STRAIGHT, Exit, 0, c ? Row + 1 : Row - 1, c ? DIRECTION.TOP : DIRECTION.BOTTOM, false, 1));
                break;
        }
        return list;
    }

    public int TestIndex => Kind == GimmickSet.TYPE.START ? 0 : 2;

    /// <summary>The template paths of one piece with their cells: several for a straight run, one otherwise.</summary>
    public static IEnumerable<(string path, int x, int z)> Templates(Piece p)
    {
        var util = GimmickSetUtility.Tables;
        if (p.Kind != GimmickSet.TYPE.STRAIGHT)
        {
            yield return (util.getGimmickTemplatePath(p.Kind, p.Gsname, p.Clockwise), p.X, p.Z);
            yield break;
        }
        var (dx, dz) = Placement.Step(p.Dir);
        var paths = util.getGimmickTemplatePaths(p.Gsname, p.Length);
        for (int i = 0; i < paths.Count; i++)
            if (paths[i].Length > 0) yield return (paths[i], p.X + i * dx, p.Z + i * dz);
    }

    /// <summary>Every template path the course needs, so a runner can tell a set without templates from a failing one.</summary>
    public IEnumerable<string> AllPaths() => Pieces().SelectMany(p => Templates(p).Select(t => t.path));
}
