using System.Numerics;
using Quellix.Engine.Rendering;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Starting a course: a new one, or one of the three saved slots through the chooser.</summary>
public sealed partial class TitleScreen
{
    public const float LoadGameDelay = 0.2f;
    public const string GameSceneName = "Game";

    private bool _leaving;

    public void ActionNewGame()
    {
        PlayButtonSound();
        world.Session().SavedIndex = 0;
        world.Session().SavedCode = null;
        Invoke(nameof(LoadGame), LoadGameDelay);
    }

    /// <summary>Nothing: the slot chooser is how a course is continued.</summary>
    public void ActionContinue() { }

    public void ActionLoadDataSelector()
    {
        PlayButtonSound();
        for (int n = 1; n <= TitleLoadLayout.Slots; n++) LoadSavedImage(n);
        LoadPanel.SetActive(true);
        BasicPanel.Get("Title").SetActive(false);
        SetCodeProblem("");
    }

    /// <summary>The path of slot <paramref name="n"/>'s thumbnail; a slot is in use when this file exists.</summary>
    public string ThumbnailPath(int n) => world.Session().Data.ThumbnailFile(n);

    /// <summary>A slot button was tapped: only a slot with a picture can be loaded.</summary>
    public void ActionLoad(Widget button)
    {
        PlayButtonSound();
        int slot = GameHud.SlotOf(button.Name);
        if (slot != 0) { world.Session().SavedIndex = slot; world.Session().SavedCode = null; }
        if (slot != 0 && File.Exists(ThumbnailPath(slot))) Invoke(nameof(LoadGame), LoadGameDelay);
    }

    public void ActionBackToTitle2()
    {
        LoadPanel.SetActive(false);
        BasicPanel.Get("Title").SetActive(true);
    }

    /// <summary>Counts the visit for the game scene's balloons and switches to it, once.</summary>
    public void LoadGame()
    {
        if (_leaving) return;
        _leaving = true;
        world.Preferences.SetInt(Define.PrefKeyHowManyExplain, world.Preferences.GetInt(Define.PrefKeyHowManyExplain, 0) + 1);
        world.Preferences.Save();
        world.SceneManager.LoadScene(GameSceneName);
    }

    /// <summary>
    /// Shows slot <paramref name="n"/>'s thumbnail when its file exists and lets the slot be chosen; a missing file
    /// leaves the picture as it is and the slot closed, an unreadable one only the picture unchanged.
    /// </summary>
    public void LoadSavedImage(int n)
    {
        if (n < 1 || n > SavedDataImages.Length) return;
        var path = ThumbnailPath(n);
        var widget = SavedDataImages[n - 1];
        bool used = File.Exists(path);
        foreach (var image in SavedDataImagesJa.Concat(SavedDataImagesEn).Where(i => i.Parent?.Name == "Save" + n))
            if (image.Parent is Button b) b.Enabled = used;
        if (!used) return;
        ImageRgba picture;
        try { picture = ImageRgba.DecodePng(Quellix.Engine.Storage.BoundedFile.ReadAllBytes(path, CourseStore.MaxThumbnailBytes)); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            world.Log.Warn($"thumbnail {path} is unreadable: {e.Message}");
            return;
        }
        var old = widget.Texture;
        widget.Texture = Textures.Upload(picture);
        if (old is { } previous) Textures.Release(previous);
        widget.MakePixelPerfect();
        var frame = TitleLoadLayout.ThumbFrame;
        widget.Scale = new Vector2(MathF.Min(frame.X / picture.Width, frame.Y / picture.Height));
        widget.Parent?.FindChild("Empty")?.SetActive(false);
    }
}
