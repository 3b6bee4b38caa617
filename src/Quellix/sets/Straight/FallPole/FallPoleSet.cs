using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FallPole": every two cells a tall wooden pillar stands behind a post on a hinge at its foot. Struck, the
/// pillar leans a little and comes crashing down along the run onto a drum at the far end of its second cell,
/// which sends a ball rolling on to the next pillar's post, or out of the set. The first pillar
/// ("FallPoleStart") and the following ones ("FallPole") are built alike; only their caps differ.
/// </summary>
public sealed class FallPoleSet : SetBuilder
{
    public const string StartPiece = "FallPoleStart", PolePiece = "FallPole";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "FallPole";
    public override IReadOnlyList<string> Pieces => [StartPiece, PolePiece];

    public const float FootX = -2.6f, PivotY = 0.4f;
    public const float PoleLength = 13.6f, PoleThickness = 0.7f, PoleMass = 3f;
    /// <summary>The drum the pillar lands on: wholly inside the second cell, its ball just past it.</summary>
    public static readonly Vector3 DrumCentre = new(11.6f, 0.6f, 0);
    public static readonly Vector3 DrumSize = new(2.8f, 1.2f, 2.4f);
    /// <summary>A landing faster than this sounds.</summary>
    public const float ThudSpeed = 3f;
    private const int Bands = 5;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var post = RailParts.Trigger(w, root);
        var behaviour = post.AddComponent<FallPole>();
        post.AddComponent<CameraTargetSender>();

        var pole = Pole(w, root, set.Piece == StartPiece ? Palette.Red : Palette.Blue);
        set.Configure(behaviour, new FallPole.Settings(pole, Sounds.Get("se_knock")));

        var (drum, ball) = BallTrigger.Launcher(w, root, "Drum", DrumCentre, DrumSize, Palette.Yellow);
        drum.GetComponent<CameraTargetSender>()!.Prev = pole;
        ball.GetComponent<MeshRenderer>()!.color = Palette.Red;
        Toy.Rod(w, drum, "Skin", new Vector3(0, DrumSize.Y / 2 + 0.01f, 0), 1.0f, 0.02f, Palette.White);
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The pillar: its origin at the hinge on its foot, its body a box up its own y.</summary>
    private static GameObject Pole(World w, GameObject root, ColorRgba cap)
    {
        var pole = Blocks.Empty(w, root, "Pole", new Vector3(FootX, PivotY, 0));
        var shaft = Blocks.Box(w, pole, "Shaft", new Vector3(0, PoleLength / 2, 0), new Vector3(PoleThickness, PoleLength, PoleThickness), Palette.Wood, Motion.None);
        shaft.AddComponent<BoxCollider>().size = new Vector3(PoleThickness, PoleLength, PoleThickness);
        for (int i = 1; i <= Bands; i++)
            Toy.Block(w, pole, "Band", new Vector3(0, i * PoleLength / (Bands + 1), 0), new Vector3(PoleThickness + 0.04f, 0.3f, PoleThickness + 0.04f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, pole, "Cap", new Vector3(0, PoleLength - 0.2f, 0), new Vector3(PoleThickness + 0.08f, 0.4f, PoleThickness + 0.08f), cap);
        var rb = pole.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = PoleMass;
        pole.AddComponent<PoleFoot>();
        var thud = pole.AddComponent<ImpactSoundObject>();
        thud.ImpactClip = Sounds.Get("se_thud");
        thud.MinimumSpeed = ThudSpeed;

        // The foot's cheeks and axle: looks only, clear of the turning pillar.
        foreach (float z in new[] { -1f, 1f })
            Toy.Block(w, root, "Cheek", new Vector3(FootX, (PivotY + 0.3f) / 2, z * (PoleThickness / 2 + 0.15f)), new Vector3(0.9f, PivotY + 0.3f, 0.2f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, root, "Axle", new Vector3(FootX, PivotY, 0), 0.08f, PoleThickness + 0.6f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        return pole;
    }
}
