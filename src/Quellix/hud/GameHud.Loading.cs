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
    public void loadingStart()
    {
        loadWaitCompleted = false;
        loadGimmickProcessCompleted = false;
        Sound?.stopBGM();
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
        loadWaitCompleted = true;
        hideLoadingPanel();
    }

    private IEnumerator loadGimmickPre()
    {
        var preloader = preloadGimmick ?? FindPreloader();
        // Without a preloader nothing needs loading; the frame's wait lets every object start first.
        if (preloader != null) yield return preloader.loadGimmickTemplatesAsync();
        else yield return null;
        loadGimmickProcessCompleted = true;
        ToController(c => c.loadGimmickProcessCompleted());
        hideLoadingPanel();
    }

    public void hideLoadingPanel()
    {
        if (!loadWaitCompleted || !loadGimmickProcessCompleted) return;
        LoadingPanel.SetActive(false);
        _hud.Loading.Text.SetActive(false);
        var s = Sound;
        s?.playBGM(s.bgm_Title);
        if (!isFirstLoad) return;
        // The drawing balloon belongs to drawing: a loaded course is already built.
        if (State == GameController.STATE.WRITE && world.Preferences.GetInt(Define.prefKeyHowManyExplain, 0) <= Define.dispExplainCount) showExplain1();
        isFirstLoad = false;
    }
}
