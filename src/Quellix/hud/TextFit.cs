using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Fits a text into a few lines of a given width, cutting the last line with an ellipsis.</summary>
public static class TextFit
{
    public const string Ellipsis = "…";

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
