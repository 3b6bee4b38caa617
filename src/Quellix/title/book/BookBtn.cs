using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>One kind tab of the book: the selected one is greyed out and sits a little higher.</summary>
public sealed class BookBtn
{
    public readonly TitleScreen titleScript;
    public readonly GimmickSet.TYPE type;
    public readonly Widget widget;

    public BookBtn(TitleScreen title, GimmickSet.TYPE type, Widget widget)
    {
        titleScript = title;
        this.type = type;
        this.widget = widget;
        BtnNormal.OnClick(actionBtnSelect);
        All.Add(this);
    }

    /// <summary>The tabs of one title, to find the siblings of a tab.</summary>
    internal List<BookBtn> All => titleScript.bookTabs;

    public Button BtnNormal => widget.Get<Button>("BtnNormal");

    public void actionBtnSelect()
    {
        BtnNormal.Enabled = false;
        BtnNormal.Position = new Vector2(BtnNormal.Position.X, BookLayout.SelectedTabLift);
        foreach (var other in All)
            if (other != this && other.widget.Parent == widget.Parent) other.actionBtnDeSelect();
        titleScript.onBookTypeSelected(type);
    }

    public void actionBtnDeSelect()
    {
        BtnNormal.Enabled = true;
        BtnNormal.Position = new Vector2(BtnNormal.Position.X, 0);
    }
}
