namespace Quellix;

/// <summary>What the HUD's buttons ask of the scene's controller.</summary>
public interface IControllerCommands
{
    void play();
    void stop();
    void edit();
    void trash();
    void changeAuto();
    void changeManual();
    void blinkStopAll();
    void hideSelectorIfAppear();
    void reselectGimmickSet(SelectableData data);
    void saveWorld(int saveDataIndex);
    void loadGimmickProcessCompleted();
}
