using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Signpole": a shop's striped pole on a plinth at the entry, red and blue spirals round a white drum. When
/// struck a flag drops onto its cap from high above and the pole spins up.
/// </summary>
public sealed class Goal10Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal10";

    public const float BaseDepth = 3.4f, BaseHeight = 1.0f, BaseWidth = 3.4f;
    public const float PoleRadius = 0.75f;
    public const float PoleHeight = 4.0f;
    public const float CapHeight = 0.5f;
    public const float StripePitch = 1.6f;
    public const float FlagPoleHeight = 2.4f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_bell";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var stand = GoalParts.EntryBlock(w, root, "Base", BaseDepth, BaseHeight, BaseWidth);
        Toy.Block(w, stand, "Body", Vector3.Zero, new Vector3(BaseDepth, BaseHeight, BaseWidth), Palette.WoodDark, MaterialLook.MatteWood);
        float x = stand.transform.localPosition.X;

        var pole = Blocks.Empty(w, root, "Signpole", new Vector3(x, BaseHeight, 0));
        Toy.Rod(w, pole, "Foot", new Vector3(0, CapHeight / 2, 0), PoleRadius + 0.15f, CapHeight, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, pole, "Drum", new Vector3(0, CapHeight + PoleHeight / 2, 0), PoleRadius, PoleHeight, Palette.White);
        // Two spirals half a pitch apart; the spin makes them climb.
        float top = CapHeight + PoleHeight;
        Toy.Coil(w, pole, "StripeRed", new Vector3(0, top, 0), PoleRadius, 0.1f, StripePitch, PoleHeight, Palette.Red);
        var blue = Toy.Coil(w, pole, "StripeBlue", new Vector3(0, top, 0), PoleRadius, 0.1f, StripePitch, PoleHeight, Palette.Blue);
        blue.transform.localRotation = MathUtil.Euler(0, 180, 0);
        Toy.Rod(w, pole, "Cap", new Vector3(0, top + CapHeight / 2, 0), PoleRadius + 0.15f, CapHeight, Palette.Metal, MaterialLook.Metal);
        Toy.Ball(w, pole, "Dome", new Vector3(0, top + CapHeight, 0), PoleRadius * 0.8f, Palette.White, MaterialLook.Metal);

        // The flag waits hidden where it lands, on the cap; the finale drops it in from above.
        var flag = Blocks.Empty(w, root, "Flag", new Vector3(x, BaseHeight + top + CapHeight + PoleRadius * 0.6f, 0));
        Toy.Rod(w, flag, "Stick", new Vector3(0, FlagPoleHeight / 2, 0), 0.06f, FlagPoleHeight, Palette.White, MaterialLook.Metal);
        Toy.Ball(w, flag, "Finial", new Vector3(0, FlagPoleHeight + 0.08f, 0), 0.12f, Palette.Yellow, MaterialLook.Metal);
        Toy.Banner(w, flag, "Cloth", new Vector3(0, FlagPoleHeight - 0.45f, 0.06f), 0.9f, 1.4f, Palette.Red);
        flag.SetActive(false);

        set.Configure(GoalParts.Finale<Goal10>(set, stand, SnowAt, SeClip), new Goal10.Settings(
            Signpole: pole,
            Flag: flag));
    }
}
