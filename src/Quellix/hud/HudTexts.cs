/*
 * Holds the HUD's wording as two immutable instances, one per language, with the same set of texts
 * in each. For picks one by language root: the value of UIScript.JA gives Ja, and anything else,
 * an unknown root included, falls back to En. All walks both instances by reflection, so a new
 * string parameter reaches the font registration without a change there. The parameters have no
 * defaults, so a new one must be given in both instances before the code compiles.
 */
namespace Quellix;

/// <summary>Every text the game HUD shows, in one language.</summary>
public sealed record HudTexts(
    string Menu,
    string Play,
    string Stop,
    string FastForward,
    string Undo,
    string Fix,
    string Camera,
    string CameraAuto,
    string CameraManual,
    string CameraSpeed,
    string Zoom,
    string Orbit,
    string EditMode,
    string Explain1,
    string Explain2,
    string SelectorTitle,
    string MenuTitle,
    string Save,
    string Home,
    string SaveTitle,
    string Slot,
    string SlotEmpty,
    string Cancel,
    string Saving,
    string Saved,
    string SavedNote,
    string Ok,
    string Loading,
    string DevTitle,
    string ShadowBias,
    string NearClip,
    string SaveFailed)
{
    /// <summary>
    /// Explain1 quotes the Fix label and Explain2 the Play label word for word, so a change to
    /// either label must be repeated in the explanation. The \n marks are fixed line breaks within
    /// one text.
    /// </summary>
    public static readonly HudTexts Ja = new(
        Menu: "メニュー",
        Play: "スタート",
        Stop: "ストップ",
        FastForward: "はやおくり",
        Undo: "もどす",
        Fix: "つくる！",
        Camera: "カメラ",
        CameraAuto: "ついていく",
        CameraManual: "じぶんで",
        CameraSpeed: "カメラのはやさ",
        Zoom: "ズーム",
        Orbit: "まわす",
        EditMode: "へんしゅう",
        Explain1: "マウスでなぞって コースをかこう！\nかけたら「つくる！」をクリック",
        Explain2: "しかけをクリックすると\nほかのしかけに かえられるよ。\n「スタート」で うごかそう！",
        SelectorTitle: "しかけをえらんでね",
        MenuTitle: "メニュー",
        Save: "セーブする",
        Home: "タイトルへ",
        SaveTitle: "どこにセーブする？",
        Slot: "スロット",
        SlotEmpty: "からっぽ",
        Cancel: "やめる",
        Saving: "セーブ中…",
        Saved: "セーブしました！",
        SavedNote: "タイトルの「つづきから」で あそべるよ",
        Ok: "OK",
        Loading: "じゅんび中…",
        DevTitle: "開発用",
        ShadowBias: "影のバイアス",
        NearClip: "ニアクリップ",
        SaveFailed: "セーブできませんでした");

    /// <summary>
    /// The same quoting holds here: “Build!” is Fix and “Play” is Play. The curly quotes and the
    /// one-character ellipsis lie outside ASCII, so the font needs them too.
    /// </summary>
    public static readonly HudTexts En = new(
        Menu: "Menu",
        Play: "Play",
        Stop: "Stop",
        FastForward: "Fast",
        Undo: "Undo",
        Fix: "Build!",
        Camera: "Camera",
        CameraAuto: "Follow",
        CameraManual: "Free look",
        CameraSpeed: "Camera speed",
        Zoom: "Zoom",
        Orbit: "Turn",
        EditMode: "Edit",
        Explain1: "Draw a route with the mouse!\nThen click “Build!”",
        Explain2: "Click a set to swap it for another.\nThen click “Play” to set it off!",
        SelectorTitle: "Choose a set",
        MenuTitle: "Menu",
        Save: "Save",
        Home: "Title",
        SaveTitle: "Save to which slot?",
        Slot: "Slot",
        SlotEmpty: "Empty",
        Cancel: "Cancel",
        Saving: "Saving…",
        Saved: "Saved!",
        SavedNote: "Open it from “Continue” on the title",
        Ok: "OK",
        Loading: "Getting ready…",
        DevTitle: "Developer",
        ShadowBias: "Shadow bias",
        NearClip: "Near clip",
        SaveFailed: "The course could not be saved");

    /// <summary>The texts of a language root name, "JA" or "EN".</summary>
    public static HudTexts For(string languageRoot) => languageRoot == UIScript.JA ? Ja : En;

    /// <summary>Both languages, for registering their characters with a font.</summary>
    public static IEnumerable<string> All()
    {
        // GetProperties returns the record's public properties; Ja and En are fields, so they are
        // not walked into. Japanese texts come first, and repeats stay in: "OK" is yielded twice.
        // Being an iterator, it does this work anew on each enumeration.
        foreach (var t in new[] { Ja, En })
            foreach (var p in typeof(HudTexts).GetProperties())
                if (p.PropertyType == typeof(string) && p.GetValue(t) is string s) yield return s;
    }
}
