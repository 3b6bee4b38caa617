/*
 * Edits and draws a single line of text, with focus stored in the root's FocusedField, so at most
 * one field per root has it. A click runs Focus, HandleKeys applies typed text, then Backspace,
 * then Enter or Back, and OnDraw shows the result. Focus and edits reset the blink phase that
 * OnUpdate advances, so the caret is visible right after them.
 */
using System.Globalization;
using System.Numerics;
using Quellix.Engine.Input;

namespace Quellix.Engine.UI;

/// <summary>
/// A one-line text entry. A tap gives it the keyboard focus; typed characters (IME results
/// included) and pasted text are appended, Backspace removes the last character, Enter
/// submits, and the back key or a touch elsewhere cancels. Either way the focus is gone after.
/// </summary>
public class TextField : TouchArea
{
    // Caret blink period in seconds.
    private const float BlinkPeriod = 1.0f;
    private float _blink;

    public TextField(string name = "") : base(name)
    {
        Size = new Vector2(320, 56);
        Color = UiColor.White;
        Clicked += Focus;
    }

    public string Text { get; set; } = "";
    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 64;
    public string? Font { get; set; }
    public float FontSize { get; set; } = 26f;
    public UiColor TextColor { get; set; } = UiPalette.Ink;

    public event Action<string>? Submitted;
    public event Action? Cancelled;

    public bool IsFocused => Root?.FocusedField == this;

    public void Focus()
    {
        // Without a root there is nowhere to store focus, so the field stays unfocused.
        if (Root is { } root) root.FocusedField = this;
        _blink = 0;
    }

    internal void HandleKeys(InputState input, UiRoot root)
    {
        if (input.Text.Length > 0)
        {
            // Joining before counting lets a typed combining mark merge with the last character;
            // the limit counts text elements, so a cut never splits a surrogate pair.
            var info = new StringInfo(Text + input.Text);
            Text = info.LengthInTextElements > MaxLength ? info.SubstringByTextElements(0, MaxLength) : info.String;
            _blink = 0;
        }
        if (input.WasKeyPressedOrRepeated(Key.Backspace) && Text.Length > 0)
        {
            var info = new StringInfo(Text);
            Text = info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
            _blink = 0;
        }
        if (input.WasKeyPressed(Key.Enter))
        {
            // Focus is released before the event, so a handler can focus a field again and have it
            // stick.
            root.FocusedField = null;
            Submitted?.Invoke(Text);
        }
        else if (input.WasKeyPressed(Key.Back))
        {
            root.FocusedField = null;
            Cancelled?.Invoke();
        }
    }

    /// <summary>
    /// Only raises the event; FocusedField and Text stay as they are.
    /// </summary>
    internal void RaiseCancelled() => Cancelled?.Invoke();

    protected internal override void OnUpdate(float dt, UiRoot root) => _blink = (_blink + dt) % BlinkPeriod;

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        var r = ScreenRect;
        float k = context.PixelsPerUnit;
        float radius = r.Height * 0.5f;
        bool focused = IsFocused;
        painter.FillRoundedRect(r, radius, context.Apply(Color));
        painter.StrokeRoundedRect(r, radius, 3 * k, context.Apply(focused ? UiPalette.Sky : UiPalette.InkSoft.Fade(0.35f)));
        float px = FontSize * k;
        bool empty = Text.Length == 0;
        string shown = empty ? Placeholder : Text;
        var size = painter.MeasureText(Font, shown, px);
        float x = r.X + radius * 0.8f;
        // A text wider than the field shows its end, where typing and the caret are.
        float room = r.Width - radius * 1.6f;
        // At 320 by 56 and scale 1, the inset is 22.4 and room 275.2; text 300 wide moves left
        // 24.8, putting its end at the right inset.
        if (!empty && size.X > room) x -= size.X - room;
        float y = MathF.Round(r.Center.Y - size.Y * 0.5f);
        painter.PushScissor(r.Inset(2 * k));
        if (shown.Length > 0)
            painter.DrawText(Font, shown, new Vector2(MathF.Round(x), y), px, context.Apply(empty ? UiPalette.InkSoft : TextColor));
        if (focused && _blink < BlinkPeriod * 0.5f)
        {
            // A placeholder has width but is not content, so the caret stays at the start.
            float cx = x + (empty ? 0 : size.X) + 2 * k;
            painter.Line(new Vector2(cx, y), new Vector2(cx, y + size.Y), 2.5f * k, context.Apply(UiPalette.Sky));
        }
        painter.PopScissor();
    }
}
