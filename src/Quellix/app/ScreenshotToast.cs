using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Says where F12 put the screenshot: a short line at the bottom of the window for a few seconds, over every
/// scene. It belongs to the window, not to a scene, so it outlives scene changes.
/// </summary>
public sealed class ScreenshotToast
{
    public const float ShowSeconds = 3f;
    private static readonly Vector2 Size = new(720, 52);
    private const float FromBottom = 18f;
    private const float FontSize = 20f;

    private readonly Panel _panel;
    private readonly FittedLabel _text;
    private float _left;

    public ScreenshotToast()
    {
        _panel = new Panel("ScreenshotToast") { Size = Size, CornerRadius = Size.Y * 0.5f, Color = UiPalette.Ink.Fade(0.85f), Active = false };
        _panel.AnchorTo(UiAnchor.Bottom, new Vector2(0, -FromBottom));
        _text = _panel.Add(new FittedLabel("Text", "") { FontSize = FontSize, Size = Size - new Vector2(40, 8), Color = UiColor.White });
    }

    public string Text => _text.FullText;
    public bool Showing => _panel.Active;

    public void Show(string text)
    {
        _text.FullText = text;
        _left = ShowSeconds;
        _panel.Active = true;
    }

    /// <summary>Counts down in real seconds and keeps the line on top of whatever the scene has drawn.</summary>
    public void Update(UiRoot root, float realSeconds)
    {
        if (!_panel.Active) return;
        _left -= realSeconds;
        if (_left <= 0)
        {
            _panel.Active = false;
            return;
        }
        if (_panel.Parent != root.Root || root.Root.Children[^1] != _panel)
        {
            _panel.RemoveFromParent();
            root.Root.Add(_panel);
        }
    }
}
