namespace Quellix;

/// <summary>What the HUD and the controller ask of the route drawing.</summary>
public interface IRouteCommands
{
    void TouchEnable();
    void TouchDisable();
    void DoUndo();
    void DoFix();
}
