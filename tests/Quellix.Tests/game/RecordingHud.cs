/*
 * Stands in for the game's HUD so that tests can check what the controller asked for. Calls that
 * matter by number raise a counter, bomb counts and messages are appended in call order, and the
 * write buttons and finger keep only their latest arguments. A null WriteButtons or Finger means
 * that no such call has come yet.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix.Tests.game;

/// <summary>A HUD on "GameUI" that draws nothing and remembers what the controller asked of it.</summary>
internal sealed class RecordingHud : Behaviour, IGameHud
{
    public SelectableData? SelectableData { get; set; }
    public readonly List<int> BombSprites = new();
    public (bool undo, bool fix, bool display)? WriteButtons;
    public (bool display, Vector2 position)? Finger;
    public int DisplayUpdates, SelectorShown, SelectorRefilled, SelectorHidden;

    public void UpdateDisplayUI() => DisplayUpdates++;
    public void UpdateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay) => WriteButtons = (undoEnabled, fixEnabled, isDisplay);
    public void UpdateWriteFinger(bool isDisplay, Vector2 screenPos) => Finger = (isDisplay, screenPos);
    public void UpdateBombSprite(int count) => BombSprites.Add(count);
    public void ShowSelector() => SelectorShown++;
    public void CreateSelectMenuInner() => SelectorRefilled++;
    public void HideSelector() => SelectorHidden++;
    public void ShowExplain2() { }
    public void OnSaved(int index) { }
    public readonly List<string> Messages = new();
    /// <summary>
    /// Only the English text is kept, so a test cannot check the Japanese one here.
    /// </summary>
    public void ShowMessage(string ja, string en) => Messages.Add(en);
}
