/*
 * Keeps the book's wording as one immutable record per language and the category words in a
 * switch. Callers pick a record with For and read its properties, while All lists the strings of
 * both records and the category words so their glyphs can be prepared. A new text therefore needs
 * a value in both records and a line in All.
 */
namespace Quellix;

/// <summary>The book's words in each language.</summary>
public sealed record BookTexts(
    string Title, string LengthPrefix, string CategoryPrefix, string NotBuilt, string Unlocked,
    string TestEnter, string Clockwise, string Counterclockwise, string Reset, string TestDomino, string TestBall,
    string CodeTitle, string CodePlaceholder, string CodeOk, string QuitQuestion, string Yes, string No, string Code)
{
    /// <summary>
    /// LengthPrefix and CategoryPrefix are joined directly to the value that follows, so any
    /// separator has to be part of the string.
    /// </summary>
    public static readonly BookTexts Ja = new(
        Title: "しかけずかん", LengthPrefix: "おおきさ：", CategoryPrefix: "カテゴリ：",
        NotBuilt: "このしかけは まだ つくっているところです。", Unlocked: "あたらしいしかけが つかえるよ！",
        TestEnter: "テスト", Clockwise: "みぎまわり", Counterclockwise: "ひだりまわり", Reset: "リセット",
        TestDomino: "ドミノでテスト", TestBall: "ボールでテスト",
        CodeTitle: "コードをいれてね", CodePlaceholder: "コードを入力", CodeOk: "けってい",
        QuitQuestion: "アプリをおわりますか？", Yes: "はい", No: "いいえ", Code: "コード");

    public static readonly BookTexts En = new(
        Title: "Contraption book", LengthPrefix: "Length:", CategoryPrefix: "Category:",
        NotBuilt: "This contraption is still being built.", Unlocked: "A new contraption is ready to use!",
        TestEnter: "Test", Clockwise: "Clockwise", Counterclockwise: "Counter-clockwise", Reset: "Reset",
        TestDomino: "Test with dominoes", TestBall: "Test with a ball",
        CodeTitle: "Enter a code", CodePlaceholder: "コードを入力", CodeOk: "OK",
        QuitQuestion: "Quit the game?", Yes: "Yes", No: "No", Code: "Code");

    /// <summary>
    /// Any code other than JA gives English, so an unknown language still gets a full set of texts.
    /// </summary>
    public static BookTexts For(string lang) => lang == TitleScreen.JA ? Ja : En;

    /// <summary>The category word of a kind.</summary>
    public static string Category(SetKind type, bool ja) => type switch
    {
        SetKind.Start => ja ? "スタート" : "Start",
        SetKind.Straight => ja ? "ストレート" : "Straight",
        SetKind.Curve => ja ? "カーブ" : "Curve",
        SetKind.Crank => ja ? "クランク" : "Crank",
        SetKind.Uturn => ja ? "Ｕターン" : "U-turn",
        SetKind.Inter => ja ? "インター（交差）" : "Cross",
        _ => ja ? "ゴール" : "Goal",
    };

    /// <summary>Every string the book may show, for the glyph atlas.</summary>
    public static IEnumerable<string> All()
    {
        // The strings are listed by hand, so a property added to the record is not picked up here
        // by itself, and its characters could be missing from the atlas.
        foreach (var t in new[] { Ja, En })
        {
            yield return t.Title; yield return t.LengthPrefix; yield return t.CategoryPrefix; yield return t.NotBuilt; yield return t.Unlocked;
            yield return t.TestEnter; yield return t.Clockwise; yield return t.Counterclockwise; yield return t.Reset;
            yield return t.TestDomino; yield return t.TestBall; yield return t.CodeTitle; yield return t.CodePlaceholder;
            yield return t.CodeOk; yield return t.QuitQuestion; yield return t.Yes; yield return t.No; yield return t.Code;
        }
        // This walks the whole enum and not just the tabs. A kind without its own case in Category
        // yields the goal word, so a string can come up more than once.
        foreach (var type in Enum.GetValues<SetKind>()) { yield return Category(type, true); yield return Category(type, false); }
    }
}
