using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "DominoBallUturn": struck, a ball is pushed at a slant (its own axes turned so the push runs along the run),
/// knocks over a big standing book, and the book falls on a row of dominoes that turns back through the cell
/// beside. A metal bookend at the side takes the push out of a ball that strays onto it. "_L" ("Trigger_L") turns
/// to the traveller's left, "_R" ("Trigger_R") is its mirror image.
/// </summary>
public sealed class DominoBallUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "DominoBallUturn";

    public const float BallX = -3.5f;
    /// <summary>The slanted push of 8 to 14 for one step sends this ball off at 2 to 3.5 units/s.</summary>
    public const float BallDesignMass = 0.057f;
    /// <summary>The push (a, 0, ±a) lies along the ball's own diagonal: turned by this, it points along the run.</summary>
    public const float DiagonalYawDeg = 45f;
    public static readonly Vector3 BookSize = new(0.45f, 2.4f, 1.8f);
    public const float BookX = -2.375f;
    public const float BookMass = 0.5f;
    public static readonly Vector3 BookEndCentre = new(-2.375f, 0.5f, 1.6f);
    public static readonly Vector3 BookEndSize = new(0.6f, 1.0f, 0.08f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<DominoBallUturn>(w, root);
        post.name = set.Turn == Turn.Right ? DominoBallUturn.RightTriggerName : "Trigger_L";

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, HandOver.BallRadius, 0), BallDesignMass, held: false,
            MathUtil.Euler(0, set.Turn == Turn.Left ? DiagonalYawDeg : -DiagonalYawDeg, 0));

        var book = Blocks.Box(w, root, "Book", new Vector3(BookX, BookSize.Y / 2, 0), BookSize, Palette.Blue, Motion.Dynamic, BookMass,
            Blocks.DominoMaterial, MaterialLook.Plastic);
        Toy.Block(w, book, "Pages", new Vector3(0, 0, 0), new Vector3(BookSize.X * 0.8f, BookSize.Y - 0.1f, BookSize.Z + 0.02f), Palette.White);
        Toy.Block(w, book, "Label", new Vector3(-BookSize.X / 2 - 0.01f, BookSize.Y * 0.2f, 0), new Vector3(0.02f, 0.3f, BookSize.Z * 0.6f), Palette.Yellow);
        var sender = book.AddComponent<CameraTargetSender>();
        sender.prev = ball;

        var bookEnd = Blocks.Box(w, root, "BookEnd", set.Mirror(BookEndCentre), BookEndSize, Palette.Metal, look: MaterialLook.Metal);
        bookEnd.AddComponent<DominoBallUturnBookEnd>();

        UturnParts.ReturnRow(set, book);
        set.Configure(behaviour, new DominoBallUturn.Settings(ball, book, Sounds.Get("se_knock")));
        set.Entry = post;
    }
}
