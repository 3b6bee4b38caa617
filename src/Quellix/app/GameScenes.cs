using Quellix.Engine;

namespace Quellix;

/// <summary>Every scene of the program, built in code, by name.</summary>
public static class GameScenes
{
    public static readonly SceneLibrary Library = SceneLibrary.Empty
        .With(TitleScreen.SceneName, TitleScene.Build)
        .With(DominoDemo.SceneName, w => DominoDemo.Build(w))
        .With(UiDemo.SceneName, UiDemo.Build)
        .With(SetsGallery.SceneName, SetsGallery.Build)
        .With(GameScene.SceneName, w => GameScene.Build(w, AddHud));

    /// <summary>The game's HUD on "GameUI"; in a window its thumbnails become textures.</summary>
    private static void AddHud(World w)
    {
        var hud = w.CreateObject(GameController.GameUIName).AddComponent<GameHud>();
        if (w.Render().Renderer != null) hud.Textures = new RaylibHudTextures();
        if (w.GetSystem<RenderedSetIcons>() is { } icons) hud.IconSource = icons.Source;
    }
}
