using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "JumpBallCurve": a staircase of drums winds down round the corner. Pushed off the top, the ball hops down it
/// step by step, ton, ton, ton, between two walls, and rolls off a last slope, weightless from its touch, onto a
/// leaning domino that falls on the last one across the side of the cell.
/// </summary>
public sealed class JumpBallCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "JumpBallCurve";

    /// <summary>The table's push of 0.5 along the ball's own -z starts it at 1.5 units/s.</summary>
    public const float BallDesignMass = 0.5f / 1.5f;
    public const float RampTopY = 1.8f, TopStepY = 1.55f;
    public const float BallContactX = -3.4f;
    /// <summary>The stairs wind about (-Radius, Radius), from the entry's centre line to the exit's.</summary>
    public const float Radius = 2.2f;
    public const int Steps = 5;
    public const float StepDrop = 0.25f;
    public const int SegmentsPerStep = 3;
    /// <summary>The steps give the ball a little hop as it lands.</summary>
    public const float StepBounce = 0.35f;
    public const float DrumRadius = 0.45f;
    private static readonly PhysicsMaterial StepMaterial = new(0.2f, StepBounce);
    private static readonly ColorRgba[] DrumColours = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Pink];

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<JumpBallCurve>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float startX = -Radius;
        Blocks.Slope(w, rail, "Ramp", RailParts.FirstPartX, RampTopY, startX, TopStepY, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Walls(w, rail, "Wall", [new Vector3(RailParts.FirstPartX, RampTopY, 0), new Vector3(startX, TopStepY, 0)]);
        RailParts.Pillar(w, rail, "Pillar", -3.0f, 0, RampTopY - 0.3f);

        // Each step a sector of the quarter turn, one drop lower than the last; the last one a slope to the floor.
        float sweep = 90f / Steps;
        for (int i = 0; i < Steps; i++)
        {
            float from = -90f + i * sweep, to = from + sweep;
            float top = TopStepY - (i + 1) * StepDrop;
            bool last = i == Steps - 1;
            var path = set.Mirror(RailParts.Arc(-Radius, Radius, Radius, from, to, SegmentsPerStep, top, last ? 0.02f : top));
            var step = Blocks.Empty(w, rail, last ? "Slope" : "Step" + i, Vector3.Zero);
            RailParts.Boards(w, step, "Board", path);
            foreach (var c in step.GetComponentsInChildren<BoxCollider>())
            {
                c.material = StepMaterial;
                // Drum skins: each step its own colour, so the hops read as steps.
                c.GetComponent<MeshRenderer>()!.color = DrumColours[i % DrumColours.Length];
                // Each static board is a body of its own, and contacts reach the behaviours on it.
                if (last) c.gameObject.AddComponent<JumpBallCurveSlope>();
            }
            RailParts.Walls(w, rail, $"Wall{i}_", path);
            if (!last)
            {
                // A drum under the middle of the step holds it up.
                var mid = path[SegmentsPerStep / 2 + 0];
                float height = top - RailParts.PlateThickness;
                Toy.Rod(w, step, "Drum", new Vector3(mid.X, height / 2, mid.Z), DrumRadius, height, DrumColours[i % DrumColours.Length]);
                Toy.Ring(w, step, "Rim", new Vector3(mid.X, height - 0.05f, mid.Z), DrumRadius, 0.06f, Palette.White);
            }
        }

        var at = BallParts.OnSlope(RailParts.FirstPartX, RampTopY, startX, TopStepY, BallContactX);
        var ball = BallParts.Ball(w, root, "Ball", at, BallDesignMass, held: true, rotation: BallParts.MinusZAlongTravel);
        var tap = ball.AddComponent<ImpactSoundObject>();
        tap.ImpactClip = Sounds.Get("se_drum");
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_boing")));
        set.Entry = post;
        CurveExitParts.LatchedRow(set, ball);
    }
}
