using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "ConeUturn": a tall cone balanced on its point, held leaning towards the run; let go, it topples, lands on its
/// side across a row of dominoes that turns back through the cell beside. "_L" turns to the traveller's left,
/// "_R" is its mirror image.
/// </summary>
public sealed class ConeUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "ConeUturn";

    public const float ConeRadius = 0.6f;
    public const float ConeHeight = 2.4f;
    public const float ConeMass = 1f;
    public const float TipX = -2.9f;
    public const float LeanDeg = 10f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<ConeUturn>(w, root);

        // Point down: turned over about z, then leaning its top towards +x.
        float lean = LeanDeg * MathUtil.Deg2Rad;
        var up = new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0);
        var cone = Toy.Cone(w, root, "Cone", new Vector3(TipX, 0, 0) + up * (ConeHeight / 2 + 0.01f), ConeRadius, ConeHeight, Palette.Orange,
            eulerDeg: new Vector3(0, 0, 180 - LeanDeg));
        var recipe = new MeshRecipe.Cone(ConeRadius, ConeHeight);
        var hull = cone.AddComponent<MeshCollider>();
        hull.vertices = recipe.Mesh.Positions.ToArray().Distinct().ToArray();
        hull.material = Blocks.DominoMaterial;
        var rb = cone.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = ConeMass;
        // Look only: white bands of a traffic cone.
        foreach (float t in new[] { 0.35f, 0.6f })
            Toy.Ring(w, cone, "Band" + t, new Vector3(0, ConeHeight * (t - 0.5f), 0), ConeRadius * (1 - t) + 0.02f, 0.08f, Palette.White);
        cone.AddComponent<SpentBall>();

        UturnParts.ReturnRow(set, cone);
        set.Configure(behaviour, new ConeUturn.Settings(cone, Sounds.Get("se_thud")));
        set.Entry = post;
    }
}
