/*
 * Runs the trash commands on a seven-object course and checks the state, HUD, sounds and scene
 * objects they leave. Trash starts a count-down during which the state stays Edit, and a second
 * call before its end cancels it. Once it runs out, the state goes through Deleting to Write. Each
 * test builds its own GameSceneRig, loads the course and advances it frame by frame, so the
 * timings are simulated seconds.
 */
using Quellix.Engine;

namespace Quellix.Tests.game;

/// <summary>The trash count-down and the animated deletion of the course.</summary>
public class DeletionTests
{
    // Seven contraption objects: a run of three and a run of four domino cells.
    private static readonly string SevenObjects = GameSceneRig.StraightCourse((0, 0, Direction.Right, 3), (3, 0, Direction.Right, 4));

    /// <summary>
    /// The expected sprites are the numbers shown so far plus a closing 0 from the cancel: after
    /// 1.0 s the count has shown 3 and 2, which gives 3, 2, 0. The 0 makes no sound, so the sound
    /// count is the length minus one.
    /// </summary>
    [Theory]
    [InlineData(0.05f, new[] { 3, 0 })]
    [InlineData(1.0f, new[] { 3, 2, 0 })]
    [InlineData(1.75f, new[] { 3, 2, 1, 0 })]
    public void A_second_press_before_the_count_down_ends_cancels_the_deletion(float after, int[] bombs)
    {
        using var rig = new GameSceneRig();
        rig.LoadCourse(SevenObjects);
        rig.Game.Trash();
        rig.RunSeconds(after);
        rig.Game.Trash();
        // Three seconds outlast a whole count-down, so a cancelled one that still woke up would
        // show in the checks below.
        rig.RunSeconds(3f);
        Assert.Equal(ControllerState.Edit, rig.Game.State);
        Assert.False(rig.Game.IsCountDown);
        Assert.Equal(bombs, rig.Hud.BombSprites);
        Assert.Equal(bombs.Length - 1, rig.Played("se_countDown"));
        Assert.Equal(7, rig.Game.PlacedSets.Sum(s => s.Contraptions.Count(g => !g.isDestroyed)));
    }

    [Fact]
    public void A_cancel_and_a_new_press_run_one_count_down_and_one_deletion()
    {
        using var rig = new GameSceneRig();
        rig.LoadCourse(SevenObjects);
        rig.Game.Trash();
        rig.RunSeconds(0.3f);
        rig.Game.Trash();
        rig.Game.Trash(); // the first count-down is still waiting: it must not wake up too
        rig.RunSeconds(1.5f);
        Assert.Equal(ControllerState.Edit, rig.Game.State); // the first one would have ended by now
        // The second count-down is now 1.85 s old, just past its end, and the deletion it started
        // is still under way.
        rig.RunSeconds(0.35f);
        Assert.Equal(ControllerState.Deleting, rig.Game.State);
        rig.RunSeconds(2f);
        Assert.Equal(ControllerState.Write, rig.Game.State);
        Assert.Equal(7, KillEffects(rig));
        Assert.Equal(3, rig.Played("se_killGimmick"));
    }

    [Fact]
    public void Deleting_seven_objects_sounds_for_the_first_fourth_and_seventh_and_returns_to_drawing()
    {
        using var rig = new GameSceneRig();
        rig.LoadCourse(SevenObjects);
        // Both values differ from what the deletion must leave, so the checks for 0 and false
        // below prove a reset.
        rig.Game.PlayTimer = 15;
        rig.Game.AllowFF = true;
        var objects = rig.Game.PlacedSets.SelectMany(s => s.Contraptions).ToList();
        rig.Game.Trash();
        rig.RunSeconds(3 * Define.CountDownTime - 0.1f);
        Assert.Equal(ControllerState.Edit, rig.Game.State);

        // (effects so far, sounds so far) after each frame, once per new effect.
        var seen = new List<(int effects, int sounds)>();
        // An entry is added only when the effect count changes, so two effects in one frame would
        // skip a pair and fail the comparison. The limit of 60 frames, one second, ends the loop
        // if Write never comes.
        for (int i = 0; i < 60 && rig.Game.State != ControllerState.Write; i++)
        {
            rig.Frame();
            var now = (KillEffects(rig), rig.Played("se_killGimmick"));
            if (now.Item1 > 0 && (seen.Count == 0 || seen[^1].effects != now.Item1)) seen.Add(now);
        }
        Assert.Equal([(1, 1), (2, 1), (3, 1), (4, 2), (5, 2), (6, 2), (7, 3)], seen);

        Assert.Equal(ControllerState.Write, rig.Game.State);
        Assert.Empty(rig.Game.PlacedSets);
        Assert.Equal(0, rig.Game.SetsRoot!.transform.childCount);
        Assert.All(objects, o => Assert.True(o.isDestroyed));
        Assert.Equal(0f, rig.Game.PlayTimer);
        Assert.False(rig.Game.AllowFF);
        Assert.True(rig.Drawing.Stage!.activeSelf);
        Assert.Same(rig.Drawing, rig.World.Ui().Root.TouchReceiver);
        rig.Frame();
        Assert.Same(rig.Drawing, rig.World.Ui().Root.TouchReceiver); // the controller gave them up for good
    }

    [Fact]
    public void Each_object_gets_its_effect_above_it_in_a_shuffled_order()
    {
        using var rig = new GameSceneRig(seed: 7);
        rig.LoadCourse(SevenObjects);
        var positions = rig.Game.PlacedSets.SelectMany(s => s.Contraptions).Select(g => g.transform.position).ToList();
        rig.Game.Trash2();
        rig.RunSeconds(1f);
        var effects = rig.World.AllObjects.Where(o => o.name == GameSceneRig.KillFxName && !o.isDestroyed).Select(o => o.transform.position).ToList();
        Assert.Equal(7, effects.Count);
        for (int i = 0; i < effects.Count; i++)
        {
            // Single throws unless exactly one object stands below the effect.
            var under = positions.Single(p => MathF.Abs(p.X - effects[i].X) < 1e-3f && MathF.Abs(p.Z - effects[i].Z) < 1e-3f);
            float lift = effects[i].Y - under.Y;
            Assert.InRange(lift, GameController.KillEffectHeightMin, GameController.KillEffectHeightMax);
        }
        Assert.NotEqual(positions.Select(p => p.X), effects.Select(p => p.X)); // not in course order
    }

    private static int KillEffects(GameSceneRig rig) => rig.World.AllObjects.Count(o => o.name == GameSceneRig.KillFxName);
}
