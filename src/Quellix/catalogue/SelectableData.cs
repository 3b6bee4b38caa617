using System.Text;

namespace Quellix;

/// <summary>The choices that the selector or the book shows, and the one picked.</summary>
public sealed class SelectableData
{
    public List<string> idList = new();
    public List<string> iconList = new();
    public string currentId = "";
    public string currentIcon = "";
    /// <summary>The set the choice is for; none for the book.</summary>
    public GimmickSet? selfGimmickSet;

    public override string ToString()
    {
        var sb = new StringBuilder("idList: ");
        foreach (var id in idList) sb.Append(id).Append(", ");
        sb.Append('\n').Append("iconList: ");
        foreach (var icon in iconList) sb.Append(icon).Append(", ");
        sb.Append('\n').Append("currentId: ").Append(currentId).Append('\n');
        sb.Append("currentIcon: ").Append(currentIcon).Append('\n');
        return sb.ToString();
    }
}
