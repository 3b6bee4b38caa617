/*
 * Builds one card for a list of sets: a button holding a "Frame" widget with the "Icon" sprite in
 * it, and a name label when the picture doesn't carry the name. The constructor assembles the
 * whole tree and hooks the click, which passes the card's type and gsname to the title screen. The
 * fields are read-only, so a changed set needs a new card.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>One set of the book's list: its picture on "Frame/Icon", its name under it unless the picture shows it.</summary>
public sealed class BookGimmickBtn
{
    public readonly TitleScreen titleScript;
    public readonly GimmickSet.TYPE type;
    public readonly string gsname;
    public readonly string icon;
    public readonly Button widget;

    public BookGimmickBtn(TitleScreen title, GimmickSet.TYPE type, string gsname, string icon, string displayName, bool nameOnPicture, bool built)
    {
        titleScript = title;
        this.type = type;
        this.gsname = gsname;
        this.icon = icon;
        widget = new Button("Btn_" + gsname, HudSprites.SetCard) { Size = BookLayout.SetButton, Color = built ? UiColor.White : UiPalette.Paper };
        var frame = widget.Add(new Widget("Frame") { Size = BookLayout.IconSize, Position = new Vector2(0, nameOnPicture ? 0 : -16) });
        // An empty icon name becomes null. A picture that carries its name gets 178 - 18 by 170 -
        // 18, or 160x152, instead of 150x112.
        frame.Add(new Sprite("Icon", icon.Length > 0 ? icon : null) { Size = nameOnPicture ? BookLayout.SetButton - new Vector2(18) : BookLayout.IconSize });
        if (!nameOnPicture)
            widget.Add(new FittedLabel("Name", displayName) { FontSize = 20, Size = new Vector2(BookLayout.SetButton.X - 14, 28), Position = new Vector2(0, 66), Color = UiPalette.Ink });
        widget.OnClick(click);
    }

    public Sprite Icon => widget.Get<Sprite>("Frame/Icon");

    public void click() => titleScript.onBookGimmickBtnSelected(type, gsname);
}
