using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>
/// Drives the title scene to a moment worth a picture: the title itself, the settings menu (--menu, with --shadow-off flipping its shadow switch), the slot
/// chooser (--load), the book (--book), the social panel (--social), the rate dialog (--rate), the code entry with text typed (--code-entry [--text TEXT]) or the quit question (--quit), each once its slide has settled.
/// </summary>
public sealed class TitleShot : IFrameScript
{
    private const int SettleFrames = 40;
    /// <summary>Frames before the picture once a panel was opened: its slide takes 0.3 s.</summary>
    private const int OpenedFrames = 24;

    /// <summary>Typed into the code field for its picture: Japanese that is not a code.</summary>
    public const string SampleCode = "ひみつのことば";

    private readonly Action<TitleScreen>? _open;
    private int _frames;
    private bool _opened;

    public TitleShot(Options o)
    {
        if (o.Has("--menu")) _open = t => { t.ActionMenuOpen(); if (o.Has("--shadow-off")) t.ActionMenuSwitchShadow(); };
        else if (o.Has("--load")) _open = t => t.ActionLoadDataSelector();
        else if (o.Has("--book")) _open = t => t.ActionBookOpen();
        else if (o.Has("--social")) _open = t => t.LineScript.ActionLineMenuOpen();
        else if (o.Has("--rate")) _open = t => t.PleaseListener.Show();
        else if (o.Has("--code-entry")) _open = t => { t.ActionInputCode(); t.CodeField.Text = o.Get("--text") ?? SampleCode; };
        else if (o.Has("--quit")) _open = t => t.OnBackKey();
    }

    public ScriptedInput Input { get; } = new();

    public bool Frame(World world, int frame)
    {
        if (++_frames < (_opened ? OpenedFrames : SettleFrames)) return false;
        if (_open != null && !_opened)
        {
            if (world.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>() is { } title) _open(title);
            _opened = true;
            _frames = 0;
            return false;
        }
        return true;
    }
}
