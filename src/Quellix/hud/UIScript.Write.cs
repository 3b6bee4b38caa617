using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class UIScript
{
    /// <summary>Shows or hides undo and fix, and enables their buttons.</summary>
    public void updateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay)
    {
        var undo = Node("Bottom/btn_undo");
        var fix = Node("Bottom/btn_fix");
        undo.SetActive(isDisplay);
        fix.SetActive(isDisplay);
        if (!isDisplay) return;
        undo.Get<Button>("btn").Enabled = undoEnabled;
        fix.Get<Button>("btn").Enabled = fixEnabled;
    }

    /// <summary>
    /// Shows the finger hint pointing at a window point (pixels, y down), or hides it. The tip stops short of
    /// the point, below and to the right, so that the hand does not cover the route's end it shows.
    /// </summary>
    public void updateWriteFinger(bool isDisplay, Vector2 screenPos)
    {
        var finger = BasicPanel.Get(BasicPanelLayout.FingerName);
        finger.SetActive(isDisplay);
        if (!isDisplay) return;
        finger.Position = finger.Parent!.ScreenToLocal(screenPos) + BasicPanelLayout.FingerTipGap;
    }

    public void actionUndo()
    {
        PlayButtonSound();
        SendToTouchController("doUndo");
    }

    public void actionFix() => SendToTouchController("doFix");
}
