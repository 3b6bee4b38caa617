namespace Quellix;

public partial class GameController
{
    /// <summary>Whether this controller is the receiver of touches that land on no HUD control.</summary>
    public bool touchReceiverEnabled;

    /// <summary>The course stands and can be edited: sets show their floor tiles.</summary>
    public void edit()
    {
        state = STATE.EDIT;
        ui.updateDisplayUI();
        foreach (var gs in gimmickSets)
            if (gs != null && !gs.gameObject.isDestroyed) gs.showDispHitAreas();
    }

    public void touchEnable() => touchReceiverEnabled = true;

    public void touchDisable() => touchReceiverEnabled = false;
}
