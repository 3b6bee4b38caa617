namespace Quellix;

/// <summary>What the desktop answers about itself and does on the game's behalf.</summary>
public interface IPlatformHost
{
    /// <summary>Culture name such as "ja-JP" or "en-US".</summary>
    string CultureName { get; }
    /// <summary>The window's size in pixels.</summary>
    (int width, int height) ScreenSize { get; }
    /// <summary>Pixels per logical pixel of the display.</summary>
    float DensityScale { get; }
    /// <summary>Opens an address in the system browser.</summary>
    void OpenAddress(string address);
    void CopyToClipboard(string text);
    /// <summary>Whether copying reaches a clipboard at all.</summary>
    bool HasClipboard => false;
    /// <summary>The clipboard's text, or null when there is none or no clipboard.</summary>
    string? ReadClipboard() => null;
    /// <summary>A stable anonymous id of this installation, for the usage report.</summary>
    string UserId { get; }
}
