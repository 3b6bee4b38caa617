using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>On a screen longer than 16:9 the book's list, tabs and headings shrink a little.</summary>
public sealed partial class TitleScreen
{
    public const float LongBookListScale = 0.82f;
    public const float LongBookTitleScaleJa = 0.92f;
    public const float LongBookTitleScaleEn = 0.94f;
    public const float LongBookDescWidth = 420f;

    private void TightenBookForLongScreen()
    {
        var grid = BookPanel.Get("Scroll View/Grid");
        grid.Scale = new Vector2(LongBookListScale);
        grid.Position = grid.Position with { X = grid.Position.X * LongBookListScale };
        foreach (var lang in TitleLayout.Languages)
        {
            var tabs = BookPanel.Get(lang + "/Menu/Grid");
            tabs.Scale = new Vector2(LongBookListScale);
            tabs.Position = tabs.Position with { Y = tabs.Position.Y * LongBookListScale };
        }
        BookPanel.Get(JA + "/Title").Scale = new Vector2(LongBookTitleScaleJa);
        BookPanel.Get(EN + "/Title").Scale = new Vector2(LongBookTitleScaleEn);
        var desc = DetailFrame.Get<Label>("Desc");
        // Narrower, with its left edge kept in line with the size and category lines.
        if (desc.AnchorCenterX is { } x) desc.AnchorCenterX = x with { Offset = x.Offset - (desc.Size.X - LongBookDescWidth) * 0.5f };
        desc.MaxWidth = LongBookDescWidth;
        desc.Size = desc.Size with { X = LongBookDescWidth };
    }
}
