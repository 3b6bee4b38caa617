using System.Collections;
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class GameHud
{
    public const float MenuSlideSeconds = MenuLayout.SlideSeconds;
    public const float SavePanelDelay = 0.2f;
    public const float SaveDoneDelay = 0.5f;
    /// <summary>A save that has not reported back after this long (real seconds) is taken as failed.</summary>
    public const float SaveTimeoutSeconds = 10f;

    // The save under way, counted so a late timer of an earlier save cannot end a later one.
    private int _savePending;
    private int _saveTicket;

    private MenuCard MenuCard => _hud.Menu.Cards[JaOrEn];
    private Widget SaveFront => _hud.Save.Front;

    public void ActionMenu()
    {
        // A course can be saved only while it stands.
        MenuCard.Save.Enabled = State == ControllerState.Edit;
        MenuCard.Share.Enabled = State == ControllerState.Edit;
        SlidingMenu.Open(MenuPanel, MenuPanelTweener, MenuSlideSeconds);
        PlayButtonSound();
    }

    public void ActionMenuClose()
    {
        SlidingMenu.Close(MenuPanelTweener, MenuSlideSeconds);
        PlayButtonSound();
    }

    /// <summary>The menu's slide finished: hide the panel once the card has left the screen.</summary>
    public void ActionMenuClose2() => SlidingMenu.HideIfOut(MenuPanel, MenuPanelTweener);

    public void ActionSave()
    {
        for (int n = 1; n <= SaveLayout.Slots; n++) LoadSavedImage(n);
        PlayButtonSound();
        Invoke(nameof(OpenSavePanel), SavePanelDelay);
    }

    public void OpenSavePanel()
    {
        MenuPanel.SetActive(false);
        SavePanel.SetActive(true);
        SaveFront.SetActive(false);
    }

    /// <summary>The slot of a slot button's name: "Save1" is 1 ... "Save3" is 3; any other name is 0.</summary>
    public static int SlotOf(string buttonName) => buttonName switch
    {
        "Save1" => 1,
        "Save2" => 2,
        "Save3" => 3,
        _ => 0,
    };

    /// <summary>A slot button was tapped: block the panel and ask the controller to save there.</summary>
    public void Save(Widget button)
    {
        PlayButtonSound();
        int slot = SlotOf(button.Name);
        if (slot == 0) return;
        SaveFront.SetActive(true);
        _savePending = slot;
        int ticket = ++_saveTicket;
        StartCoroutine(SaveWatchdog(slot, ticket));
        if (!TryToController(c => c.SaveWorld(slot))) SaveFailed(slot);
    }

    /// <summary>The course and the picture of slot <paramref name="index"/> are written.</summary>
    public void OnSaved(int index)
    {
        _savePending = 0;
        LoadSavedImage(index);
        StartCoroutine(ShowSaveDone());
    }

    private IEnumerator ShowSaveDone()
    {
        yield return new WaitForSeconds(SaveDoneDelay);
        SaveFront.SetActive(false);
        SavePanel.SetActive(false);
        SaveDonePanel.SetActive(true);
    }

    // Without an answer the cover would block the panel for good: lift it and say so.
    private IEnumerator SaveWatchdog(int slot, int ticket)
    {
        yield return new WaitForSecondsRealtime(SaveTimeoutSeconds);
        if (ticket == _saveTicket) SaveFailed(slot);
    }

    private void SaveFailed(int slot)
    {
        if (_savePending != slot) return;
        _savePending = 0;
        SaveFront.SetActive(false);
        ShowMessage(HudTexts.Ja.SaveFailed, HudTexts.En.SaveFailed);
        world.Log.Warn($"saving into slot {slot} did not finish");
    }

    public void ActionSaveCancel()
    {
        PlayButtonSound();
        MenuPanelTweener.Duration = 0f;
        MenuPanelTweener.PlayReverse();
        MenuPanel.SetActive(false);
        SavePanel.SetActive(false);
        SaveDonePanel.SetActive(false);
    }

    /// <summary>Shows slot <paramref name="n"/>'s thumbnail if its file exists; a missing or unreadable file leaves the slot as it is.</summary>
    public void LoadSavedImage(int n)
    {
        if (n < 1 || n > SavedDataImages.Length) return;
        var path = world.Session().Data.ThumbnailFile(n);
        if (!File.Exists(path)) return;
        ImageRgba image;
        try { image = ImageRgba.DecodePng(Quellix.Engine.Storage.BoundedFile.ReadAllBytes(path, CourseStore.MaxThumbnailBytes)); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            world.Log.Warn($"thumbnail {path} is unreadable: {e.Message}");
            return;
        }
        var widget = SavedDataImages[n - 1];
        var old = widget.Texture;
        widget.Texture = Textures.Upload(image);
        if (old is { } previous) Textures.Release(previous);
        widget.MakePixelPerfect();
        // The picture keeps its pixel size and is scaled into the slot's frame.
        var frame = SaveLayout.ThumbFrame;
        float fit = MathF.Min(frame.X / image.Width, frame.Y / image.Height);
        widget.Scale = new Vector2(fit);
        EmptyNoteOf(widget)?.SetActive(false);
    }

    /// <summary>The "empty slot" note beside a slot's picture.</summary>
    private FittedLabel? EmptyNoteOf(UiTexture thumb)
    {
        foreach (var chooser in _hud.Save.Languages.Values)
        {
            int i = Array.IndexOf(chooser.Thumbs, thumb);
            if (i >= 0) return chooser.Empties[i];
        }
        return null;
    }
}
