using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Smartphone": a phone held flat just above the top of a steep desk slope. Ringing, it slips out of its holder,
/// slides down the slope and along the ledge at its foot into the first of a row of dominoes that runs to the
/// exit edge.
/// </summary>
public sealed class SmartphonesStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "SmartphonesStart";

    public const float SlopeHighX = -4.4f, SlopeHighY = 2.6f;
    public const float SlopeLowX = -2.0f, LedgeTop = 1.5f;
    /// <summary>The ledge ends just behind the row's first domino, so the sliding phone meets it above its middle.</summary>
    public const int RowCount = 5;
    public static readonly float LedgeEndX = StartFamilyParts.FirstRowX(RowCount) - HandOver.DominoThickness / 2 - 0.15f;
    public const float TrackWidth = 2.0f, TrackThickness = 0.2f;
    public static readonly Vector3 PhoneSize = new(1.5f, 0.14f, 0.8f);
    public const float PhoneMass = 0.5f;
    /// <summary>Where the phone is held, from the slope's high end, and how far above the slope.</summary>
    public const float PhoneHoldInset = 1.0f, PhoneHoldGap = 0.05f;
    /// <summary>The phone's grippy case until it meets the slope; then the slope's slippery one.</summary>
    public static readonly PhysicsMaterial Case = new(0.6f);
    public static readonly PhysicsMaterial Slippery = new(0.04f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    public const string SeClip = "se_bell";
    public const string Se2Clip = "se_motor";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        Blocks.Slope(w, root, Smartphones.SlopeName, SlopeHighX, SlopeHighY, SlopeLowX, LedgeTop, TrackWidth, Palette.WoodLight, TrackThickness,
            material: Slippery);
        Blocks.Box(w, root, "Ledge", new Vector3((SlopeLowX - 0.3f + LedgeEndX) / 2, LedgeTop - TrackThickness / 2, 0),
            new Vector3(LedgeEndX - SlopeLowX + 0.3f, TrackThickness, TrackWidth), Palette.Wood, material: Slippery);
        Desk(w, root);

        float angle = MathF.Atan2(LedgeTop - SlopeHighY, SlopeLowX - SlopeHighX);
        var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        var normal = new Vector3(-along.Y, along.X, 0);
        var touch = new Vector3(SlopeHighX, SlopeHighY, 0) + along * PhoneHoldInset;
        var phone = Blocks.Box(w, root, "Smartphone", touch + normal * (PhoneSize.Y / 2 + PhoneHoldGap), PhoneSize, Palette.Ink,
            Motion.Kinematic, PhoneMass, Case, MaterialLook.Plastic, rollDeg: angle * MathUtil.Rad2Deg);
        phone.GetComponent<Rigidbody>()!.continuousCollision = true;
        Toy.Block(w, phone, "Screen", new Vector3(0.05f, PhoneSize.Y / 2 + 0.005f, 0), new Vector3(PhoneSize.X - 0.25f, 0.01f, PhoneSize.Z - 0.12f), Palette.Blue);
        Toy.Ball(w, phone, "Button", new Vector3(-PhoneSize.X / 2 + 0.08f, PhoneSize.Y / 2, 0), 0.05f, Palette.White);
        set.Add(phone, new SmartphonesFriction(Slippery));
        // The holder: two little hooks the phone hangs in, at the slope's top.
        for (int side = -1; side <= 1; side += 2)
            Toy.Block(w, root, side < 0 ? "HookL" : "HookR", touch + normal * 0.3f - along * (PhoneSize.X / 2 + 0.08f) + new Vector3(0, 0, side * 0.5f),
                new Vector3(0.1f, 0.5f, 0.12f), Palette.Red, rollDeg: angle * MathUtil.Rad2Deg);

        var row = StartFamilyParts.DominoRowAfter(w, root, phone, RowCount, colourOffset: 4);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, touch + new Vector3(0, 1f, 0));
        set.Add(trigger, new SmartphonesStart.Settings(phone, Sounds.Get(SeClip), Sounds.Get(Se2Clip)));

        set.Exit = row[^1];
    }

    /// <summary>Gives the phone behaviour its slippery material.</summary>
    private sealed record SmartphonesFriction(PhysicsMaterial Friction) : IBehaviourSettings<Smartphones>
    {
        public void ApplyTo(Smartphones b) => b.Friction = Friction;
    }

    /// <summary>The desk under the slope and the ledge: looks only, clear of the phone's path.</summary>
    private static void Desk(World w, GameObject root)
    {
        float under = LedgeTop - TrackThickness - 0.01f;
        Toy.Block(w, root, "DeskLeg1", new Vector3(LedgeEndX - 0.3f, under / 2, 0.75f), new Vector3(0.3f, under, 0.3f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, root, "DeskLeg2", new Vector3(LedgeEndX - 0.3f, under / 2, -0.75f), new Vector3(0.3f, under, 0.3f), Palette.WoodDark, MaterialLook.MatteWood);
        float backHeight = SlopeHighY - TrackThickness - 0.05f;
        Toy.Block(w, root, "Stack", new Vector3(SlopeHighX + 0.4f, backHeight / 2, 0), new Vector3(0.7f, backHeight, 1.6f), Palette.Purple);
        Toy.Piece(w, root, "Wedge", new Vector3((SlopeHighX + 0.75f + SlopeLowX) / 2, 0, 0),
            new MeshRecipe.Ramp(SlopeLowX - SlopeHighX - 0.75f, SlopeHighY - 0.9f, LedgeTop - TrackThickness - 0.05f, 1.4f), Palette.Yellow);
    }
}
