using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// The exit row of a curve whose moving part cannot push a domino over itself (a weightless ball): the last two
/// places of the domino curve's exit leg, the first held leaning towards the exit edge until that part touches
/// it, then falling by its own weight onto the last, which topples across the edge.
/// </summary>
public static class CurveExitParts
{
    public const float LatchLeanDeg = 12f;
    public static readonly Vector3 LatchSize = new(0.12f, 0.25f, 0.5f);

    /// <summary>The two dominoes, in the set's hand; the first takes the chain only from <paramref name="from"/>. Names the exit.</summary>
    public static List<GameObject> LatchedRow(SetBuild set, GameObject from)
    {
        var (w, root) = (set.World, set.Root);
        float s = (float)set.Turn, yaw = -s * 90f;
        var spots = new[] { DominoPaths.ExitNearZ, DominoPaths.ExitFarZ };
        var row = new List<GameObject>();
        for (int i = 0; i < spots.Length; i++)
            row.Add(Blocks.Domino(w, root, "ExitDomino" + i, new Vector3(0, 0, s * spots[i]), yaw, Palette.Dominoes[(i + 5) % Palette.Dominoes.Length]));
        Blocks.Chain(row);
        set.Exit = row[^1];

        // Leaning on its front foot edge: the foot edge stays where the upright piece's front face met the floor.
        var first = row[0];
        float lean = LatchLeanDeg * MathUtil.Deg2Rad, t = HandOver.DominoThickness, h = HandOver.DominoHeight;
        var frame = MathUtil.Euler(0, yaw, 0);
        var foot = new Vector3(0, 0, s * spots[0]);
        var centre = new Vector3(t / 2 - t / 2 * MathF.Cos(lean) + h / 2 * MathF.Sin(lean), t / 2 * MathF.Sin(lean) + h / 2 * MathF.Cos(lean), 0);
        first.transform.localPosition = foot + Vector3.Transform(centre, frame);
        first.transform.localRotation = MathUtil.Euler(0, yaw, -LatchLeanDeg);
        first.GetComponent<Rigidbody>()!.isKinematic = true;
        first.GetComponent<CameraTargetSender>()!.Prev = from;
        first.AddComponent<LatchedDomino>();
        Toy.Block(w, first, "Latch", new Vector3(-t / 2 - LatchSize.X / 2, h / 2 - 0.3f, 0), LatchSize, Palette.Red);
        return row;
    }
}
