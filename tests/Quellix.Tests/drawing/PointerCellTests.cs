using System.Numerics;
using Quellix.Tests.game;

namespace Quellix.Tests.drawing;

/// <summary>The cell drawn is the cell under the mouse, whatever the window's shape and the camera's distance.</summary>
public class PointerCellTests
{
    [Theory]
    [InlineData(1280, 720, 233f)]
    [InlineData(800, 600, 233f)]
    [InlineData(1280, 400, 299f)]
    [InlineData(1920, 1080, 150f)]
    [InlineData(720, 1280, 299f)]
    public void The_mouse_draws_the_cell_it_is_over_and_a_finger_the_cell_20dp_above_it(int width, int height, float distance)
    {
        using var rig = new GameSceneRig();
        rig.Input.WindowSize = new Vector2(width, height);
        rig.Camera.WantedDistance = distance;
        rig.Camera.DistanceClamp = new Vector2(distance, distance);
        rig.SettleCamera();

        // Off the centre of the cell by almost half a cell each way: still that cell.
        var cell = (x: 3, z: -4);
        var centre = rig.WindowPointOf(new Vector3(cell.x * 10f, 0, cell.z * 10f));
        var corner = rig.WindowPointOf(new Vector3(cell.x * 10f + 4.5f, 0, cell.z * 10f + 4.5f));
        var nearEdge = centre + (corner - centre) * 0.9f;
        foreach (var p in new[] { centre, nearEdge })
        {
            rig.Press(p);
            rig.Release();
            Assert.Equal([cell], rig.Route);
            rig.Drawing.Reset();
        }

        // A finger draws 20 dp above itself so that it does not hide the cell.
        const int fingerId = 1001;
        var finger = rig.FingerOnCell(cell.x, cell.z, fingerId);
        Assert.True(finger.Y > centre.Y);
        rig.Input.Press(finger, fingerId);
        rig.Frame();
        rig.Input.Release(fingerId);
        rig.Frame();
        Assert.Equal([cell], rig.Route);
    }
}
