using System.Collections;
using Quellix.Engine;

namespace Quellix;

public sealed partial class GameHud
{
    /// <summary>The loading panel stays up at least this long.</summary>
    public const float LoadingMinimumSeconds = 1.0f;

    private Coroutine? _loadWait;
    private Coroutine? _loadPreload;

    /// <summary>
    /// Shows the loading panel until at least a second has passed and every template is preloaded;
    /// at scene start and after every stop.
    /// </summary>
    public void LoadingStart()
    {
        LoadWaitCompleted = false;
        LoadSetProcessCompleted = false;
        Sound?.StopBGM();
        LoadingPanel.SetActive(true);
        _hud.Loading.Text.SetActive(true);
        // A sequence started again replaces the one under way, so an old timer cannot close the new panel early.
        StopCoroutine(_loadWait);
        StopCoroutine(_loadPreload);
        _loadWait = StartCoroutine(WaitTimeOut(LoadingMinimumSeconds));
        _loadPreload = StartCoroutine(loadGimmickPre());
    }

    private IEnumerator WaitTimeOut(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        LoadWaitCompleted = true;
        HideLoadingPanel();
    }

    private IEnumerator loadGimmickPre()
    {
        var preloader = PreloadSet ?? FindPreloader();
        // Without a preloader nothing needs loading; the frame's wait lets every object start first.
        if (preloader != null) yield return preloader.LoadSetTemplatesAsync();
        else yield return null;
        LoadSetProcessCompleted = true;
        ToController(c => c.LoadSetProcessCompleted());
        HideLoadingPanel();
    }

    public void HideLoadingPanel()
    {
        if (!LoadWaitCompleted || !LoadSetProcessCompleted) return;
        LoadingPanel.SetActive(false);
        _hud.Loading.Text.SetActive(false);
        var s = Sound;
        s?.PlayBGM(s.BgmTitle);
        if (!IsFirstLoad) return;
        // The drawing balloon belongs to drawing: a loaded course is already built.
        if (State == ControllerState.Write && world.Preferences.GetInt(Define.PrefKeyHowManyExplain, 0) <= Define.DispExplainCount) ShowExplain1();
        IsFirstLoad = false;
    }
}
