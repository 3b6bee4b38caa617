using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "IceUturn": a block of ice on a frosty strip behind the post; struck, it slides into a row of dominoes that
/// turns back through the cell beside. "_L" turns to the traveller's left, "_R" is its mirror image.
/// </summary>
public sealed class IceUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "IceUturn";

    public static readonly Vector3 IceSize = new(1.0f, 1.2f, 1.6f);
    public const float IceX = -3.2f;
    public const float IceMass = 1f;
    /// <summary>The table's push of 0.000002 sends the ice off at 3.5 units/s.</summary>
    public const float IceDesignMass = 0.000002f / 3.5f;
    /// <summary>Ice on the frost strip: the lower friction of the two wins, so it slides freely.</summary>
    public static readonly PhysicsMaterial IceMaterial = new(0.02f, 0f, CombineMode.Minimum, CombineMode.Maximum);
    public const float FrostThickness = 0.02f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<IceUturn>(w, root);

        float stripX0 = RailParts.FirstPartX, stripX1 = UturnParts.PartZoneX1;
        Blocks.Box(w, root, "Frost", new Vector3((stripX0 + stripX1) / 2, FrostThickness / 2, 0), new Vector3(stripX1 - stripX0, FrostThickness, IceSize.Z + 0.4f),
            Palette.White, Motion.None, look: MaterialLook.Plastic, bevel: false);
        var ice = Blocks.Box(w, root, "Ice", new Vector3(IceX, IceSize.Y / 2, 0), IceSize, Palette.Glass, Motion.Dynamic, IceMass, IceMaterial, MaterialLook.Plastic);
        ice.GetComponent<Rigidbody>()!.designMass = IceDesignMass;
        ice.AddComponent<SpentBall>();

        UturnParts.ReturnRow(set, ice);
        set.Configure(behaviour, new IceUturn.Settings(ice, Sounds.Get("se_slide")));
        set.Entry = post;
    }
}
