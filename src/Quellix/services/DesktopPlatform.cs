/*
 * Answers the game's questions about its host through delegates given at construction. Screen,
 * density, clipboard and user id are asked anew on each read, while the culture is settled once. A
 * missing delegate gives a fixed answer, so the class also works without a window. For links,
 * BrowserCommand decides whether and how to open, and OpenAddress starts the process or logs why
 * nothing opened.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quellix;

/// <summary>The desktop's answers: language from the system culture or the --lang flag, screen from the window.</summary>
public sealed class DesktopPlatform : IPlatformHost
{
    /// <summary>Where its debug lines go.</summary>
    public DebugLog Debug { get; init; } = DebugLog.Standard;

    public const int HeadlessWidth = 1280;
    public const int HeadlessHeight = 720;

    private readonly Func<(int, int)>? _screen;
    private readonly Func<float>? _density;
    private readonly Action<string>? _clipboard;
    private readonly Func<string?>? _readClipboard;
    private readonly Func<string>? _userId;

    public DesktopPlatform(string? languageOverride = null, Func<(int, int)>? screen = null, Func<float>? density = null,
                           Action<string>? clipboard = null, Func<string>? userId = null, Func<string?>? readClipboard = null)
    {
        // The short codes widen to full culture names, so "ja" becomes "ja-JP"; any other
        // non-empty value, such as "zh-TW", passes through unchanged.
        CultureName = languageOverride switch
        {
            "ja" => "ja-JP",
            "en" => "en-US",
            null or "" => CultureInfo.CurrentUICulture.Name,
            _ => languageOverride,
        };
        _screen = screen;
        _density = density;
        _clipboard = clipboard;
        _readClipboard = readClipboard;
        _userId = userId;
    }

    public string CultureName { get; }
    public (int width, int height) ScreenSize => _screen?.Invoke() ?? (HeadlessWidth, HeadlessHeight);
    public float DensityScale => _density?.Invoke() ?? 1f;
    public string UserId => _userId?.Invoke() ?? "";

    /// <summary>
    /// Looks at the copy delegate only; ReadClipboard can still return null when this is true.
    /// </summary>
    public bool HasClipboard => _clipboard != null;

    public string? ReadClipboard() => _readClipboard?.Invoke();

    public void CopyToClipboard(string text)
    {
        if (_clipboard != null) _clipboard(text);
        else Debug.Log("no clipboard here");
    }

    /// <summary>Only absolute http and https addresses are opened, and the address goes to the opener as one argument.</summary>
    public void OpenAddress(string address)
    {
        var start = BrowserCommand(address);
        if (start == null) { Debug.Log("not an http address, not opened: " + address); return; }
        // Disposing releases our handle to the process and leaves the browser running. A missing
        // opener throws Win32Exception, which ends as a log line.
        try { using var _ = Process.Start(start); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.Log("could not open the browser: " + e.Message);
        }
    }

    /// <summary>The process that opens <paramref name="address"/>, or null when it must not be opened.</summary>
    public static ProcessStartInfo? BrowserCommand(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return null;
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // With no shell reading the command line, an & in a query stays plain text.
        var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        return psi;
    }
}
