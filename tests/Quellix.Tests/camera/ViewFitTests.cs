/*
 * Projects the distance and sideways shift returned by `ViewFit.TopView` back to pixels and checks
 * where the grid's edges land on screens of different shapes.
 */
using System.Numerics;

namespace Quellix.Tests.camera;

public class ViewFitTests
{
    [Theory]
    [InlineData(1280, 720, 310)]
    [InlineData(800, 600, 258)]
    [InlineData(1280, 400, 172)]
    [InlineData(2560, 1080, 465)]
    [InlineData(720, 1280, 551)] // the column would leave less than half: the grid gets the whole width
    public void The_grid_fits_beside_the_hud_column_and_fills_most_of_the_tighter_axis(int w, int h, float reserved)
    {
        var extent = OrbitCamera.GridExtent;
        var (d, shift) = ViewFit.TopView(extent, new Vector2(w, h), reserved, 60f);
        // The view spans 60 degrees vertically, so half of it is pi/6, and `d * 2 * tan(pi/6)` is
        // the world height that fills `h` pixels.
        float pixelsPerUnit = h / (d * 2f * MathF.Tan(MathF.PI / 6f));
        float left = w / 2f + (-extent.X / 2 - shift) * pixelsPerUnit;
        float right = w / 2f + (extent.X / 2 - shift) * pixelsPerUnit;
        float height = extent.Y * pixelsPerUnit;
        // At 1280 wide, 310 is under 640, so the free part is 310..1280 with its centre at 795. At
        // 720 wide, 551 exceeds 360, so it starts at 0.
        float freeLeft = reserved <= w / 2f ? reserved : 0;
        Assert.True(left >= freeLeft - 0.5f && right <= w + 0.5f, $"{left}..{right}");
        Assert.True(height <= h + 0.5f);
        float fill = MathF.Max((right - left) / (w - freeLeft), height / h);
        Assert.InRange(fill, ViewFit.FillFraction - 0.01f, ViewFit.FillFraction + 0.01f);
        // Centred in the free part.
        Assert.Equal((freeLeft + w) / 2f, (left + right) / 2f, 0.5f);
    }
}
