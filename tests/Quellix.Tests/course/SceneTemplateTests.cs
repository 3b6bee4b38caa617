/*
 * Loads the templates for a placed set, its floor tile and the deletion puff by path, instantiates
 * them in a world and checks their structure and behaviour. Tests make a world of their own
 * through NewWorld, so nothing carries over between them. The tap test needs a TapProbe under the
 * game controller's object name, because a tapped set reports there.
 */
using System.Numerics;
using Quellix.Engine;
using static Quellix.PlacedSet;

namespace Quellix.Tests.course;

/// <summary>Stands where the game scene controller would: records the sets that report a tap.</summary>
internal sealed class TapProbe : Behaviour, ISetTapReceiver
{
    /// <summary>
    /// Keeps the order of taps and would list a set twice if it reported twice, so the test also
    /// catches double reports.
    /// </summary>
    public readonly List<PlacedSet> Tapped = new();
    public void PlacedSetTapped(PlacedSet gs) => Tapped.Add(gs);
}

public class SceneTemplateTests
{
    private static World NewWorld() => new(new WorldOptions { Templates = CourseFixture.AllStandIns, Log = Log.Silent(), RethrowErrors = true });

    [Fact]
    public void The_set_template_holds_a_solid_tap_box_on_the_tap_layer_and_an_empty_tile_container()
    {
        using var world = NewWorld();
        var root = world.Instantiate(world.Resources.Load(PlacedSetTemplate.Path)!);
        var gs = root.GetComponent<PlacedSet>()!;
        var inner = root.transform.Find(TapAreaInnerPath)!.gameObject;
        var box = inner.GetComponent<BoxCollider>()!;
        Assert.Equal(GameController.TapLayer, inner.layer);
        Assert.False(box.isTrigger);
        Assert.Same(root.transform.Find(DispHitAreasName)!.gameObject, gs.HitAreaDisplays);
        // The container starts empty; tiles appear in it only once a set is being selected.
        Assert.Equal(0, gs.HitAreaDisplays!.transform.childCount);
        Assert.NotNull(gs.HitAreaDisplayTemplate);
        // Awake cut the tap layer from every layer, its own included.
        var space = world.PhysicsSystem().Space;
        // Covers all 32 layers, and relies on the set having been instantiated above, since Awake
        // makes the change.
        Assert.All(Enumerable.Range(0, 32), l => Assert.False(space.GetLayerCollision(GameController.TapLayer, l)));
        // Shows that the cut is limited to the tap layer and other pairs still collide.
        Assert.True(space.GetLayerCollision(0, GameController.DrawingLayer));
    }

    [Fact]
    public void The_floor_tile_template_has_seven_hidden_flat_variants_and_shows_one_at_a_time()
    {
        using var world = NewWorld();
        var tile = world.Instantiate(world.Resources.Load(DispHitAreaTemplate.Path)!).GetComponent<HitAreaDisplay>()!;
        Assert.Equal(DispHitAreaTemplate.VariantCount, tile.HitAreaGOs.Length);
        Assert.All(tile.HitAreaGOs, v =>
        {
            Assert.False(v.activeSelf);
            var mesh = v.GetComponent<MeshRenderer>()!.mesh!;
            Assert.True(mesh.TriangleCount > 0);
            Assert.All(mesh.Positions.ToArray(), p => Assert.Equal(0, p.Y));
            // A variant lies flat at height 0 and reaches at most 5 units from its centre, so it
            // fits a square of 10 by 10.
            Assert.All(mesh.Positions.ToArray(), p => Assert.True(MathF.Abs(p.X) <= 5 && MathF.Abs(p.Z) <= 5));
        });
        // Two calls in a row, so the second has to hide what the first one showed.
        tile.SetHitAreaGO(TileTurnRight);
        tile.SetHitAreaGO(TileCurve);
        Assert.Equal([TileCurve], Enumerable.Range(0, 7).Where(i => tile.HitAreaGOs[i].activeSelf));
        Assert.Same(tile.HitAreaGOs[TileCurve], tile.CurrentGO);
        tile.SetColor(new(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(new(0.1f, 0.2f, 0.3f, 0.4f), tile.CurrentGO!.GetComponent<MeshRenderer>()!.color);
    }

    [Fact]
    public void A_tapped_set_reports_itself_to_the_controller_object_and_tiles_hide_and_show()
    {
        using var world = NewWorld();
        var probe = world.CreateObject(GameController.ObjectName).AddComponent<TapProbe>();
        var gs = world.Instantiate(world.Resources.Load(PlacedSetTemplate.Path)!).GetComponent<PlacedSet>()!;
        // The fields are set before the selection starts, so the set has its kind, cell and
        // heading by then.
        gs.SetFields(SetKind.Goal, 0, 0, Direction.Right, false, -1, "Goal1");
        // No frame is stepped in this test, so the tile looked up at the end must already be made
        // when this call returns.
        gs.StartCoroutine(gs.SelectFirstSetAsync(true));
        gs.Tapped();
        Assert.Equal([gs], probe.Tapped);

        gs.HideDispHitAreas();
        Assert.False(gs.HitAreaDisplays!.activeInHierarchy);
        gs.ShowDispHitAreas();
        // Asks the child tile, whose activeInHierarchy also depends on the container being shown
        // again.
        Assert.True(gs.HitAreaDisplays.transform.GetChild(0).gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_deletion_puff_plays_and_removes_itself()
    {
        using var world = NewWorld();
        var fx = world.Instantiate(world.Resources.Load(BlowAwayParticleTemplate.Path)!, new Vector3(5, 20, 5), Quaternion.Identity);
        var emitter = fx.GetComponent<ParticleEmitter>()!;
        world.Step(0.05f);
        Assert.True(emitter.isPlaying);
        // Runs 0.1 seconds past the duration, two extra steps of 0.05, to leave room for rounding
        // and for the removal.
        world.RunFor(emitter.duration + 0.1f, 0.05f);
        Assert.True(fx.isDestroyed);
    }
}
