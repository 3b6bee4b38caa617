using System.Globalization;

namespace Quellix;

/// <summary>The stored first-start time: the UTC date's 64-bit binary form (ticks with the UTC mark) as a decimal integer.</summary>
public static class FirstBootDate
{
    public static string Format(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored UTC time, or null when the value is missing or damaged.</summary>
    public static DateTime? Parse(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return null;
        if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return null;
        try
        {
            var date = DateTime.FromBinary(binary);
            return date.Kind == DateTimeKind.Utc ? date : null;
        }
        catch (ArgumentException) { return null; }
    }
}
