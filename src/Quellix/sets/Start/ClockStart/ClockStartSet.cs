using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Alarm Clock": a round alarm clock with two bells on a high shelf. Ringing, it buzzes along the shelf to its
/// end, shoving the first of a row of dominoes standing beside the shelf, and is let go at the edge.
/// </summary>
public sealed class ClockStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "ClockStart";

    /// <summary>
    /// The shelf's own frame faces back along the travel, so the table's slide to local x = -3.5 carries the clock
    /// forward, from its rest near the shelf's back end to past its front edge.
    /// </summary>
    public const float ShelfFrameX = -4.3f;
    public const float ClockRestLocalX = -0.4f;
    public const float ShelfTop = 1.9f;
    public const int RowCount = 5;
    /// <summary>The shelf ends behind the first domino; the clock, sliding on over the edge, meets the domino's top.</summary>
    public static readonly float ShelfEndX = StartFamilyParts.FirstRowX(RowCount) - HandOver.DominoThickness / 2 - 0.1f;
    public const float ShelfThickness = 0.25f, ShelfWidth = 1.8f;
    public const float ClockRadius = 0.6f, ClockDepth = 0.5f;
    public const float ClockMass = 1f;
    public const float FootHeight = 0.25f;

    public const string SeClip = "se_bell";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float shelfFrom = ShelfFrameX - 0.3f;
        Blocks.Box(w, root, "Shelf", new Vector3((shelfFrom + ShelfEndX) / 2, ShelfTop - ShelfThickness / 2, 0),
            new Vector3(ShelfEndX - shelfFrom, ShelfThickness, ShelfWidth), Palette.Wood, material: Blocks.FloorMaterial);
        float legHeight = ShelfTop - ShelfThickness;
        foreach (var (name, x) in new[] { ("LegBack", shelfFrom + 0.25f), ("LegFront", ShelfEndX - 0.25f) })
            for (int side = -1; side <= 1; side += 2)
                Toy.Block(w, root, name + (side < 0 ? "L" : "R"), new Vector3(x, legHeight / 2, side * (ShelfWidth / 2 - 0.2f)),
                    new Vector3(0.25f, legHeight, 0.25f), Palette.WoodDark, MaterialLook.MatteWood);

        var frame = Blocks.Empty(w, root, "ShelfFrame", new Vector3(ShelfFrameX, 0, 0));
        frame.transform.localRotation = MathUtil.Euler(0, 180, 0);
        var clock = Clock(w, frame, new Vector3(ClockRestLocalX, ShelfTop + ClockRadius + FootHeight, 0));

        var row = StartFamilyParts.DominoRowAfter(w, root, clock, RowCount, colourOffset: 2);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(ShelfFrameX, ShelfTop + 2.5f, 0));
        set.Add(trigger, new ClockStart.Settings(clock, Sounds.Get(SeClip)));

        set.Exit = row[^1];
    }

    /// <summary>The clock on its two feet, its face towards -z (the camera's side), two bells and a hammer on top.</summary>
    private static GameObject Clock(World w, GameObject frame, Vector3 at)
    {
        var clock = Blocks.Empty(w, frame, "clock", at);
        var box = clock.AddComponent<BoxCollider>();
        // Case and feet; the bells on top are looks only.
        box.size = new Vector3(2 * ClockRadius, 2 * ClockRadius + FootHeight, ClockDepth + 0.1f);
        box.center = new Vector3(0, -FootHeight / 2, 0);
        box.material = Blocks.FloorMaterial;
        var body = clock.AddComponent<Rigidbody>();
        body.mass = ClockMass;
        Toy.Rod(w, clock, "Case", Vector3.Zero, ClockRadius, ClockDepth, Palette.Red, eulerDeg: new Vector3(90, 0, 0));
        Toy.Rod(w, clock, "Face", new Vector3(0, 0, ClockDepth / 2 + 0.01f), ClockRadius - 0.1f, 0.02f, Palette.White, eulerDeg: new Vector3(90, 0, 0));
        Toy.Rod(w, clock, "FaceBack", new Vector3(0, 0, -ClockDepth / 2 - 0.01f), ClockRadius - 0.1f, 0.02f, Palette.White, eulerDeg: new Vector3(90, 0, 0));
        foreach (float z in new[] { ClockDepth / 2 + 0.03f, -ClockDepth / 2 - 0.03f })
        {
            Toy.Block(w, clock, "HourHand" + (z > 0 ? "F" : "B"), new Vector3(0.1f, 0.1f, z), new Vector3(0.06f, 0.3f, 0.02f), Palette.Ink, rollDeg: -45f);
            Toy.Block(w, clock, "MinuteHand" + (z > 0 ? "F" : "B"), new Vector3(0, 0.2f, z), new Vector3(0.05f, 0.42f, 0.02f), Palette.Ink);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            Toy.Ball(w, clock, side < 0 ? "BellL" : "BellR", new Vector3(side * 0.38f, ClockRadius + 0.05f, 0), 0.24f, Palette.Yellow, MaterialLook.Metal);
            Toy.Block(w, clock, side < 0 ? "FootL" : "FootR", new Vector3(side * 0.35f, -ClockRadius - FootHeight / 2 + 0.02f, 0), new Vector3(0.14f, FootHeight + 0.04f, 0.3f), Palette.Ink);
        }
        Toy.Block(w, clock, "Hammer", new Vector3(0, ClockRadius + 0.2f, 0), new Vector3(0.06f, 0.3f, 0.06f), Palette.Metal, MaterialLook.Metal);
        return clock;
    }
}
