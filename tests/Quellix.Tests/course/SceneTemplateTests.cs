using System.Numerics;
using Quellix.Engine;
using static Quellix.GimmickSet;

namespace Quellix.Tests.course;

/// <summary>Stands where the game scene controller would: records the sets that report a tap.</summary>
internal sealed class TapProbe : Behaviour, ISetTapReceiver
{
    public readonly List<GimmickSet> tapped = new();
    public void gimmickSetTapped(GimmickSet gs) => tapped.Add(gs);
}

public class SceneTemplateTests
{
    private static World NewWorld() => new(new WorldOptions { Templates = CourseFixture.AllStandIns, Log = Log.Silent(), RethrowErrors = true });

    [Fact]
    public void The_set_template_holds_a_solid_tap_box_on_the_tap_layer_and_an_empty_tile_container()
    {
        using var world = NewWorld();
        var root = world.Instantiate(world.Resources.Load(GimmickSetTemplate.Path)!);
        var gs = root.GetComponent<GimmickSet>()!;
        var inner = root.transform.Find(TapAreaInnerPath)!.gameObject;
        var box = inner.GetComponent<BoxCollider>()!;
        Assert.Equal(GameController.TapLayer, inner.layer);
        Assert.False(box.isTrigger);
        Assert.Same(root.transform.Find(DispHitAreasName)!.gameObject, gs.HitAreaDisplays);
        Assert.Equal(0, gs.HitAreaDisplays!.transform.childCount);
        Assert.NotNull(gs.HitAreaDisplayTemplate);
        // Awake cut the tap layer from every layer, its own included.
        var space = world.PhysicsSystem().Space;
        Assert.All(Enumerable.Range(0, 32), l => Assert.False(space.GetLayerCollision(GameController.TapLayer, l)));
        Assert.True(space.GetLayerCollision(0, GameController.DrawingLayer));
    }

    [Fact]
    public void The_floor_tile_template_has_seven_hidden_flat_variants_and_shows_one_at_a_time()
    {
        using var world = NewWorld();
        var tile = world.Instantiate(world.Resources.Load(DispHitAreaTemplate.Path)!).GetComponent<HitAreaDisplay>()!;
        Assert.Equal(DispHitAreaTemplate.VariantCount, tile.hitAreaGOs.Length);
        Assert.All(tile.hitAreaGOs, v =>
        {
            Assert.False(v.activeSelf);
            var mesh = v.GetComponent<MeshRenderer>()!.mesh!;
            Assert.True(mesh.TriangleCount > 0);
            Assert.All(mesh.Positions.ToArray(), p => Assert.Equal(0, p.Y));
            Assert.All(mesh.Positions.ToArray(), p => Assert.True(MathF.Abs(p.X) <= 5 && MathF.Abs(p.Z) <= 5));
        });
        tile.setHitAreaGO(TileTurnRight);
        tile.setHitAreaGO(TileCurve);
        Assert.Equal([TileCurve], Enumerable.Range(0, 7).Where(i => tile.hitAreaGOs[i].activeSelf));
        Assert.Same(tile.hitAreaGOs[TileCurve], tile.currentGO);
        tile.setColor(new(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(new(0.1f, 0.2f, 0.3f, 0.4f), tile.currentGO!.GetComponent<MeshRenderer>()!.color);
    }

    [Fact]
    public void A_tapped_set_reports_itself_to_the_controller_object_and_tiles_hide_and_show()
    {
        using var world = NewWorld();
        var probe = world.CreateObject(GameController.ObjectName).AddComponent<TapProbe>();
        var gs = world.Instantiate(world.Resources.Load(GimmickSetTemplate.Path)!).GetComponent<GimmickSet>()!;
        gs.setFields(TYPE.GOAL, 0, 0, DIRECTION.RIGHT, false, -1, "Goal1");
        gs.StartCoroutine(gs.selectFirstGimmickAsync(true));
        gs.tapped();
        Assert.Equal([gs], probe.tapped);

        gs.hideDispHitAreas();
        Assert.False(gs.HitAreaDisplays!.activeInHierarchy);
        gs.showDispHitAreas();
        Assert.True(gs.HitAreaDisplays.transform.GetChild(0).gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_deletion_puff_plays_and_removes_itself()
    {
        using var world = NewWorld();
        var fx = world.Instantiate(world.Resources.Load(KillGimmickParticleTemplate.Path)!, new Vector3(5, 20, 5), Quaternion.Identity);
        var emitter = fx.GetComponent<ParticleEmitter>()!;
        world.Step(0.05f);
        Assert.True(emitter.isPlaying);
        world.RunFor(emitter.duration + 0.1f, 0.05f);
        Assert.True(fx.isDestroyed);
    }
}
