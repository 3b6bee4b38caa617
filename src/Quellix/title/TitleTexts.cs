/*
 * Keeps the title scene's wording as two shared read-only sets, one per language, and picks one by
 * language code. Each text is a required constructor parameter, so a new one does not compile
 * until both sets supply it. ClipboardEmpty is also read straight from both sets when a paste
 * finds nothing.
 */
namespace Quellix;

/// <summary>The title scene's words in each language.</summary>
public sealed record TitleTexts(
    string Line, string NewGame, string Continue, string Settings, string Book,
    string MoreApps, string News, string MenuTitle, string SwitchSE, string SwitchMusic, string SwitchShadow, string SwitchStage,
    string LoadTitle, string Slot, string SlotEmpty, string Back, string ComingSoon, string Credit,
    string CodeHint, string PasteCode, string OpenCode, string ClipboardEmpty)
{
    public const string GameName = "Quellix";

    /// <summary>
    /// All parameters are strings, so the argument names are what tie a text to its place; by
    /// position, a swapped pair would still compile.
    /// </summary>
    public static readonly TitleTexts Ja = new(
        Line: "なぞった道が、しかけになる。",
        NewGame: "あたらしくつくる", Continue: "つづきから", Settings: "せってい", Book: "ずかん",
        MoreApps: "ほかのアプリ", News: "おしらせ",
        MenuTitle: "せってい", SwitchSE: "こうかおん", SwitchMusic: "おんがく", SwitchShadow: "かげ", SwitchStage: "ちいさいステージ",
        LoadTitle: "どのコースであそぶ?", Slot: "セーブ", SlotEmpty: "からっぽ", Back: "もどる",
        ComingSoon: "じゅんびちゅう", Credit: "© Tavrel",
        CodeHint: "コースのコードをはりつけてね", PasteCode: "はりつけ", OpenCode: "ひらく",
        ClipboardEmpty: "クリップボードにコードがありません。");

    public static readonly TitleTexts En = new(
        Line: "Draw a route. Watch the chain reaction.",
        NewGame: "New course", Continue: "Continue", Settings: "Settings", Book: "Book",
        MoreApps: "More apps", News: "News",
        MenuTitle: "Settings", SwitchSE: "Sound effects", SwitchMusic: "Music", SwitchShadow: "Shadows", SwitchStage: "Small stage",
        LoadTitle: "Which course?", Slot: "Slot", SlotEmpty: "Empty", Back: "Back",
        ComingSoon: "Coming soon", Credit: "© Tavrel",
        CodeHint: "Paste a course code here", PasteCode: "Paste", OpenCode: "Open",
        ClipboardEmpty: "The clipboard holds no code.");

    /// <summary>
    /// The match is exact and case-sensitive: "JA" gives Ja, while "EN", "ja" or null falls through
    /// to En without an error.
    /// </summary>
    public static TitleTexts For(string lang) => lang == TitleScreen.JA ? Ja : En;
}
