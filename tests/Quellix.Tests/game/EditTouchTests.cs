/*
 * Feeds scripted fingers to a course of two domino runs and checks the selector, the blinking set
 * and the camera. World positions are projected to window points, pressed, and carried by the
 * interface to the game controller, which tells a tap on a set from a drag of the view. A window
 * point holds only for the camera pose it was computed with, so the camera must settle before a
 * press.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix.Tests.game;

/// <summary>Taps, view drags and pinches on a standing course, through the interface and the camera's rays.</summary>
public class EditTouchTests
{
    private static readonly string TwoRuns = GameSceneRig.StraightCourse((0, 0, Direction.Right, 2), (2, 0, Direction.Right, 2));
    private static readonly Vector3 GroundAway = new(-60, 0, -60);

    private static GameSceneRig EditingRig()
    {
        var rig = new GameSceneRig();
        rig.LoadCourse(TwoRuns);
        // Without this jump the camera could still be moving when a test projects a point, and the
        // finger would miss its set.
        rig.SettleCamera();
        Assert.Same(rig.Game, rig.World.Ui().Root.TouchReceiver);
        return rig;
    }

    private static PlacedSet Set(GameSceneRig rig, int i) => rig.Game.PlacedSets[i];

    /// <summary>The middle of a set's tap area: a run of two cells heading right covers its cell and the next.</summary>
    private static Vector2 OnSet(GameSceneRig rig, int i)
    {
        var s = Set(rig, i);
        // A cell is 10 units wide, so the second run at X = 2 is pressed at world x = 25, the
        // border of its two cells. The point is projected with the current camera, so ask again
        // after the view has moved.
        return rig.WindowPointOf(new Vector3(s.X * 10 + 5, 0.5f, s.Z * 10));
    }

    private static void Tap(GameSceneRig rig, Vector2 p)
    {
        rig.Press(p);
        rig.Release();
    }

    [Fact]
    public void A_tap_on_a_set_opens_the_selector_and_a_tap_on_another_refills_it()
    {
        using var rig = EditingRig();
        Tap(rig, OnSet(rig, 0));
        Assert.True(rig.Game.IsSelectorAppear);
        Assert.Equal(1, rig.Hud.SelectorShown);
        Assert.Same(Set(rig, 0), rig.Hud.SelectableData!.SelfPlacedSet);
        Assert.Equal([true, false], rig.Game.PlacedSets.Select(s => s.IsBlink));
        Assert.Same(Set(rig, 0).transform.Find(GameController.TapAreaInnerPath)!.gameObject, rig.Camera.LastTarget);
        Assert.Equal(1, rig.Played("se_common_btn"));

        rig.Frames(40); // the view glides to the chosen set
        Tap(rig, OnSet(rig, 1));
        // Still 1: the open selector gets new data and is not shown a second time.
        Assert.Equal(1, rig.Hud.SelectorShown);
        Assert.Equal(1, rig.Hud.SelectorRefilled);
        Assert.Same(Set(rig, 1), rig.Hud.SelectableData!.SelfPlacedSet);
        Assert.Equal([false, true], rig.Game.PlacedSets.Select(s => s.IsBlink));
    }

    [Fact]
    public void A_press_on_a_set_that_drags_the_view_opens_nothing()
    {
        using var rig = EditingRig();
        var start = OnSet(rig, 0);
        var target0 = rig.Camera.Target!.position;
        rig.Press(start);
        rig.MoveTo(start + new Vector2(150, 60));
        rig.Frame();
        Assert.True(Vector3.Distance(target0, rig.Camera.Target.position) >= GameController.TapMoveLimit);
        // The grabbed ground stays under the finger, so the release still lands on the same set.
        var under = ScreenPoint.RayThroughWindowPoint(rig.Camera.Camera, start + new Vector2(150, 60), GameSceneRig.Window);
        Assert.True(ScreenPoint.Cast(rig.World, under, GameController.TapLayer, true, out var hit));
        // The collider sits on TapAreaInner, inside TapArea, inside the set, hence two parents up.
        Assert.Same(Set(rig, 0).gameObject, hit.transform.parent!.parent!.gameObject);
        rig.Release();
        Assert.Equal(0, rig.Hud.SelectorShown);
        Assert.False(rig.Game.IsSelectorAppear);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_on_empty_ground_closes_the_selector_unless_the_press_dragged(bool drag)
    {
        // Both cases end with one hide, but from different causes. Without a drag the release
        // hides the selector; with one the drag has already hidden it, and the release must leave
        // the reopened selector alone.
        using var rig = EditingRig();
        Tap(rig, OnSet(rig, 0));
        Assert.True(rig.Game.IsSelectorAppear);
        rig.Press(rig.WindowPointOf(GroundAway));
        if (drag)
        {
            rig.MoveTo(rig.WindowPointOf(GroundAway) + new Vector2(80, 0));
            Assert.Equal(1, rig.Hud.SelectorHidden); // dragging the view closes it at once
            rig.Game.PlacedSetTapped(Set(rig, 1)); // and it opens again while the finger is still down
        }
        rig.Release();
        Assert.Equal(drag, rig.Game.IsSelectorAppear);
        Assert.Equal(1, rig.Hud.SelectorHidden);
        if (!drag) Assert.Null(rig.Camera.LastTarget);
    }

    public static TheoryData<bool, float> Pinches => new()
    {
        { false, 0.9f }, // drawing
        { true, 0.3f },  // editing
    };

    [Theory]
    [MemberData(nameof(Pinches))]
    public void Two_fingers_moving_apart_zoom_in_by_the_scene_s_factor(bool editing, float factor)
    {
        using var rig = editing ? EditingRig() : new GameSceneRig();
        var a = rig.WindowPointOf(GroundAway);
        rig.Input.Press(a, 0).Press(a + new Vector2(100, 0), 1);
        // This frame registers both fingers 100 pixels apart, giving the next move a gap to be
        // compared with.
        rig.Frame();
        float before = rig.Camera.WantedDistance;
        rig.Input.Move(a + new Vector2(110, 0), 1);
        rig.Frame();
        // The gap grows from 100 to 110 pixels, so the wanted distance drops by 10 times speed and
        // factor: 3 times the speed when editing, 9 times when drawing.
        Assert.Equal(before + rig.Camera.PinchZoomSpeed * factor * -10f, rig.Camera.WantedDistance, 3);
    }
}
