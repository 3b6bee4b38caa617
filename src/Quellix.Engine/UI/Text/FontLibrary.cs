using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.UI;

/// <summary>
/// One TrueType font baked into glyph atlases at a few pixel sizes, from the codepoints of a
/// <see cref="GlyphSet"/>. Text is drawn from the smallest atlas at least as large as asked
/// (else the largest), scaled with bilinear filtering. New codepoints (typed text, strings
/// registered later) make it rebake at the next <see cref="BakeIfNeeded"/>.
/// The font file is read by .NET and handed to raylib from memory, so the path may hold any
/// characters. Raylib calls: window thread only, with the window open; dispose before closing it.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Atlas sizes in pixels: text from about 16 to 64 pixels scales down from one of them.</summary>
    public static readonly IReadOnlyList<int> DefaultPixelSizes = [32, 64];

    private readonly byte[] _fileData;
    private readonly string _fileType;
    private readonly int[] _sizes;
    private readonly Log _log;
    private Font[] _fonts = [];
    private int _bakedVersion = -1;

    public FontLibrary(string fontPath, IReadOnlyList<int>? pixelSizes = null, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(fontPath);
        _fileData = File.ReadAllBytes(fontPath);
        _fileType = Path.GetExtension(fontPath).ToLowerInvariant();
        if (_fileType is not (".ttf" or ".otf")) throw new ArgumentException($"not a TrueType or OpenType font: {fontPath}", nameof(fontPath));
        _sizes = (pixelSizes ?? DefaultPixelSizes).Where(s => s > 0).Distinct().Order().ToArray();
        if (_sizes.Length == 0) throw new ArgumentException("at least one pixel size is needed", nameof(pixelSizes));
        _log = log ?? Log.Silent();
    }

    public GlyphSet Glyphs { get; } = new();
    public IReadOnlyList<int> PixelSizes => _sizes;
    public bool IsBaked => _fonts.Length > 0;
    public bool NeedsBake => _bakedVersion != Glyphs.Version || !IsBaked;
    public int BakeCount { get; private set; }
    public TimeSpan LastBakeDuration { get; private set; }

    public void Register(string? text) => Glyphs.Add(text);
    public void Register(IEnumerable<string> texts) => Glyphs.Add(texts);

    /// <summary>Bakes the atlases if codepoints were added since the last bake. Flushes raylib's batch first, so pending text draws keep their old atlas.</summary>
    public bool BakeIfNeeded()
    {
        if (!NeedsBake) return false;
        Rlgl.DrawRenderBatchActive();
        var watch = Stopwatch.StartNew();
        var codepoints = Glyphs.ToSortedArray();
        var fonts = new Font[_sizes.Length];
        for (int i = 0; i < _sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontFromMemory(_fileType, _fileData, _sizes[i], codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(fonts[i]))
            {
                for (int j = 0; j < i; j++) Raylib.UnloadFont(fonts[j]);
                throw new InvalidOperationException($"raylib could not load the font at {_sizes[i]} px");
            }
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        UnloadAll();
        _fonts = fonts;
        _bakedVersion = Glyphs.Version;
        BakeCount++;
        LastBakeDuration = watch.Elapsed;
        _log.Info($"font atlas baked: {codepoints.Length} codepoints at {string.Join("/", _sizes)} px in {LastBakeDuration.TotalMilliseconds:F0} ms");
        return true;
    }

    /// <summary>The atlas for text of a pixel size: the smallest at least that large, else the largest.</summary>
    public Font Pick(float pixelSize)
    {
        if (!IsBaked) BakeIfNeeded();
        for (int i = 0; i < _sizes.Length; i++)
            if (_sizes[i] >= pixelSize) return _fonts[i];
        return _fonts[^1];
    }

    public Vector2 Measure(string text, float pixelSize) =>
        text.Length == 0 ? new Vector2(0, pixelSize) : Raylib.MeasureTextEx(Pick(pixelSize), text, pixelSize, 0);

    public void Draw(string text, Vector2 position, float pixelSize, Color color)
    {
        if (text.Length == 0) return;
        Raylib.DrawTextEx(Pick(pixelSize), text, position, pixelSize, 0, color);
    }

    public void Dispose()
    {
        UnloadAll();
        _bakedVersion = -1;
    }

    private void UnloadAll()
    {
        foreach (var f in _fonts) Raylib.UnloadFont(f);
        _fonts = [];
    }
}
