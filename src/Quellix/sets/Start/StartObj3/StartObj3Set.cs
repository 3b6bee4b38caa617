using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Clock": an upright toy clock whose long pin sweeps from twelve to three and taps the domino beside it; the
/// domino falls into a short row that runs on to the exit edge. The clock's domino is live from the template on
/// (the start behaviour tags nothing), and the row hands the chain along by its senders.
/// </summary>
public sealed class StartObj3Set : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "StartObj3";

    public const float ClockCentreX = -2.6f;
    public const float ClockCentreY = 1.6f;
    public const float ClockRadius = 1.3f;
    public const float ClockDepth = 0.5f;
    /// <summary>The pin reaches past the rim, so at three o'clock its tip rests on the domino's back face.</summary>
    public const float PinLength = 1.8f;
    public const float PinTail = 0.3f;

    /// <summary>Dominoes after the clock's own; the last stands at the hand-over place x = +4.375.</summary>
    public const int RowCount = 4;
    /// <summary>The clock's domino stands on the row's spacing, one place before the row.</summary>
    public const float ClockDominoX = HandOver.LastDominoX - RowCount * HandOver.DominoSpacing;

    /// <summary>
    /// The mass the table's twist (0, 0, -10) for one step was tuned for. With the engine mass of a hand-over
    /// domino (0.5) the twist then acts eight times as strongly as on a domino of design mass 0.5: it tips over
    /// about 0.4 s after the twist, like a domino pushed by a finger. (Measured: twice as strong leaves it
    /// rocking upright, 3.3 times topples it in about 2 s.)
    /// </summary>
    public const float ClockDominoDesignMass = HandOver.DominoMass / 8f;

    public const string SeClip = "se_click";
    public const string Se2Clip = "se_bell";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);

        var pin = Clock(w, root);

        var domino = Blocks.Domino(w, root, "Domino", new Vector3(ClockDominoX, 0, 0), 0, Palette.Red);
        domino.tag = Tags.Live;
        domino.GetComponent<Rigidbody>()!.designMass = ClockDominoDesignMass;
        domino.AddComponent<StartObjDomino>();

        var pieces = new List<GameObject> { domino };
        for (int i = 1; i <= RowCount; i++)
            pieces.Add(Blocks.Domino(w, root, "Domino" + i, new Vector3(ClockDominoX + i * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[i % Palette.Dominoes.Length]));
        Blocks.Chain(pieces);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(ClockCentreX, ClockCentreY + ClockRadius + 0.6f, 0));
        set.Add(trigger, new StartObj3.Settings(pin, domino, Sounds.Get(SeClip), Sounds.Get(Se2Clip)));

        set.Exit = pieces[^1];
    }

    /// <summary>The clock on its feet; returns the pin, whose local y is the dial's axis (world -z) and which points up at rest.</summary>
    private static GameObject Clock(World w, GameObject root)
    {
        var clock = Blocks.Empty(w, root, "Clock", new Vector3(ClockCentreX, ClockCentreY, 0));
        // The case: a round body, a rim on each face and a knob on top; it stands on two feet.
        Blocks.Cylinder(w, clock, "Case", Vector3.Zero, ClockRadius, ClockDepth, Palette.Orange, eulerDeg: new Vector3(90, 0, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            Toy.Ring(w, clock, "Rim" + (side < 0 ? "Front" : "Back"), new Vector3(0, 0, side * ClockDepth / 2), ClockRadius, 0.12f,
                Palette.Yellow, eulerDeg: new Vector3(90, 0, 0));
            Toy.Rod(w, clock, "Face" + (side < 0 ? "Front" : "Back"), new Vector3(0, 0, side * (ClockDepth / 2 + 0.01f)), ClockRadius - 0.12f, 0.02f,
                Palette.White, eulerDeg: new Vector3(90, 0, 0));
            for (int h = 0; h < 12; h++)
            {
                float a = h * 30f * MathUtil.Deg2Rad;
                float r = ClockRadius - 0.3f;
                var size = h % 3 == 0 ? new Vector3(0.1f, 0.28f, 0.04f) : new Vector3(0.07f, 0.14f, 0.04f);
                Toy.Block(w, clock, $"Tick{(side < 0 ? "F" : "B")}{h}", new Vector3(r * MathF.Sin(a), r * MathF.Cos(a), side * (ClockDepth / 2 + 0.04f)),
                    size, Palette.Ink, rollDeg: -h * 30f);
            }
        }
        Toy.Ball(w, clock, "Knob", new Vector3(0, ClockRadius + 0.12f, 0), 0.22f, Palette.Red);
        float footHeight = ClockCentreY - ClockRadius + 0.1f;
        for (int side = -1; side <= 1; side += 2)
            Toy.Block(w, clock, side < 0 ? "FootL" : "FootR", new Vector3(side * 0.75f, -ClockCentreY + footHeight / 2, 0),
                new Vector3(0.35f, footHeight, 0.8f), Palette.WoodDark, MaterialLook.MatteWood);

        // The dial frame turns the pin's y axis onto the clock's axis; the pin's +z points to twelve.
        var dial = Blocks.Empty(w, clock, "Dial", Vector3.Zero);
        dial.transform.localRotation = MathUtil.Euler(-90, 0, 0);
        var pin = Blocks.Empty(w, dial, "Pin", Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
        {
            float y = -side * (ClockDepth / 2 + 0.08f);
            Toy.Block(w, pin, side < 0 ? "HandFront" : "HandBack", new Vector3(0, y, (PinLength - PinTail) / 2),
                new Vector3(0.14f, 0.05f, PinLength + PinTail), Palette.Ink);
        }
        // A short hour hand, fixed at two o'clock, so the face reads as a clock.
        var hourHand = Blocks.Empty(w, dial, "HourHand", Vector3.Zero);
        hourHand.transform.localRotation = MathUtil.Euler(0, 60, 0);
        for (int side = -1; side <= 1; side += 2)
            Toy.Block(w, hourHand, side < 0 ? "HourFront" : "HourBack", new Vector3(0, -side * (ClockDepth / 2 + 0.05f), 0.35f),
                new Vector3(0.18f, 0.05f, 0.8f), Palette.Ink);
        Blocks.Cylinder(w, pin, "Axle", Vector3.Zero, 0.12f, ClockDepth + 0.3f, Palette.Red, Motion.None);
        return pin;
    }
}
