using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>One kind tab of the book: the selected one is greyed out and sits a little higher.</summary>
public sealed class BookButton
{
    public readonly TitleScreen TitleScript;
    public readonly SetKind Kind;
    public readonly Widget Widget;

    public BookButton(TitleScreen title, SetKind type, Widget widget)
    {
        TitleScript = title;
        this.Kind = type;
        this.Widget = widget;
        ButtonNormal.OnClick(ActionButtonSelect);
        All.Add(this);
    }

    /// <summary>The tabs of one title, to find the siblings of a tab.</summary>
    internal List<BookButton> All => TitleScript.BookTabs;

    public Button ButtonNormal => Widget.Get<Button>("BtnNormal");

    public void ActionButtonSelect()
    {
        ButtonNormal.Enabled = false;
        ButtonNormal.Position = new Vector2(ButtonNormal.Position.X, BookLayout.SelectedTabLift);
        foreach (var other in All)
            if (other != this && other.Widget.Parent == Widget.Parent) other.ActionButtonDeSelect();
        TitleScript.OnBookTypeSelected(Kind);
    }

    public void ActionButtonDeSelect()
    {
        ButtonNormal.Enabled = true;
        ButtonNormal.Position = new Vector2(ButtonNormal.Position.X, 0);
    }
}
