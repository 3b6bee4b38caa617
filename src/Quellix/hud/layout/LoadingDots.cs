/*
 * Draws three circles in a row that take turns rising from a common resting height. OnUpdate moves
 * a clock that wraps at Period, and OnDraw derives each height from that one field, so no dot
 * keeps state of its own.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Three dots that hop one after another while something loads.</summary>
public sealed class LoadingDots : Widget
{
    private const int Count = 3;
    private const float Period = 0.9f;
    private const float Hop = 10f;
    private static readonly UiColor[] Colors = [UiPalette.Coral, UiPalette.Butter, UiPalette.Mint];
    private float _time;

    public LoadingDots(string name = "") : base(name) => Size = new Vector2(90, 40);

    protected override void OnUpdate(float dt, UiRoot root) => _time = (_time + dt) % Period;

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        var r = ScreenRect;
        float radius = r.Height * 0.22f;
        float step = r.Width / Count;
        for (int i = 0; i < Count; i++)
        {
            // Each dot trails its left neighbour by 0.18 of a cycle: at _time 0.225 dot 0 is a
            // quarter turn in and at its full 10 units, dot 1 at about 4.3.
            float phase = (_time / Period - i * 0.18f) * MathF.Tau;
            // Max cuts off the sine's negative half, so a dot rests for half of each cycle.
            float lift = MathF.Max(0, MathF.Sin(phase)) * Hop * context.PixelsPerUnit;
            var c = new Vector2(r.X + step * (i + 0.5f), r.Center.Y + radius - lift);
            painter.FillCircle(c, radius, context.Apply(Colors[i % Colors.Length]));
        }
    }
}
