using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "ClockInter": on the first pass a flat clock ticks beside a small domino; a second and a half after the strike
/// its hand starts round and the domino is tipped onto a post that lets a ball go. On the second pass the entry
/// domino falls on the post itself. Either way the ball rolls down a short ramp, across the bare centre and into
/// three exit dominoes.
/// </summary>
public sealed class ClockInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "ClockInter";

    public const float DominoScale = 0.6f;
    public const float DominoX = -3.4f;
    public static readonly Vector3 ClockCentre = new(-3.4f, 0, 1.3f);
    public const float ClockRadius = 0.45f;
    public const float PedestalHeight = 0.8f;
    public const float FaceThickness = 0.1f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var post = CrossingParts.Post(set);
        CrossingParts.Ramp(set);
        var ball = BallParts.Ball(w, root, "Ball", DominoInterSet.BallOnRamp(), HandOver.BallMass, held: true);
        CrossingParts.ExitRow(set, ball);

        if (set.IsMaster)
        {
            CrossingParts.EntryDomino(set);
            set.Add<ClockInterTop>(post, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
            return;
        }
        // The first pass is struck at a ball set's entry post; its domino falls on the post that lets the ball go.
        set.Add<HeldBallPost>(post, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        var (trigger, clock) = BallParts.Post<ClockInterBottom>(w, root);
        // A plain block of a domino's shape: it is tipped by the clock, not struck in a row.
        var size = new Vector3(HandOver.DominoThickness, HandOver.DominoHeight, HandOver.DominoWidth) * DominoScale;
        var domino = Blocks.Box(w, root, "Domino", new Vector3(DominoX, size.Y / 2, 0), size, CrossingParts.Accent(set), Motion.Dynamic,
            HandOver.DominoMass * DominoScale * DominoScale * DominoScale, Blocks.DominoMaterial, MaterialLook.Plastic);
        var pin = Clock(set);
        set.Configure(clock, new ClockInterBottom.Settings(domino, pin, Sounds.Get("se_ding"), Sounds.Get("se_click")));
        set.Entry = trigger;
    }

    /// <summary>A clock lying face up on a pedestal; its hand (the pin) turns about the vertical.</summary>
    private static GameObject Clock(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        Toy.Rod(w, root, "Pedestal", ClockCentre + new Vector3(0, PedestalHeight / 2, 0), 0.12f, PedestalHeight, Palette.WoodDark, MaterialLook.MatteWood);
        float faceY = PedestalHeight + FaceThickness / 2;
        Toy.Rod(w, root, "Rim", ClockCentre + new Vector3(0, faceY, 0), ClockRadius, FaceThickness, Palette.Orange);
        Toy.Rod(w, root, "Face", ClockCentre + new Vector3(0, faceY + 0.01f, 0), ClockRadius * 0.85f, FaceThickness, Palette.White);
        for (int h = 0; h < 12; h++)
        {
            float a = h * 30f * MathUtil.Deg2Rad;
            Toy.Block(w, root, "Hour" + h, ClockCentre + new Vector3(MathF.Cos(a) * ClockRadius * 0.7f, faceY + FaceThickness / 2 + 0.02f, MathF.Sin(a) * ClockRadius * 0.7f),
                new Vector3(0.05f, 0.02f, 0.05f), Palette.Ink, MaterialLook.Unlit);
        }
        var pin = Blocks.Empty(w, root, "Pin", ClockCentre + new Vector3(0, faceY + FaceThickness / 2 + 0.03f, 0));
        Toy.Block(w, pin, "Hand", new Vector3(ClockRadius * 0.3f, 0, 0), new Vector3(ClockRadius * 0.6f, 0.03f, 0.05f), Palette.Red);
        return pin;
    }
}
