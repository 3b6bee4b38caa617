/*
 * Builds the quit question inactive, one card for each language under a root with that language's
 * name. The answers go to ActionQuitYes and ActionQuitNo on TitleScreen; closing the panel is left
 * to that side, as nothing here hides it.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The question asked by the back key on the bare title: quit, yes or no.</summary>
internal static class TitleQuitLayout
{
    public static readonly Vector2 CardSize = new(560, 260);
    public static readonly Vector2 AnswerSize = new(200, 72);

    public static Widget Build(TitleScreen title)
    {
        var panel = new Widget("QuitPanel") { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        foreach (var lang in TitleLayout.Languages)
        {
            var t = BookTexts.For(lang);
            var root = panel.Add(new Widget(lang).Stretch());
            var center = root.Add(HudWidgets.Card("Center", CardSize));
            center.Add(HudWidgets.Title("Question", t.QuitQuestion, new Vector2(0, -48), CardSize.X - 60, 36));
            var yes = center.Add(HudWidgets.TextPill("btn_yes", t.Yes, UiPalette.Coral, AnswerSize, 30));
            // The answers mirror each other at 130 either side of the middle, leaving 60 between
            // two buttons 200 wide.
            yes.Position = new Vector2(-130, 60);
            yes.OnClick(title.ActionQuitYes);
            var no = center.Add(HudWidgets.TextPill("btn_no", t.No, UiPalette.Mint, AnswerSize, 30));
            no.Position = new Vector2(130, 60);
            no.OnClick(title.ActionQuitNo);
        }
        return panel;
    }
}
