using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>Which way a turn goes, seen by the traveller: left exits through the cell's local +z side.</summary>
public enum Turn { Left = 1, Right = -1 }

/// <summary>Where one domino stands: its foot in the set's frame and its yaw (0 faces local +x).</summary>
public readonly record struct DominoSpot(Vector3 Foot, float YawDeg);

/// <summary>
/// The domino rows of the turning sets. A one-cell curve is two straight pieces along the entry, three on a
/// short arc in the corner and two straight pieces along the exit; longer sets are curves laid in the frames
/// of the following cells. A single radius-5 arc through the cell jammed now and then; the short arc did not.
/// </summary>
public static class DominoPaths
{
    /// <summary>Radius of the corner arc: its ends meet the entry row at x -3.125 and the exit row at z ±3.125.</summary>
    public const float CurveRadius = 3.125f;
    public static readonly float[] ArcDegrees = [22.5f, 45f, 67.5f];
    /// <summary>Entry pieces at x -4.375 and -3.125, the same pitch as a straight cell.</summary>
    public const int EntryPieces = 2;
    public const float ExitNearZ = 3.125f;
    public const float ExitFarZ = 4.375f;

    /// <summary>The seven pieces of a one-cell curve in its own frame: enters along +x at the -x edge, leaves across the ±z edge.</summary>
    public static List<DominoSpot> Curve(Turn turn)
    {
        float s = (float)turn;
        var spots = new List<DominoSpot>();
        for (int i = 0; i < EntryPieces; i++)
            spots.Add(new DominoSpot(new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, 0, 0), 0));
        // Arc centred at (-R, ±R): the piece at angle a stands on the circle, facing along its tangent.
        foreach (float a in ArcDegrees)
        {
            float r = a * MathUtil.Deg2Rad;
            var foot = new Vector3(-CurveRadius + CurveRadius * MathF.Sin(r), 0, s * (CurveRadius - CurveRadius * MathF.Cos(r)));
            spots.Add(new DominoSpot(foot, -s * a));
        }
        spots.Add(new DominoSpot(new Vector3(0, 0, s * ExitNearZ), -s * 90f));
        spots.Add(new DominoSpot(new Vector3(0, 0, s * ExitFarZ), -s * 90f));
        return spots;
    }

    /// <summary>
    /// Curves in successive cells, each cell entered where the previous curve left: a left then a right
    /// turn is a crank, two turns the same way a U-turn.
    /// </summary>
    public static List<DominoSpot> Turns(params Turn[] turns)
    {
        var spots = new List<DominoSpot>();
        var origin = Vector3.Zero;
        float yaw = 0;
        foreach (var turn in turns)
        {
            var frame = MathUtil.Euler(0, yaw, 0);
            foreach (var s in Curve(turn))
                spots.Add(new DominoSpot(origin + Vector3.Transform(s.Foot, frame), yaw + s.YawDeg));
            // The next cell lies across the side the curve left through, and is entered heading that way.
            origin += Vector3.Transform(new Vector3(0, 0, (float)turn * HandOver.Cell), frame);
            yaw -= (float)turn * 90f;
        }
        return spots;
    }

    /// <summary>Stands dominoes on the spots under <paramref name="parent"/>, each taking the chain from the one before.</summary>
    public static List<GameObject> Place(World w, GameObject parent, IReadOnlyList<DominoSpot> spots, string prefix = "Domino", int colourOffset = 0)
    {
        var pieces = new List<GameObject>(spots.Count);
        for (int i = 0; i < spots.Count; i++)
            pieces.Add(Blocks.Domino(w, parent, prefix + i, spots[i].Foot, spots[i].YawDeg, Palette.Dominoes[(i + colourOffset) % Palette.Dominoes.Length]));
        Blocks.Chain(pieces);
        return pieces;
    }

    /// <summary>A whole turning set: root, pieces, and the ends of the chain named on the root.</summary>
    public static GameObject BuildTurns(World w, string name, params Turn[] turns)
    {
        var (root, g) = Blocks.Root(w, name);
        var pieces = Place(w, root, Turns(turns));
        g.FirstObject = pieces[0];
        g.LastObject = pieces[^1];
        return root;
    }
}
