namespace Quellix;

/// <summary>
/// What the HUD needs of the template preloader on the scene object "PreloadGimmick": a routine that
/// loads every contraption template and ends when they are all in memory.
/// </summary>
public interface ITemplatePreloader
{
    System.Collections.IEnumerator LoadSetTemplatesAsync();
}
