/*
 * Stands in for the game's HUD so that tests can assert on the controller's requests without any
 * interface being drawn. Calls are kept as counters, lists or the latest arguments, which tests
 * read directly after running frames.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix.Tests.game;

/// <summary>A HUD on "GameUI" that draws nothing and remembers what the controller asked of it.</summary>
internal sealed class RecordingHud : Behaviour, IGameHud
{
    public SelectableData? selectableData { get; set; }
    public readonly List<int> BombSprites = new();
    /// <summary>
    /// Null until the first call, which tells "never asked" apart from "asked to hide"; later calls
    /// overwrite the value.
    /// </summary>
    public (bool undo, bool fix, bool display)? WriteButtons;
    public (bool display, Vector2 position)? Finger;
    public int DisplayUpdates, SelectorShown, SelectorRefilled, SelectorHidden;

    public void updateDisplayUI() => DisplayUpdates++;
    public void updateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay) => WriteButtons = (undoEnabled, fixEnabled, isDisplay);
    public void updateWriteFinger(bool isDisplay, Vector2 screenPos) => Finger = (isDisplay, screenPos);
    public void updateBombSprite(int count) => BombSprites.Add(count);
    public void showSelector() => SelectorShown++;
    public void createSelectMenuInner() => SelectorRefilled++;
    public void hideSelector() => SelectorHidden++;
    public void showExplain2() { }
    public void OnSaved(int index) { }
    public readonly List<string> Messages = new();
    /// <summary>
    /// Only the English text is kept, so assertions on messages must use that one.
    /// </summary>
    public void showMessage(string ja, string en) => Messages.Add(en);
}
