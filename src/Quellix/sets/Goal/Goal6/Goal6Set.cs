using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Fountain goal": a round fountain basin at the entry with a flag bundle resting on its spout. When struck a jet
/// of water climbs out of the spout and carries the flags high into the air.
/// </summary>
public sealed class Goal6Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal6";

    public const float BasinDepth = 3.6f, BasinHeight = 1.2f, BasinWidth = 3.6f;
    public const float SpoutHeight = 0.6f;
    /// <summary>The jet: as tall as the flag's climb; it waits this far down, inside the basin and under the floor.</summary>
    public const float JetLength = 20f;
    public const float JetRadius = 0.35f;
    public const float FlagRestY = BasinHeight + SpoutHeight + 1.1f;
    public const float CameraPointY = 10f;
    public static readonly Vector3 SnowAt = new(0, 24, 0);

    public const string SeClip = "se_click";
    public const string Se2Clip = "se_whoosh";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var basin = GoalParts.EntryBlock(w, root, "Basin", BasinDepth, BasinHeight, BasinWidth);
        Toy.Block(w, basin, "Stone", Vector3.Zero, new Vector3(BasinDepth, BasinHeight, BasinWidth), Palette.White);
        Toy.Rod(w, basin, "Water", new Vector3(0, BasinHeight / 2 + 0.01f, 0), 1.5f, 0.04f, Palette.Blue);
        Toy.Ring(w, basin, "Rim", new Vector3(0, BasinHeight / 2, 0), 1.55f, 0.2f, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, basin, "Spout", new Vector3(0, BasinHeight / 2 + SpoutHeight / 2, 0), 0.3f, SpoutHeight, Palette.Metal, MaterialLook.Metal);
        float x = basin.transform.localPosition.X;

        // The jet's top sits at the splash's origin: at rest it is below the basin, at y = 0 it reaches the flag.
        var splash = Blocks.Empty(w, root, "Splash", new Vector3(x, -JetLength, 0));
        Toy.Rod(w, splash, "Jet", new Vector3(0, JetLength / 2, 0), JetRadius, JetLength, Palette.Mint);
        Toy.Ball(w, splash, "Crown", new Vector3(0, JetLength, 0), JetRadius * 2, Palette.Mint);

        var (flag, pennants) = GoalParts.FlagBundle(w, root, new Vector3(x, FlagRestY, 0), Palette.Blue, [Palette.Yellow, Palette.Red, Palette.Green]);
        var cameraPoint = Blocks.Empty(w, root, "target", new Vector3(x, CameraPointY, 0));

        set.Configure(GoalParts.Finale<Goal6>(set, basin, SnowAt, SeClip), new Goal6.Settings(
            Splash: splash,
            Flag: flag,
            Flag1: pennants[0],
            Flag2: pennants[1],
            Flag3: pennants[2],
            Target: cameraPoint,
            Se2: Sounds.Get(Se2Clip)));
    }
}
