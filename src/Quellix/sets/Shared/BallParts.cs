using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>The parts every ball set shares: its ball, and the root that names the post and the ball.</summary>
public static class BallParts
{
    /// <summary>Turns a ball so its own -z points along the set's +x (tables that push along -z).</summary>
    public static readonly Quaternion MinusZAlongTravel = MathUtil.Euler(0, -90, 0);

    /// <summary>
    /// The set's ball: of the hand-over size and mass, its design mass chosen so the table's push gives the
    /// speed the set needs, frozen a few seconds after it has handed the chain on.
    /// </summary>
    public static GameObject Ball(World w, GameObject root, string name, Vector3 center, float designMass, bool held, Quaternion? rotation = null)
    {
        var ball = Blocks.Ball(w, root, name, center, Palette.Metal, held);
        if (rotation is { } r) ball.transform.localRotation = r;
        ball.GetComponent<Rigidbody>()!.designMass = designMass;
        ball.AddComponent<SpentBall>();
        return ball;
    }

    /// <summary>The entry post with the set's behaviour, then the sender the previous set's last object is linked to.</summary>
    public static (GameObject post, T behaviour) Post<T>(World w, GameObject root) where T : Contraption, new()
    {
        var post = RailParts.Trigger(w, root);
        // The behaviour comes first: it acts on the contact before the sender could take the tag for the post.
        var behaviour = post.AddComponent<T>();
        post.AddComponent<CameraTargetSender>();
        return (post, behaviour);
    }

    /// <summary>The rail sets' start: the entry post with the set's behaviour, and an empty "Rail" that holds the track.</summary>
    public static (GameObject post, T behaviour, GameObject rail) PostAndRail<T>(SetBuild set) where T : Contraption, new()
    {
        var (post, behaviour) = Post<T>(set.World, set.Root);
        return (post, behaviour, Blocks.Empty(set.World, set.Root, "Rail", Vector3.Zero));
    }

    /// <summary>
    /// The ball sets' end: the post takes the chain and the set's ball hands it on; the behaviour gets the ball
    /// and the rolling sound, or <paramref name="settings"/> where it needs more.
    /// </summary>
    public static void SendsBall<T>(SetBuild set, GameObject post, T behaviour, GameObject ball, IBehaviourSettings<T>? settings = null)
        where T : BallContraption
    {
        set.Configure(behaviour, settings ?? new BallContraption.Settings(ball, Sounds.Get(RollClip)));
        set.Entry = post;
        set.Exit = ball;
    }

    public const string RollClip = "se_roll";

    /// <summary>The centre of a ball resting on a slab whose top runs from (x0, y0) to (x1, y1), at x.</summary>
    public static Vector3 OnSlope(float x0, float y0, float x1, float y1, float x, float z = 0)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        float y = y0 + (x - x0) * dy / dx;
        var normal = new Vector2(-dy, dx) / len;
        return new Vector3(x + normal.X * HandOver.BallRadius, y + normal.Y * HandOver.BallRadius, z);
    }
}
