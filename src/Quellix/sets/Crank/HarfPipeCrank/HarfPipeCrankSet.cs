using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "HarfPipeCrank": the ball waits on a little floor above the top of the ramp; struck, the floor tilts towards
/// the first bend, the ball is pushed off it and rolls through a half-pipe round the S into the next lane.
/// </summary>
public sealed class HarfPipeCrankSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CRANK;
    public override string Name => "HarfPipeCrank";

    /// <summary>The table's push of 0.5 on each of two axes gives this ball about 1 unit/s down the tilted floor.</summary>
    public const float BallDesignMass = 0.7f;
    public static readonly ColorRgba PipeColor = Palette.Blue;
    public const float FloorSize = 0.9f, FloorThickness = 0.1f, FloorTop = 1.0f, FloorX = -3.7f;
    /// <summary>Turns the ball so the table's (-1, 0, -1) push points along the travel.</summary>
    public static readonly Quaternion PushAlongTravel = MathUtil.Euler(0, 225, 0);

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<HarfPipeCrank>(w, set.Root);
        var rail = CurveCrankParts.Crank(set);
        // Tilted by the table's first rotation the floor sends the ball towards -z, by its second towards +z:
        // the hand whose first bend lies that way takes that name.
        string floorName = set.Side > 0 ? HarfPipeCrank.Floor2Name : HarfPipeCrank.Floor1Name;
        var floor = Blocks.Box(w, set.Root, floorName, new Vector3(FloorX, FloorTop - FloorThickness / 2, 0),
            new Vector3(FloorSize, FloorThickness, FloorSize), Palette.Mint, Motion.Static, material: Blocks.RailPlateMaterial, look: MaterialLook.Plastic);
        // The half-pipe: a trough round the channel along the whole S, drawn only; the ball rolls in the channel,
        // whose walls there stay as colliders but are not drawn, so the pipe is what a player sees.
        var path = RailParts.Join(
            RailParts.Arc(CurveCrankParts.RampFootX, CurveCrankParts.TurnRadius, CurveCrankParts.TurnRadius, -90, 0, CurveCrankParts.ArcSegments, 0, 0),
            RailParts.Arc(CurveCrankParts.TurnRadius, HandOver.Cell - CurveCrankParts.TurnRadius, CurveCrankParts.TurnRadius, 180, 90,
                CurveCrankParts.ArcSegments, 0, 0));
        Toy.Piece(w, rail, "HalfPipe", new Vector3(0, HandOver.RailPlateTop, 0), new HalfPipeRecipe(set.Mirror(path)), PipeColor);
        foreach (var wall in rail.transform.children)
            if (wall.gameObject.name.StartsWith("Wall") && wall.localPosition.X > CurveCrankParts.RampFootX && wall.localPosition.X < CurveCrankParts.TurnRadius)
                wall.gameObject.GetComponent<MeshRenderer>()!.enabled = false;
        var ball = BallParts.Ball(w, set.Root, "Ball", new Vector3(FloorX, FloorTop + HandOver.BallRadius, 0), BallDesignMass, held: true, PushAlongTravel);
        set.Configure(behaviour, new HarfPipeCrank.Settings(floor, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}

/// <summary>A thin trough of half a circle, open at the top, swept along a path at plate level.</summary>
public sealed record HalfPipeRecipe(IReadOnlyList<Vector3> Path) : MeshRecipe
{
    public const float Radius = 0.95f, Thickness = 0.06f, AxisAbovePath = 0.9f;
    private const int Segments = 12;

    public override MeshData Build()
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= Segments; i++)
        {
            float a = MathF.PI + MathF.PI * i / Segments;
            profile.Add(new Vector2(Radius * MathF.Cos(a), AxisAbovePath + Radius * MathF.Sin(a)));
        }
        for (int i = Segments; i >= 0; i--)
        {
            float a = MathF.PI + MathF.PI * i / Segments;
            profile.Add(new Vector2((Radius - Thickness) * MathF.Cos(a), AxisAbovePath + (Radius - Thickness) * MathF.Sin(a)));
        }
        return Sweep.Extrude(profile.ToArray(), Path.ToArray(), name: "halfpipe");
    }

    // The path is a list: compare it by its points, so equal paths share one mesh.
    public bool Equals(HalfPipeRecipe? other) => other is not null && Path.SequenceEqual(other.Path);
    public override int GetHashCode() => Path.Aggregate(0, (h, p) => HashCode.Combine(h, p));
}
