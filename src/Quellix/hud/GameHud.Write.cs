using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class GameHud
{
    /// <summary>Shows or hides undo and fix, and enables their buttons.</summary>
    public void UpdateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay)
    {
        var bottom = Lang.Bottom;
        bottom.Undo.SetActive(isDisplay);
        bottom.Fix.SetActive(isDisplay);
        if (!isDisplay) return;
        bottom.UndoButton.Enabled = undoEnabled;
        bottom.FixButton.Enabled = fixEnabled;
    }

    /// <summary>
    /// Shows the finger hint pointing at a window point (pixels, y down), or hides it. The tip stops short of
    /// the point, below and to the right, so that the hand does not cover the route's end it shows.
    /// </summary>
    public void UpdateWriteFinger(bool isDisplay, Vector2 screenPos)
    {
        var finger = _hud.Basic.Finger;
        finger.SetActive(isDisplay);
        if (!isDisplay) return;
        finger.Position = finger.Parent!.ScreenToLocal(screenPos) + BasicPanelLayout.FingerTipGap;
    }

    public void ActionUndo()
    {
        PlayButtonSound();
        ToRouteDrawing(r => r.DoUndo(), "doUndo");
    }

    public void ActionFix() => ToRouteDrawing(r => r.DoFix(), "doFix");
}
