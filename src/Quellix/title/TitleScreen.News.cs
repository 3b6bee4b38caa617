using System.Collections;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The news badge: the server's date of its latest news against the one the player last opened.</summary>
public sealed partial class TitleScreen
{
    public const string DefaultLastUpdateInfoDate = "20001010123456";
    public const string BadgePath = "Title/JA/Top/btn_info_badge";

    /// <summary>The maker's server (scheme and host); empty fetches nothing.</summary>
    public string ServerBaseAddress = "";
    /// <summary>How the date is fetched; tests give their own.</summary>
    public Func<Uri, CancellationToken, Task<string>> FetchText = TitleNews.GetText;

    private CancellationTokenSource? _newsCancel;

    public Widget NewsBadge => BasicPanel.Get(BadgePath);

    /// <summary>Runs the request off the frame and polls it every frame until it ends.</summary>
    public IEnumerator GetUpdateInfoDate()
    {
        var address = TitleNews.AddressUnder(ServerBaseAddress);
        if (address == null)
        {
            world.Debug().Log("no server address: the news date is not fetched");
            yield break;
        }
        _newsCancel = new CancellationTokenSource();
        Task<string> request;
        try { request = FetchText(address, _newsCancel.Token); }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException)
        {
            world.Debug().Log("news date: " + e.Message);
            yield break;
        }
        yield return new WaitUntil(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            world.Debug().Log("news date: " + (request.Exception?.GetBaseException().Message ?? "cancelled"));
            yield break;
        }
        UpdateInfoDateNumStr = request.Result;
        NewsBadge.SetActive(IsNewer(UpdateInfoDateNumStr, world.Preferences.GetString(Define.PrefKeyLastUpdateInfoDate, DefaultLastUpdateInfoDate)));
    }

    /// <summary>Date strings compare as strings: the fetched one must sort after the stored one.</summary>
    public static bool IsNewer(string fetched, string stored) => string.CompareOrdinal(fetched, stored) > 0;

    public void ActionUpdateInfoOpen()
    {
        PlayButtonSound();
        world.Platform().KickUpdateInfo();
        if (UpdateInfoDateNumStr.Length == 0) return;
        world.Preferences.SetString(Define.PrefKeyLastUpdateInfoDate, UpdateInfoDateNumStr);
        world.Preferences.Save();
        NewsBadge.SetActive(false);
    }
}
