namespace Quellix;

/// <summary>What the game scene controller asks of its HUD. The HUD keeps no game state: it redraws when asked.</summary>
public interface IGameHud
{
    /// <summary>Choices for the set being swapped; written before the selector opens or refills.</summary>
    SelectableData? selectableData { get; set; }

    void updateDisplayUI();
    void updateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay);
    void updateWriteFinger(bool isDisplay, System.Numerics.Vector2 screenPos);
    void updateBombSprite(int count);
    void showSelector();
    void createSelectMenuInner();
    void hideSelector();
    void showExplain2();
    void OnSaved(int index);
    /// <summary>A short notice to the player, in both languages (the HUD shows the one in use).</summary>
    void showMessage(string ja, string en);

    /// <summary>The goal was reached <paramref name="seconds"/> of game time after play began.</summary>
    void showGoalBanner(float seconds) { }

    /// <summary>The chain stopped in <paramref name="gs"/>: a balloon beside it says so until the outcome is cleared.</summary>
    void showStallBalloon(GimmickSet gs) { }

    /// <summary>Takes the goal banner and the stall balloon away.</summary>
    void hideOutcome() { }
}

/// <summary>A HUD that draws nothing: headless runs and scenes without one.</summary>
public class NullGameHud : IGameHud
{
    public static readonly NullGameHud Instance = new();
    public SelectableData? selectableData { get; set; }
    public void updateDisplayUI() { }
    public void updateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay) { }
    public void updateWriteFinger(bool isDisplay, System.Numerics.Vector2 screenPos) { }
    public void updateBombSprite(int count) { }
    public void showSelector() { }
    public void createSelectMenuInner() { }
    public void hideSelector() { }
    public void showExplain2() { }
    public void OnSaved(int index) { }
    public virtual void showMessage(string ja, string en) { }
}
