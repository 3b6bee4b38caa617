using System.Collections;
using Quellix.Engine;

namespace Quellix;

/// <summary>Clearing the course: a three-step count-down that a second press cancels, then the sets blown away one by one.</summary>
public sealed partial class GameController
{
    public const float KillEffectHeightMin = 10f;
    public const float KillEffectHeightMax = 30f;
    public const float KillDestroyDelay = 0.5f;
    /// <summary>The deletion sound plays for every third object, starting with the first.</summary>
    public const int KillSoundEvery = 3;
    private const int CountDownSteps = 3;

    // Each count-down carries its number: a cancel followed by a new press must not wake the old one too.
    private int _countDownRun;

    /// <summary>Starts the count-down, or cancels the one running.</summary>
    public void trash()
    {
        if (isCountDown)
        {
            isCountDown = false;
            _countDownRun++;
            ui.updateBombSprite(0);
            PlaySE(s => s.se_common_btn);
            return;
        }
        // A course that is being built or blown away has nothing to clear yet.
        if (state is STATE.CREATE or STATE.DELETING) return;
        isCountDown = true;
        StartCoroutine(CountDown(++_countDownRun));
    }

    private IEnumerator CountDown(int run)
    {
        for (int count = CountDownSteps; count >= 1; count--)
        {
            if (!isCountDown || run != _countDownRun) yield break;
            ui.updateBombSprite(count);
            PlaySE(s => s.se_countDown);
            yield return new WaitForSeconds(Define.countDownTime);
        }
        if (!isCountDown || run != _countDownRun) yield break;
        ui.updateBombSprite(0);
        isCountDown = false;
        trash2();
    }

    /// <summary>Blows the course away: every contraption object in a shuffled order, then the sets, then back to drawing.</summary>
    public void trash2()
    {
        isCountDown = false;
        if (state is STATE.CREATE or STATE.DELETING) return;
        // The selector would offer swaps for sets that are about to go.
        hideSelectorIfAppear();
        ClearStall();
        var objects = gimmickSets.Where(gs => gs != null).SelectMany(gs => gs.gimmicks).ToArray();
        for (int j = 0; j < objects.Length; j++)
        {
            int k = world.Random.Next(objects.Length);
            (objects[j], objects[k]) = (objects[k], objects[j]);
        }
        state = STATE.DELETING;
        ui.updateDisplayUI();
        StartCoroutine(DeleteGimmicks(objects));
        playTimer = 0;
        allowFF = false;
    }

    private IEnumerator DeleteGimmicks(GameObject[] objects)
    {
        int counter = 0;
        foreach (var go in objects)
        {
            if (go == null || go.isDestroyed) continue;
            var p = go.transform.position;
            float lift = Uniform(KillEffectHeightMin, KillEffectHeightMax);
            float angle = Uniform(0, 360);
            if (killGimmickParticle != null)
                Instantiate(killGimmickParticle, p + new System.Numerics.Vector3(0, lift, 0), MathUtil.Euler(0, angle, 0));
            StartCoroutine(WaitAndDestroy(go, KillDestroyDelay));
            if (counter % KillSoundEvery == 0) PlaySE(s => s.se_killGimmick);
            counter++;
            yield return new WaitForFrames(Define.killGimmickAnimationFrame);
        }
        if (Gimmicks != null)
            foreach (var child in Gimmicks.transform.children.ToArray()) Destroy(child.gameObject);
        gimmickSets = new List<GimmickSet>();
        state = STATE.WRITE;
        touchDisable();
        ToRouteDrawing(r => r.touchEnable(), "touchEnable");
        ui.updateDisplayUI();
        orbit?.setCameraFromEditToWrite();
    }

    private IEnumerator WaitAndDestroy(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Destroy(go);
    }

    /// <summary>A uniform real in [a, b].</summary>
    private float Uniform(float a, float b) => a + (b - a) * (float)world.Random.NextDouble();
}
