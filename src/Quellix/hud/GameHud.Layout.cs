/*
 * Decides which HUD widgets are visible in each controller state. UpdateDisplayUI uses the state's
 * number as a column into StateLayout and applies that column's rule to each widget of the
 * language root in use. Work that the table cannot express follows the loop: ending a run's pace,
 * hiding the finger, and setting up the camera caption, the write display or the arrow blink.
 */
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class GameHud
{
    /// <summary>
    /// Keep leaves a widget as it is; FastForward and LastRun are decided from conditions read at
    /// the moment of the update.
    /// </summary>
    private enum Show { Off, On, Keep, FastForward, LastRun }

    // Columns: WRITE, CREATE, EDIT, CAMERA_AUTO, CAMERA_MANUAL, DELETING.
    private static readonly (Func<LanguageHud, Widget> Part, Show[] ByState)[] StateLayout =
    [
        (h => h.Top.Menu, [Show.On, Show.On, Show.On, Show.Off, Show.Off, Show.On]),
        (h => h.Top.Play, [Show.Off, Show.Off, Show.On, Show.Off, Show.Off, Show.Off]),
        (h => h.Top.Stop, [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        (h => h.Top.Replay, [Show.Off, Show.Off, Show.LastRun, Show.Off, Show.Off, Show.Off]),
        (h => h.Top.FastForward, [Show.Off, Show.Off, Show.Off, Show.FastForward, Show.FastForward, Show.Off]),
        (h => h.Top.Slow, [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        (h => h.Top.Pause, [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        (h => h.Bottom.Trash, [Show.Off, Show.Off, Show.On, Show.Off, Show.Off, Show.Off]),
        (h => h.Bottom.EditMode, [Show.Off, Show.Off, Show.Off, Show.Off, Show.Off, Show.Off]),
        (h => h.Bottom.CameraMode, [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        (h => h.Bottom.AutoSlider, [Show.Off, Show.Off, Show.Off, Show.Keep, Show.Keep, Show.Off]),
        (h => h.CrossKey.Root, [Show.Off, Show.Off, Show.On, Show.Off, Show.On, Show.Off]),
        (h => h.Bottom.CameraController, [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        (h => h.Bottom.Undo, [Show.On, Show.Off, Show.Off, Show.Off, Show.Off, Show.Off]),
        (h => h.Bottom.Fix, [Show.On, Show.Off, Show.Off, Show.Off, Show.Off, Show.Off]),
    ];

    /// <summary>Fast forward is offered once the controller allows it, or to a player who found the title's hidden target.</summary>
    private bool FastForwardOffered => (Controller?.AllowFF ?? false) || world.Session().TapFFCount >= FastForwardTaps;

    /// <summary>Sets the HUD for the controller's current state.</summary>
    public void UpdateDisplayUI()
    {
        // With no state to show, the HUD stays as it was.
        if (State is not { } state) return;
        int column = (int)state;
        // Each row holds six entries, for columns 0 to 5, so a state beyond Deleting would index
        // past its end; such a state changes nothing.
        if (column < 0 || column > (int)ControllerState.Deleting) return;
        var parts = Lang;
        foreach (var (part, byState) in StateLayout)
        {
            // The selector is run on each update rather than stored as a widget, so the same table
            // serves whichever language root is current.
            var node = part(parts);
            // Keep has no case here, so the auto slider enters either camera state with the
            // visibility it already had. In Edit, column 2, Replay falls to LastRun and shows only
            // if the controller has a last run.
            switch (byState[column])
            {
                case Show.On: node.SetActive(true); break;
                case Show.Off: node.SetActive(false); break;
                case Show.FastForward: node.SetActive(FastForwardOffered); break;
                case Show.LastRun: node.SetActive(Controller?.HasLastRun ?? false); break;
            }
        }
        // Pace belongs to a run: outside play nothing is held or slowed.
        if (state is not (ControllerState.CameraAuto or ControllerState.CameraManual)) ResetPace();
        _hud.Basic.Finger.SetActive(false);
        if (state is ControllerState.CameraAuto or ControllerState.CameraManual) ShowCameraMode(state);
        if (state == ControllerState.Write) UpdateWriteDisplayUI(false, false, true);
        else if (state == ControllerState.Edit) CrossKeyAnimation();
    }

    /// <summary>
    /// Called only for the two camera states, so anything other than CameraManual means automatic.
    /// </summary>
    private void ShowCameraMode(ControllerState state)
    {
        var t = HudTexts.For(JaOrEn);
        Lang.Bottom.CameraModeLabel.FullText = state == ControllerState.CameraManual ? t.CameraManual : t.CameraAuto;
    }
}
