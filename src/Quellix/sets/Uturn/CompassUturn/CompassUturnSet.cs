using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CompassUturn": a big drawing compass stands with its needle in the floor between the two cells and its pencil
/// on the run. Struck, it is twisted round its needle: the pencil leg draws a half circle over both cells and
/// sweeps into a row of dominoes heading home along the cell beside. "_L" ("CompassL") turns to the traveller's
/// left, "_R" ("CompassR") is its mirror image and swings the other way.
/// </summary>
public sealed class CompassUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "CompassUturn";

    /// <summary>
    /// The needle stands midway between the two cells, set back from the far edge so that the pencil, at the far
    /// end of its swing, stays inside the cells: a neighbour's parts may stand just across that edge.
    /// </summary>
    public const float PivotX = -0.5f;
    public const float DrawRadius = HandOver.Cell / 2;
    public const float HeadHeight = 3.6f;
    public const float CompassMass = 2f;
    /// <summary>A half turn in about two seconds, with torque enough to topple the row's first piece.</summary>
    public const float TurnSpeedDeg = 90f, HandTorque = 400f;
    /// <summary>Slowed before the row so the pencil tips its first piece over at about a falling domino's pace.</summary>
    public const float SlowFromDeg = 150f, NearSpeedDeg = 30f;
    /// <summary>Past the half turn and the row's first piece, the compass is stopped before its leg leaves the cell.</summary>
    public const float SweepDeg = 192f;
    public const float LegRadius = 0.16f;
    /// <summary>The part of the pencil leg that meets the row: a slab along the leg's lower half.</summary>
    public static readonly Vector3 PencilColliderSize = new(0.35f, 2.2f, 0.5f);
    public const int RowPieces = 5;
    /// <summary>The solid leg stays this far off the floor: rubbing it would brake the swing.</summary>
    public const float FloorClearance = 0.3f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<CompassUturn>(w, root);
        float s = set.Side;

        var compass = Compass(set);
        var row = new List<GameObject>();
        for (int i = 0; i < RowPieces; i++)
            row.Add(Blocks.Domino(w, root, "RowDomino" + i, new Vector3(HandOver.FirstDominoX + (RowPieces - 1 - i) * HandOver.DominoSpacing, 0, s * HandOver.Cell), 180,
                Palette.Dominoes[(i + 3) % Palette.Dominoes.Length]));
        Blocks.Chain(row);
        row[0].GetComponent<CameraTargetSender>()!.Prev = compass;

        set.Configure(behaviour, new CompassUturn.Settings(compass, Sounds.Get("se_whoosh")));
        set.Entry = post;
        set.Exit = row[^1];
    }

    /// <summary>
    /// The compass: a body at the needle's point, turned so its own +x runs to the pencil. Only the pencil leg is
    /// solid; the needle leg, the hinge and the knob are drawn.
    /// </summary>
    private static GameObject Compass(SetBuild set)
    {
        var w = set.World;
        float s = set.Side;
        string name = set.Turn == Turn.Right ? CompassUturn.RightCompassName : "CompassL";
        var compass = Blocks.Empty(w, set.Root, name, new Vector3(PivotX, 0, s * DrawRadius));
        compass.transform.localRotation = MathUtil.Euler(0, 90f * s, 0);
        var rb = compass.AddComponent<Rigidbody>();
        rb.mass = CompassMass;
        rb.continuousCollision = true;

        var head = new Vector3(DrawRadius / 2, HeadHeight, 0);
        var needleFoot = new Vector3(0, 0.05f, 0);
        var pencilFoot = new Vector3(DrawRadius, 0.08f, 0);
        Leg(w, compass, "LegNeedle", head, needleFoot, Palette.Metal);
        var pencil = Leg(w, compass, "LegPencil", head, pencilFoot + new Vector3(-0.12f, 0.35f, 0), Palette.Blue);
        Toy.Cone(w, compass, "PencilLead", pencilFoot + new Vector3(-0.06f, 0.17f, 0), LegRadius * 1.2f, 0.3f, Palette.WoodLight,
            new Vector3(0, 0, 180f + pencil.Tilt));
        Toy.Cone(w, compass, "NeedlePoint", needleFoot + new Vector3(0, 0.1f, 0), 0.05f, 0.2f, Palette.Ink, new Vector3(180f, 0, 0));
        Toy.Rod(w, compass, "Hinge", head, 0.42f, 0.4f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        Toy.Rod(w, compass, "Knob", head + new Vector3(0, 0.6f, 0), 0.14f, 0.8f, Palette.Red);

        var along = pencilFoot - head;
        var collider = Blocks.Empty(w, compass, "PencilCollider", pencilFoot + new Vector3(0, FloorClearance, 0) - along * (PencilColliderSize.Y / 2 / along.Length()));
        collider.transform.localRotation = MathUtil.Euler(0, 0, pencil.Tilt);
        var box = collider.AddComponent<BoxCollider>();
        box.size = PencilColliderSize;
        box.material = Blocks.DominoMaterial;

        var pivot = compass.AddComponent<CompassPivot>();
        (pivot.SweepDeg, pivot.TurnSpeedDeg, pivot.HandTorque, pivot.SlowFromDeg, pivot.NearSpeedDeg) = (SweepDeg, TurnSpeedDeg, HandTorque, SlowFromDeg, NearSpeedDeg);
        return compass;
    }

    /// <summary>A leg drawn from the head to its foot; returns it with its tilt about z in degrees.</summary>
    private static (GameObject Leg, float Tilt) Leg(World w, GameObject compass, string name, Vector3 head, Vector3 foot, ColorRgba color)
    {
        var d = foot - head;
        float tilt = MathF.Atan2(-d.X, d.Y) * MathUtil.Rad2Deg;
        var leg = Toy.Rod(w, compass, name, (head + foot) / 2, LegRadius, d.Length(), color, MaterialLook.Metal, new Vector3(0, 0, tilt));
        return (leg, tilt);
    }
}
