/*
 * Builds the card of one set in the book's list and reports its click. ShowBook creates a card for
 * each usable set of the chosen kind, adds its Widget to the grid and drops the old cards, so a
 * card never changes after construction. A click goes through the title screen to ShowBookDetail.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>One set of the book's list: its picture on "Frame/Icon", its name under it unless the picture shows it.</summary>
public sealed class BookSetButton
{
    public readonly TitleScreen TitleScript;
    public readonly SetKind Kind;
    public readonly string SetName;
    public readonly string IconName;
    public readonly Button Widget;

    public BookSetButton(TitleScreen title, SetKind type, string gsname, string icon, string displayName, bool nameOnPicture, bool built)
    {
        TitleScript = title;
        this.Kind = type;
        this.SetName = gsname;
        this.IconName = icon;
        // A set without templates only gets a paper tint; it stays clickable, and its detail shows
        // the "NotBuilt" text.
        Widget = new Button("Btn_" + gsname, HudSprites.SetCard) { Size = BookLayout.SetButton, Color = built ? UiColor.White : UiPalette.Paper };
        // Moving the frame up by 16 makes it span -72 to 40, clear of the name label, which starts
        // at 66 - 14 = 52.
        var frame = Widget.Add(new Widget("Frame") { Size = BookLayout.IconSize, Position = new Vector2(0, nameOnPicture ? 0 : -16) });
        frame.Add(new Sprite("Icon", icon.Length > 0 ? icon : null) { Size = nameOnPicture ? BookLayout.SetButton - new Vector2(18) : BookLayout.IconSize });
        if (!nameOnPicture)
            Widget.Add(new FittedLabel("Name", displayName) { FontSize = 20, Size = new Vector2(BookLayout.SetButton.X - 14, 28), Position = new Vector2(0, 66), Color = UiPalette.Ink });
        Widget.OnClick(Click);
    }

    public Sprite Icon => Widget.Get<Sprite>("Frame/Icon");

    public void Click() => TitleScript.OnBookSetButtonSelected(Kind, SetName);
}
