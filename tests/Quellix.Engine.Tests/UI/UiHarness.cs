using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

/// <summary>A root, a scripted input and a recording painter, stepped one frame at a time.</summary>
internal sealed class UiHarness
{
    public const float Dt = 1f / 60f;

    public UiHarness(float width = 1280, float height = 720)
    {
        Input = new ScriptedInput(width, height);
        Ui.SetWindowSize(new Vector2(width, height));
    }

    public UiRoot Ui { get; } = new();
    public ScriptedInput Input { get; }
    public RecordingPainter Painter { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Ui.Update(Dt, Input.Poll());
    }

    public void Draw()
    {
        Painter.Clear();
        Ui.Draw(Painter);
    }

    public void Tap(Vector2 at)
    {
        Input.Press(at);
        Step();
        Input.Release();
        Step();
    }

    /// <summary>Centre of a widget in window pixels after a layout pass.</summary>
    public Vector2 CentreOf(Widget w)
    {
        Ui.Layout();
        return w.ScreenRect.Center;
    }
}

/// <summary>Records what a touch receiver got.</summary>
internal sealed class RecordingReceiver : ITouchReceiver
{
    public List<(string Kind, UiTouch Touch)> Events { get; } = new();
    public void OnTouchPress(UiTouch touch) => Events.Add(("press", touch));
    public void OnTouchDrag(UiTouch touch) => Events.Add(("drag", touch));
    public void OnTouchRelease(UiTouch touch) => Events.Add(("release", touch));
    public IEnumerable<string> Kinds => Events.Select(e => e.Kind);
}
