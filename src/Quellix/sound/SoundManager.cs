using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>The single owner of all audio: one music channel, four effect channels and the two switches.</summary>
public sealed class SoundManager : Behaviour
{
    public const string ObjectName = "mySound";
    public const string TemplatePath = "mySound";
    public const float MusicStartDelay = 0.5f;
    public const float DominoClickInterval = 0.1f;
    public const float DominoRunPitchLow = 0.98f;
    public const float DominoRunPitchHigh = 1.02f;

    public bool isPlayBGM;
    public bool isPlaySE;
    public float seDominoWaitTime;
    public float seBtnZoomInSoundTime;
    public float seBtnZoomOutSoundTime;
    public float playSELoop2Timer;

    public AudioClip? bgm_Title;
    public AudioClip? bgm_Books;
    public AudioClip[] bgm_Plays = [];
    public AudioClip? se_common_btn;
    public AudioClip? se_btn_zoomin;
    public AudioClip? se_btn_zoomout;
    public AudioClip? se_domino;
    public AudioClip? se_domino2;
    public AudioClip? se_goalLogoClip;
    public AudioClip? se_createGimmick;
    public AudioClip? se_killGimmick;
    public AudioClip? se_countDown;
    public AudioClip? se_extendLine;
    public AudioClip? se_videoreward;

    /// <summary>The music channel: the template's own audio source.</summary>
    public AudioSource? bgmAudioSource;
    public AudioSource? seAudioSource;
    public AudioSource? seDominoAudioSource;
    public AudioSource? seLoopAudioSource;
    public AudioSource? seLoop2AudioSource;

    /// <summary>Finds the sound manager of a world, or null when the scene has none.</summary>
    public static SoundManager? Find(World world) => world.Find(ObjectName)?.GetComponent<SoundManager>();

    public override void Awake()
    {
        world.DontDestroyOnLoad(gameObject);
        bgmAudioSource ??= GetComponent<AudioSource>();
        isPlayBGM = world.Preferences.GetInt(Define.prefKeySound, 1) > 0;
        isPlaySE = world.Preferences.GetInt(Define.prefKeySE, 1) > 0;
    }

    public override void Start() => initSE();

    public void initSE()
    {
        if (seAudioSource != null) return;
        seAudioSource = AddChannel(null);
        seDominoAudioSource = AddChannel(null);
        seLoopAudioSource = AddChannel(se_createGimmick);
        seLoop2AudioSource = AddChannel(se_domino2);
    }

    private AudioSource AddChannel(AudioClip? clip)
    {
        var s = gameObject.AddComponent<AudioSource>();
        s.spatialBlend = 0;
        s.clip = clip;
        s.loop = false;
        return s;
    }

    public override void Update()
    {
        float dt = world.time.deltaTime;
        if (seDominoWaitTime > 0) seDominoWaitTime -= dt;
        if (playSELoop2Timer > 0)
        {
            playSELoop2Timer -= dt;
            if (playSELoop2Timer <= 0 && seLoop2AudioSource != null) seLoop2AudioSource.loop = false;
        }
    }

    public void setIsPlayBGM(bool setValue)
    {
        isPlayBGM = setValue;
        world.Preferences.SetInt(Define.prefKeySound, setValue ? 1 : 0);
        world.Preferences.Save();
    }

    public void setIsPlaySE(bool setValue)
    {
        isPlaySE = setValue;
        world.Preferences.SetInt(Define.prefKeySE, setValue ? 1 : 0);
        world.Preferences.Save();
    }

    public void playBGM(AudioClip? audioClip)
    {
        world.Debug().Log("playBGM");
        if (!isPlayBGM || bgmAudioSource == null || audioClip == null) return;
        if (bgmAudioSource.clip == audioClip && bgmAudioSource.isPlaying) return;
        bgmAudioSource.clip = audioClip;
        bgmAudioSource.loop = true;
        bgmAudioSource.PlayScheduled(world.Audio.DspTime + MusicStartDelay);
    }

    // The tune is drawn apart from the world's seeded source, so that music never shifts a run's own draws.
    private readonly Random _tuneRandom = new();

    /// <summary>One of the play tunes, drawn uniformly.</summary>
    public void playRandomPlayBGM()
    {
        if (bgm_Plays.Length == 0) return;
        playBGM(bgm_Plays[_tuneRandom.Next(bgm_Plays.Length)]);
    }

    public void stopBGM()
    {
        world.Debug().Log("stopBGM");
        bgmAudioSource?.Stop();
    }

    public void playSE(AudioClip? clip)
    {
        if (!isPlaySE || clip == null || seAudioSource == null) return;
        seAudioSource.PlayOneShot(clip);
    }

    public void playSEDomino(float pitch)
    {
        if (!isPlaySE) return;
        if (pitch >= DominoRunPitchLow && pitch <= DominoRunPitchHigh)
        {
            playSELoopDomino();
            return;
        }
        if (seDominoWaitTime > 0 || seDominoAudioSource == null) return;
        seDominoWaitTime = DominoClickInterval;
        seDominoAudioSource.pitch = pitch <= 0 ? 1f : pitch;
        if (se_domino != null) seDominoAudioSource.PlayOneShot(se_domino);
    }

    public void playSELoopDomino()
    {
        if (!isPlaySE || seLoop2AudioSource == null) return;
        if (!seLoop2AudioSource.isPlaying)
        {
            seLoop2AudioSource.Play();
            return;
        }
        seLoop2AudioSource.loop = true;
        playSELoop2Timer = seLoop2AudioSource.clip?.Length ?? 0f;
    }

    public void playGoalLogo()
    {
        if (!isPlayBGM || seAudioSource == null || se_goalLogoClip == null) return;
        seAudioSource.PlayOneShot(se_goalLogoClip);
    }

    public void playSEBtnZoomIn() => HeldZoom(ref seBtnZoomInSoundTime, se_btn_zoomin);

    public void playSEBtnZoomOut() => HeldZoom(ref seBtnZoomOutSoundTime, se_btn_zoomout);

    private void HeldZoom(ref float timer, AudioClip? clip)
    {
        if (!isPlaySE) return;
        timer -= world.time.deltaTime;
        if (timer > 0 || clip == null || seAudioSource == null) return;
        seAudioSource.PlayOneShot(clip);
        timer = clip.Length;
    }

    public void playSELoopCreateGimmick()
    {
        if (!isPlaySE || seLoopAudioSource == null) return;
        seLoopAudioSource.loop = true;
        seLoopAudioSource.Play();
    }

    public void stopSELoopCreateGimmick()
    {
        if (seLoopAudioSource != null) seLoopAudioSource.loop = false;
    }

    public void ChangePitch(float val)
    {
        foreach (var s in new[] { bgmAudioSource, seAudioSource, seDominoAudioSource, seLoopAudioSource, seLoop2AudioSource })
            if (s != null) s.pitch = val;
    }
}
