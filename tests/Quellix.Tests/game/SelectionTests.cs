/*
 * Checks what happens when a placed set is exchanged for another contraption in a running game
 * scene. Each test loads a course, builds a choice from a set's own selectable data, passes it to
 * ReselectPlacedSet and runs one frame before looking at the result. References to the old objects
 * are taken before the swap, because the sets hold new ones afterwards.
 */
namespace Quellix.Tests.game;

/// <summary>Swapping a placed set for another contraption and relinking the course around it.</summary>
public class SelectionTests
{
    /// <summary>
    /// Starts from the set's current data, so that only the id and the icon, which get the same
    /// name, differ from what is placed.
    /// </summary>
    private static SelectableData Choice(PlacedSet gs, string id)
    {
        var d = gs.GetSelectableData();
        d.CurrentId = d.CurrentIcon = id;
        return d;
    }

    [Fact]
    public void A_swapped_set_is_rebuilt_and_linked_to_both_neighbours_again()
    {
        using var rig = new GameSceneRig();
        // The sets abut along x: 0 + 1 = 1 and 1 + 2 = 3, so the middle one has a neighbour on
        // both sides to be linked to.
        rig.LoadCourse(GameSceneRig.StraightCourse((0, 0, Direction.Right, 1), (1, 0, Direction.Right, 2), (3, 0, Direction.Right, 1)));
        var sets = rig.Game.PlacedSets;
        var oldFirst = sets[1].FirstObject!;
        rig.Game.ReselectPlacedSet(Choice(sets[1], "Domino"));
        rig.Frame();
        Assert.True(oldFirst.isDestroyed);
        Assert.NotSame(oldFirst, sets[1].FirstObject);
        Assert.Same(sets[0].LastObject, Sender(sets[1].FirstObject!).Prev);
        Assert.Same(sets[1].FirstObject, Sender(sets[0].LastObject!).Next);
        Assert.Same(sets[1].LastObject, Sender(sets[2].FirstObject!).Prev);
        Assert.Same(sets[2].FirstObject, Sender(sets[1].LastObject!).Next);
    }

    [Fact]
    public void Swapping_the_second_pass_of_a_crossing_swaps_the_first_pass_too()
    {
        using var rig = new GameSceneRig();
        // The first pass (no tap area) and the second pass that names it, on the same cell.
        rig.LoadCourse("{\"gimmickset_data_list\":[" +
            "{\"type\":5,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Domino_inter\",\"gs_id\":1,\"is_exist_slave\":false,\"slave_gs_id\":0}," +
            "{\"type\":5,\"x\":0,\"z\":0,\"dir\":1,\"is_first_curve_clockwise\":true,\"length\":-1,\"gsname\":\"Domino_inter\",\"gs_id\":2,\"is_exist_slave\":true,\"slave_gs_id\":1}]}");
        var (first, second) = (rig.Game.PlacedSets[0], rig.Game.PlacedSets[1]);
        Assert.Same(first, second.SlaveGS);
        // ToList fixes the old contraptions now; a lazy Concat would be read only after the swap.
        var before = first.Contraptions.Concat(second.Contraptions).ToList();
        rig.Game.ReselectPlacedSet(Choice(second, "BallInter"));
        rig.Frame();
        Assert.Equal(("BallInter", "BallInter"), (first.SetName, second.SetName));
        Assert.All(before, g => Assert.True(g.isDestroyed));
        Assert.NotEmpty(first.Contraptions);
        Assert.NotEmpty(second.Contraptions);
    }

    private static CameraTargetSender Sender(Quellix.Engine.GameObject go) => go.GetComponent<CameraTargetSender>()!;
}
