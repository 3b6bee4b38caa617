namespace Quellix;

public partial class GameController
{
    /// <summary>Whether this controller is the receiver of touches that land on no HUD control.</summary>
    public bool TouchReceiverEnabled;

    /// <summary>The course stands and can be edited: sets show their floor tiles.</summary>
    public void Edit()
    {
        State = ControllerState.Edit;
        Ui.UpdateDisplayUI();
        foreach (var gs in PlacedSets)
            if (gs != null && !gs.gameObject.isDestroyed) gs.ShowDispHitAreas();
    }

    public void TouchEnable() => TouchReceiverEnabled = true;

    public void TouchDisable() => TouchReceiverEnabled = false;
}
