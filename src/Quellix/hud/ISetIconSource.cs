using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Where the pictures of contraption sets come from. The selector shows each set through the sprite
/// named after its icon (the set name); the HUD asks this source for the drawing of a sprite it lacks.
/// </summary>
public interface ISetIconSource
{
    /// <param name="icon">The icon name, which is the set name (gsname).</param>
    /// <param name="displayName">The set's name in the player's language, for pictures that show it.</param>
    SpriteDrawer IconFor(string icon, string displayName);

    /// <summary>Whether the picture shows the set's name itself; the selector then prints no second copy under it.</summary>
    bool ShowsName(string icon);
}

/// <summary>Rendered icons where there are some (textures by icon name), the fallback elsewhere.</summary>
public sealed class TextureSetIcons(Func<string, UiTextureHandle?> lookup, ISetIconSource fallback) : ISetIconSource
{
    public SpriteDrawer IconFor(string icon, string displayName)
    {
        if (lookup(icon) is not { IsValid: true } texture) return fallback.IconFor(icon, displayName);
        return (IUiPainter p, UiRect r, in SpriteStyle s) => p.DrawTexture(texture, UiTexture.Fit(texture, r), s.Paint(UiColor.White));
    }

    public bool ShowsName(string icon) => lookup(icon) is not { IsValid: true } && fallback.ShowsName(icon);
}
