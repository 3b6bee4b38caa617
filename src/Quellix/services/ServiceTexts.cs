/*
 * Keeps the words in two fixed sets, one Japanese and one English, and picks between them by
 * language code. The rate dialog and social panel layouts call For while building each language's
 * card and copy the strings into widgets, so a set is not consulted again for those labels.
 */
namespace Quellix;

/// <summary>The words of the social panel, the rate dialog and the usage switch in each language.</summary>
public sealed record ServiceTexts(
    string Share, string ShareTitle, string LineSend, string LineAddFriend, string CopySentence,
    string TwitterFollow, string FacebookFollow, string InstagramFollow, string Copied,
    string RateTitle, string RateBody, string RateNow, string RateLater, string RateNever, string SwitchUsage)
{
    /// <summary>
    /// All the fields are strings, so the argument names are what keeps two texts from being
    /// swapped unnoticed.
    /// </summary>
    public static readonly ServiceTexts Ja = new(
        Share: "シェア", ShareTitle: "シェア・フォロー", LineSend: "LINEで送る", LineAddFriend: "LINEで友だち追加",
        CopySentence: "紹介文をコピー", TwitterFollow: "Twitterでフォロー", FacebookFollow: "Facebookでフォロー",
        InstagramFollow: "Instagramでフォロー", Copied: "コピーしました",
        RateTitle: "ひょうかのおねがい", RateBody: "きにいったら、ひょうかしてね!",
        RateNow: "ひょうかする", RateLater: "あとで", RateNever: "もうきかない", SwitchUsage: "りようデータをおくる");

    public static readonly ServiceTexts En = new(
        Share: "Share", ShareTitle: "Share & follow", LineSend: "Send on LINE", LineAddFriend: "Add friend on LINE",
        CopySentence: "Copy the message", TwitterFollow: "Follow on Twitter", FacebookFollow: "Follow on Facebook",
        InstagramFollow: "Follow on Instagram", Copied: "Copied",
        RateTitle: "Enjoying the game?", RateBody: "If you like it, would you rate it?",
        RateNow: "Rate now", RateLater: "Later", RateNever: "Never", SwitchUsage: "Send usage data");

    /// <summary>
    /// The match is exact and case-sensitive; any other code gets English.
    /// </summary>
    public static ServiceTexts For(string lang) => lang == TitleScreen.JA ? Ja : En;
}
