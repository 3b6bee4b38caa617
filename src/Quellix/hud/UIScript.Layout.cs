/*
 * Sets which HUD widgets show in each controller state, from a table with one row per widget path
 * and one column per state. updateDisplayUI takes the column of the current state, applies it to
 * every row, and then does what the table cannot express: pace, finger hint, camera mode text, and
 * the write or edit extras. Those steps run after the table pass because they build on the
 * visibility it has set. A new state needs an entry in every row, at the position of its enum
 * value.
 */
namespace Quellix;

public sealed partial class UIScript
{
    /// <summary>
    /// Keep has no case in the switch below, so the node stays as it was: a slider hidden in EDIT
    /// is still hidden on entering CAMERA_AUTO until something else shows it. FastForward and
    /// LastRun are decided anew at each update.
    /// </summary>
    private enum Show { Off, On, Keep, FastForward, LastRun }

    // Columns: WRITE, CREATE, EDIT, CAMERA_AUTO, CAMERA_MANUAL, DELETING.
    private static readonly (string Path, Show[] ByState)[] StateLayout =
    [
        ("btn_menu", [Show.On, Show.On, Show.On, Show.Off, Show.Off, Show.On]),
        ("btn_play", [Show.Off, Show.Off, Show.On, Show.Off, Show.Off, Show.Off]),
        ("btn_stop", [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        ("btn_replay", [Show.Off, Show.Off, Show.LastRun, Show.Off, Show.Off, Show.Off]),
        ("btn_ff", [Show.Off, Show.Off, Show.Off, Show.FastForward, Show.FastForward, Show.Off]),
        ("btn_slow", [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        ("btn_pause", [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        ("Bottom/btn_trash", [Show.Off, Show.Off, Show.On, Show.Off, Show.Off, Show.Off]),
        ("Bottom/EditMode", [Show.Off, Show.Off, Show.Off, Show.Off, Show.Off, Show.Off]),
        ("Bottom/CameraMode", [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        ("Bottom/CameraAutoSlider", [Show.Off, Show.Off, Show.Off, Show.Keep, Show.Keep, Show.Off]),
        ("CrossKey", [Show.Off, Show.Off, Show.On, Show.Off, Show.On, Show.Off]),
        ("Bottom/CemeraController", [Show.Off, Show.Off, Show.Off, Show.On, Show.On, Show.Off]),
        ("Bottom/btn_undo", [Show.On, Show.Off, Show.Off, Show.Off, Show.Off, Show.Off]),
        ("Bottom/btn_fix", [Show.On, Show.Off, Show.Off, Show.Off, Show.Off, Show.Off]),
    ];

    /// <summary>Fast forward is offered once the controller allows it, or to a player who found the title's hidden target.</summary>
    private bool FastForwardOffered => (Controller?.allowFF ?? false) || world.Session().TapFFCount >= FastForwardTaps;

    /// <summary>Sets the HUD for the controller's current state.</summary>
    public void updateDisplayUI()
    {
        if (State is not { } state) return;
        int column = (int)state;
        // States beyond DELETING have no column; the HUD then stays untouched, and the steps after
        // the table are skipped as well.
        if (column < 0 || column > (int)GameController.STATE.DELETING) return;
        foreach (var (path, byState) in StateLayout)
        {
            var node = Node(path);
            switch (byState[column])
            {
                case Show.On: node.SetActive(true); break;
                case Show.Off: node.SetActive(false); break;
                // Read only here, so a change of the condition shows at the next update.
                case Show.FastForward: node.SetActive(FastForwardOffered); break;
                case Show.LastRun: node.SetActive(Controller?.hasLastRun ?? false); break;
            }
        }
        // Pace belongs to a run: outside play nothing is held or slowed.
        if (state is not (GameController.STATE.CAMERA_AUTO or GameController.STATE.CAMERA_MANUAL)) ResetPace();
        // Hidden in every state, WRITE included; updateWriteFinger brings it back.
        BasicPanel.Get(BasicPanelLayout.FingerName).SetActive(false);
        if (state is GameController.STATE.CAMERA_AUTO or GameController.STATE.CAMERA_MANUAL) ShowCameraMode(state);
        // Undo and fix start visible but disabled, until a later updateWriteDisplayUI call enables
        // them.
        if (state == GameController.STATE.WRITE) updateWriteDisplayUI(false, false, true);
        else if (state == GameController.STATE.EDIT) crossKeyAnimation();
    }

    private void ShowCameraMode(GameController.STATE state)
    {
        var t = HudTexts.For(JA_OR_EN);
        Node<FittedLabel>("Bottom/CameraMode/Mode").FullText = state == GameController.STATE.CAMERA_MANUAL ? t.CameraManual : t.CameraAuto;
    }
}
