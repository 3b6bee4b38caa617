namespace Quellix;

/// <summary>What the game scene controller asks of its HUD. The HUD keeps no game state: it redraws when asked.</summary>
public interface IGameHud
{
    /// <summary>Choices for the set being swapped; written before the selector opens or refills.</summary>
    SelectableData? SelectableData { get; set; }

    void UpdateDisplayUI();
    void UpdateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay);
    void UpdateWriteFinger(bool isDisplay, System.Numerics.Vector2 screenPos);
    void UpdateBombSprite(int count);
    void ShowSelector();
    void CreateSelectMenuInner();
    void HideSelector();
    void ShowExplain2();
    void OnSaved(int index);
    /// <summary>A short notice to the player, in both languages (the HUD shows the one in use).</summary>
    void ShowMessage(string ja, string en);

    /// <summary>The goal was reached <paramref name="seconds"/> of game time after play began.</summary>
    void ShowGoalBanner(float seconds) { }

    /// <summary>The chain stopped in <paramref name="gs"/>: a balloon beside it says so until the outcome is cleared.</summary>
    void ShowStallBalloon(PlacedSet gs) { }

    /// <summary>Takes the goal banner and the stall balloon away.</summary>
    void HideOutcome() { }
}

/// <summary>A HUD that draws nothing: headless runs and scenes without one.</summary>
public class NullGameHud : IGameHud
{
    public static readonly NullGameHud Instance = new();
    public SelectableData? SelectableData { get; set; }
    public void UpdateDisplayUI() { }
    public void UpdateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay) { }
    public void UpdateWriteFinger(bool isDisplay, System.Numerics.Vector2 screenPos) { }
    public void UpdateBombSprite(int count) { }
    public void ShowSelector() { }
    public void CreateSelectMenuInner() { }
    public void HideSelector() { }
    public void ShowExplain2() { }
    public void OnSaved(int index) { }
    public virtual void ShowMessage(string ja, string en) { }
}
