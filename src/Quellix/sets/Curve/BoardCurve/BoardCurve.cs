using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BoardCurve", struck once: release Base; release Board; torque (0, 0, -0.002) on Board; tag Board; untag;
/// camera Board; play se. Board2 is not touched here: the base lets it go.
/// </summary>
public sealed class BoardCurve : Contraption
{
    public static readonly Vector3 TipTorque = new(0, 0, -0.002f);

    public GameObject? Board;
    public AudioClip? Sound;
    public GameObject? Board2;
    public GameObject? Base;

    public sealed record Settings(GameObject Board, AudioClip? Sound, GameObject Board2, GameObject Base) : IBehaviourSettings<BoardCurve>
    {
        public void ApplyTo(BoardCurve b) => (b.Board, b.Sound, b.Board2, b.Base) = (Board, Sound, Board2, Base);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Base);
        Release(Board);
        RelativeTorque(Board, TipTorque);
        TakeOver(Board, striker, Board, Sound);
    }
}

/// <summary>On the base under the second board, struck once: release Board; tag Board; untag; camera Board; no sound.</summary>
public sealed class BoardCurveBase : Contraption
{
    public GameObject? Board;

    public sealed record Settings(GameObject Board) : IBehaviourSettings<BoardCurveBase>
    {
        public void ApplyTo(BoardCurveBase b) => b.Board = Board;
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Board);
        TakeOver(Board, striker, Board);
    }
}
