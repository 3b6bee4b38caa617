using System.Text;

namespace Quellix;

/// <summary>The choices that the selector or the book shows, and the one picked.</summary>
public sealed class SelectableData
{
    public List<string> IdList = new();
    public List<string> IconList = new();
    public string CurrentId = "";
    public string CurrentIcon = "";
    /// <summary>The set the choice is for; none for the book.</summary>
    public PlacedSet? SelfPlacedSet;

    public override string ToString()
    {
        var sb = new StringBuilder("idList: ");
        foreach (var id in IdList) sb.Append(id).Append(", ");
        sb.Append('\n').Append("iconList: ");
        foreach (var icon in IconList) sb.Append(icon).Append(", ");
        sb.Append('\n').Append("currentId: ").Append(CurrentId).Append('\n');
        sb.Append("currentIcon: ").Append(CurrentIcon).Append('\n');
        return sb.ToString();
    }
}
