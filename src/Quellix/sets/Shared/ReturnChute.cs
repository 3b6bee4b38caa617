using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// The end of a U-turn whose own part comes down in the cell beside: a ball held at the top of a short chute
/// heading back along -x. The touch of the set's part hands it the chain and lets it go; it rolls down the
/// chute, between low walls, and out across the exit edge on the floor.
/// </summary>
public static class ReturnChute
{
    /// <summary>The chute's top, just in front of the ball, and its length down to the floor.</summary>
    public const float TopHeight = 0.6f;
    public const float ChuteLength = 2.6f;
    public const float Width = 1.4f;
    public const float WallHeight = 1.0f, WallThickness = 0.2f;
    /// <summary>The walls stop short of the exit edge: the next set's first piece stands just beyond it.</summary>
    public const float WallsEndX = -4.6f;
    /// <summary>The near wall (towards the first cell) starts this far behind the ball, clear of the part coming down.</summary>
    public const float NearWallGap = 0.7f;

    /// <summary>
    /// Chute and walls in the cell beside, with the ball at <paramref name="ballX"/>; only
    /// <paramref name="striker"/> hands it the chain. The ball is the set's exit.
    /// </summary>
    public static GameObject Build(SetBuild set, GameObject striker, float ballX)
    {
        var (w, root) = (set.World, set.Root);
        float z = set.Side * HandOver.Cell, r = HandOver.BallRadius;
        float top = ballX + r, foot = top - ChuteLength;
        // Drawn along +x and turned about, so its top faces up while it falls towards -x.
        Blocks.Slope(w, root, "Chute", -top, TopHeight, -foot, 0, Width, RailParts.BoardColor, z: z, yawDeg: 180);
        var rest = BallParts.OnSlope(-top, TopHeight, -foot, 0, -ballX);

        float inner = HandOver.RailWallCentreZ;
        Wall(set, "WallFar", ballX + r + 0.1f, WallsEndX, z + set.Side * inner);
        Wall(set, "WallNear", ballX - NearWallGap, WallsEndX, z - set.Side * inner);

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(ballX, rest.Y, z), HandOver.BallMass, held: true);
        ball.AddComponent<CameraTargetSender>().Prev = striker;
        ball.AddComponent<HeldUntilTouched>().Sound = Sounds.Get(BallParts.RollClip);
        set.Exit = ball;
        return ball;
    }

    private static void Wall(SetBuild set, string name, float x0, float x1, float z)
        => Blocks.Box(set.World, set.Root, name, new Vector3((x0 + x1) / 2, WallHeight / 2, z), new Vector3(MathF.Abs(x0 - x1), WallHeight, WallThickness),
            RailParts.WallColor, Motion.Static, material: Blocks.RailWallMaterial);
}

/// <summary>A part held still until the touch that hands it the chain lets it go, with its sound.</summary>
public sealed class HeldUntilTouched : Behaviour, IStrikeReceiver
{
    public AudioClip? Sound;

    public void Attack()
    {
        GetComponent<Rigidbody>()?.Release();
        if (Sound != null) SoundManager.Find(world)?.PlaySE(Sound);
    }
}
