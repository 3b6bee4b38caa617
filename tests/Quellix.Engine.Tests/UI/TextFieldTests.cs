/*
 * Checks how a focused text field takes typed text, keys and the clipboard, and when it submits or
 * cancels. The constructor taps the field, so every test starts with focus and can type at once.
 * Results are read from the field's text and from what its two events recorded.
 */
using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class TextFieldTests
{
    private readonly UiHarness _h = new();
    private readonly TextField _field;
    private readonly List<string> _submitted = new();
    private int _cancelled;

    public TextFieldTests()
    {
        _field = _h.Ui.Root.Add(new TextField("Code") { Position = new Vector2(640, 360), Placeholder = "コードを入力" });
        _field.Submitted += _submitted.Add;
        _field.Cancelled += () => _cancelled++;
        _h.Tap(new Vector2(640, 360));
    }

    [Fact]
    public void Typed_and_ime_text_is_appended_and_enter_submits_it_exactly()
    {
        Assert.True(_h.Ui.HasTextFocus);
        _h.Input.Type("ひみつ");
        _h.Step();
        // The space and Enter arrive in the same frame: the text is applied before the submit, and
        // the trailing space is not trimmed.
        _h.Input.Type(" ").KeyDown(Key.Enter);
        _h.Step();
        Assert.Equal(["ひみつ "], _submitted);
        Assert.False(_h.Ui.HasTextFocus);
    }

    [Fact]
    public void Backspace_removes_one_character_also_when_repeating()
    {
        // The emoji is two UTF-16 units; one Backspace must remove both, or half a character would
        // remain.
        _h.Input.Type("abc\U0001F600");
        _h.Step();
        _h.Input.KeyDown(Key.Backspace);
        _h.Step();
        Assert.Equal("abc", _field.Text);
        _h.Input.KeyRepeat(Key.Backspace);
        _h.Step();
        Assert.Equal("ab", _field.Text);
    }

    [Fact]
    public void Ctrl_v_pastes_the_clipboard_without_newlines()
    {
        _h.Input.Clipboard = "コー\nド";
        _h.Input.KeyDown(Key.Ctrl);
        _h.Step();
        // The typed "v" that comes with the key must not end up in the text while Ctrl is held.
        _h.Input.KeyDown(Key.V).Type("v");
        _h.Step();
        Assert.Equal("コード", _field.Text);
    }

    [Fact]
    public void Back_or_a_touch_elsewhere_cancels()
    {
        _h.Input.KeyDown(Key.Back);
        _h.Step();
        Assert.Equal(1, _cancelled);
        _h.Input.KeyUp(Key.Back);
        // Gives the field focus again, so that the tap outside it has something to cancel.
        _h.Tap(new Vector2(640, 360));
        _h.Tap(new Vector2(10, 10));
        Assert.Equal(2, _cancelled);
        Assert.Empty(_submitted);
    }

    [Fact]
    public void Text_is_capped_at_the_max_length()
    {
        _field.MaxLength = 4;
        _h.Input.Type("ゴールゴール");
        _h.Step();
        Assert.Equal("ゴールゴ", _field.Text);
    }
}
