namespace Quellix;

/// <summary>What the HUD's buttons ask of the scene's controller.</summary>
public interface IControllerCommands
{
    void Play();
    void Stop();
    void Edit();
    void Trash();
    void ChangeAuto();
    void ChangeManual();
    void BlinkStopAll();
    void HideSelectorIfAppear();
    void ReselectPlacedSet(SelectableData data);
    void SaveWorld(int saveDataIndex);
    void LoadSetProcessCompleted();
}
