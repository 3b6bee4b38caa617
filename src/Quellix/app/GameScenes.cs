using Quellix.Engine;

namespace Quellix;

/// <summary>Every scene of the program, built in code, by name.</summary>
public static class GameScenes
{
    public static readonly SceneLibrary Library = SceneLibrary.Empty
        .With(TitlePlaceholder.SceneName, TitlePlaceholder.Build)
        .With(DominoDemo.SceneName, w => DominoDemo.Build(w))
        .With(UiDemo.SceneName, UiDemo.Build)
        .With(SetsGallery.SceneName, SetsGallery.Build);
}
