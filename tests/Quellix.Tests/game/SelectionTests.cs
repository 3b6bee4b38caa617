/*
 * Checks that choosing another contraption for a placed set rebuilds its objects while the set
 * itself stays in the course. Choice builds the request as the selector would hand it over, and
 * reselectGimmickSet carries it out. Old objects are remembered before the swap and examined a
 * frame later.
 */
namespace Quellix.Tests.game;

/// <summary>Swapping a placed set for another contraption and relinking the course around it.</summary>
public class SelectionTests
{
    private static SelectableData Choice(GimmickSet gs, string id)
    {
        // Starts from the set's own data, so only the chosen id and icon differ from what the set
        // reports.
        var d = gs.getSelectableData();
        d.currentId = d.currentIcon = id;
        return d;
    }

    [Fact]
    public void A_swapped_set_is_rebuilt_and_linked_to_both_neighbours_again()
    {
        using var rig = new GameSceneRig();
        // Three runs without gaps, at x = 0, 1 to 2 and 3, so the middle set has a neighbour on
        // both sides.
        rig.LoadCourse(GameSceneRig.StraightCourse((0, 0, DIRECTION.RIGHT, 1), (1, 0, DIRECTION.RIGHT, 2), (3, 0, DIRECTION.RIGHT, 1)));
        var sets = rig.Game.gimmickSets;
        var oldFirst = sets[1].firstObject!;
        // Choosing the id the set already has still rebuilds it, which is why the identity of the
        // first object is compared.
        rig.Game.reselectGimmickSet(Choice(sets[1], "Domino"));
        rig.Frame();
        Assert.True(oldFirst.isDestroyed);
        Assert.NotSame(oldFirst, sets[1].firstObject);
        // Both joints are checked in both directions; a link restored on one side only would break
        // the chain there.
        Assert.Same(sets[0].lastObject, Sender(sets[1].firstObject!).prev);
        Assert.Same(sets[1].firstObject, Sender(sets[0].lastObject!).next);
        Assert.Same(sets[1].lastObject, Sender(sets[2].firstObject!).prev);
        Assert.Same(sets[2].firstObject, Sender(sets[1].lastObject!).next);
    }

    [Fact]
    public void Swapping_the_second_pass_of_a_crossing_swaps_the_first_pass_too()
    {
        using var rig = new GameSceneRig();
        // The first pass (no tap area) and the second pass that names it, on the same cell.
        rig.LoadCourse("{\"gimmickset_data_list\":[" +
            "{\"type\":5,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Domino_inter\",\"gs_id\":1,\"is_exist_slave\":false,\"slave_gs_id\":0}," +
            "{\"type\":5,\"x\":0,\"z\":0,\"dir\":1,\"is_first_curve_clockwise\":true,\"length\":-1,\"gsname\":\"Domino_inter\",\"gs_id\":2,\"is_exist_slave\":true,\"slave_gs_id\":1}]}");
        var (first, second) = (rig.Game.gimmickSets[0], rig.Game.gimmickSets[1]);
        Assert.Same(first, second.slaveGS);
        // The list is copied now because the sets' own gimmicks are replaced by the swap.
        var before = first.gimmicks.Concat(second.gimmicks).ToList();
        rig.Game.reselectGimmickSet(Choice(second, "BallInter"));
        rig.Frame();
        // Only the second pass was handed over, so the first can have changed only through
        // slaveGS.
        Assert.Equal(("BallInter", "BallInter"), (first.gsname, second.gsname));
        Assert.All(before, g => Assert.True(g.isDestroyed));
        Assert.NotEmpty(first.gimmicks);
        Assert.NotEmpty(second.gimmicks);
    }

    private static CameraTargetSender Sender(Quellix.Engine.GameObject go) => go.GetComponent<CameraTargetSender>()!;
}
