using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Fits a text into a few lines of a given width, cutting the last line with an ellipsis.</summary>
public static class TextFit
{
    public const string Ellipsis = "…";
    /// <summary>The smallest a fitted text shrinks to, as a fraction of its size, before it is cut.</summary>
    public const float MinScale = 0.6f;
    private const float ScaleStep = 0.08f;

    /// <summary>
    /// The text in at most <paramref name="maxLines"/> lines of <paramref name="maxWidth"/>, words kept whole: at
    /// its own size if it fits, else at the largest smaller size down to <see cref="MinScale"/> that fits; only
    /// then cut with an ellipsis at that smallest size. <paramref name="measure"/> takes the text and the scale.
    /// </summary>
    public static (List<string> Lines, float Scale) Shrunk(string text, float maxWidth, int maxLines, Func<string, float, float> measure)
    {
        if (maxLines < 1) maxLines = 1;
        for (float scale = 1f; scale >= MinScale - 1e-4f; scale -= ScaleStep)
        {
            float k = scale;
            var lines = TextWrap.Wrap(text, maxWidth, t => measure(t, k), cutLongWords: false);
            if (lines.Count <= maxLines && lines.All(l => measure(l, k) <= maxWidth)) return (lines, scale);
        }
        return (Lines(text, maxWidth, maxLines, t => measure(t, MinScale)), MinScale);
    }

    /// <summary>The text broken into at most <paramref name="maxLines"/> lines no wider than <paramref name="maxWidth"/>.</summary>
    public static List<string> Lines(string text, float maxWidth, int maxLines, Func<string, float> measure)
    {
        if (maxLines < 1) maxLines = 1;
        var lines = TextWrap.Wrap(text, maxWidth, measure);
        if (lines.Count <= maxLines) return lines;
        var kept = lines.Take(maxLines - 1).ToList();
        // The rest goes on the last line, cut to fit.
        var rest = string.Join(TextWrap.IsCjk(lines[maxLines - 1].FirstOrDefault()) ? "" : " ", lines.Skip(maxLines - 1));
        kept.Add(Ellipsize(rest, maxWidth, measure));
        return kept;
    }

    /// <summary>The text, or as much of it as fits followed by an ellipsis.</summary>
    public static string Ellipsize(string text, float maxWidth, Func<string, float> measure)
    {
        if (measure(text) <= maxWidth) return text;
        var body = text.TrimEnd();
        while (body.Length > 0)
        {
            var candidate = body.TrimEnd() + Ellipsis;
            if (measure(candidate) <= maxWidth) return candidate;
            body = body[..^1];
        }
        return Ellipsis;
    }
}
