/*
 * Owns the game's audio channels and decides whether each requested sound is heard. Awake loads
 * the two saved switches and picks up the music source, Start adds the effect channels, and Update
 * runs down the timers that space domino clicks and end the domino run. Play requests check a
 * switch and return quietly when a channel or clip is missing, so effects asked for before InitSE
 * are dropped. Switches are read at request time, so changing one leaves sounds already playing
 * alone.
 */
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

    public bool IsPlayBGM;
    public bool IsPlaySE;
    /// <summary>
    /// Seconds until another single click may play; PlaySEDomino arms it and Update counts it down.
    /// </summary>
    public float SeDominoWaitTime;
    /// <summary>
    /// The two zoom timers fall only inside HeldZoom, not in Update.
    /// </summary>
    public float SeButtonZoomInSoundTime;
    public float SeButtonZoomOutSoundTime;
    public float PlaySELoop2Timer;

    public AudioClip? BgmTitle;
    public AudioClip? BgmBooks;
    public AudioClip[] BgmPlays = [];
    public AudioClip? SeCommonButton;
    public AudioClip? SeButtonZoomIn;
    public AudioClip? SeButtonZoomOut;
    public AudioClip? SeDomino;
    public AudioClip? SeDomino2;
    public AudioClip? SeGoalLogoClip;
    public AudioClip? SeCreateSet;
    public AudioClip? SeBlowAway;
    public AudioClip? SeCountDown;
    public AudioClip? SeExtendLine;
    public AudioClip? SeVideoReward;

    /// <summary>The music channel: the template's own audio source.</summary>
    public AudioSource? BgmAudioSource;
    public AudioSource? SeAudioSource;
    public AudioSource? SeDominoAudioSource;
    public AudioSource? SeLoopAudioSource;
    public AudioSource? SeLoop2AudioSource;

    /// <summary>Finds the sound manager of a world, or null when the scene has none.</summary>
    public static SoundManager? Find(World world) => world.Find(ObjectName)?.GetComponent<SoundManager>();

    public override void Awake()
    {
        world.DontDestroyOnLoad(gameObject);
        // An assigned source is kept; otherwise the lookup happens here, before Start adds more
        // sources of the same type.
        BgmAudioSource ??= GetComponent<AudioSource>();
        IsPlayBGM = world.Preferences.GetInt(Define.PrefKeySound, 1) > 0;
        IsPlaySE = world.Preferences.GetInt(Define.PrefKeySE, 1) > 0;
    }

    public override void Start() => InitSE();

    public void InitSE()
    {
        // Makes repeat calls harmless; without it each one would add another set of channels.
        if (SeAudioSource != null) return;
        SeAudioSource = AddChannel(null);
        SeDominoAudioSource = AddChannel(null);
        // The clip is bound now, so SeCreateSet and SeDomino2 must be assigned before this runs.
        SeLoopAudioSource = AddChannel(SeCreateSet);
        SeLoop2AudioSource = AddChannel(SeDomino2);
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
        if (SeDominoWaitTime > 0) SeDominoWaitTime -= dt;
        if (PlaySELoop2Timer > 0)
        {
            PlaySELoop2Timer -= dt;
            if (PlaySELoop2Timer <= 0 && SeLoop2AudioSource != null) SeLoop2AudioSource.loop = false;
        }
    }

    public void SetIsPlayBGM(bool setValue)
    {
        IsPlayBGM = setValue;
        world.Preferences.SetInt(Define.PrefKeySound, setValue ? 1 : 0);
        world.Preferences.Save();
    }

    public void SetIsPlaySE(bool setValue)
    {
        IsPlaySE = setValue;
        world.Preferences.SetInt(Define.PrefKeySE, setValue ? 1 : 0);
        world.Preferences.Save();
    }

    public void PlayBGM(AudioClip? audioClip)
    {
        world.Debug().Log("playBGM");
        if (!IsPlayBGM || BgmAudioSource == null || audioClip == null) return;
        // Asking again for the tune already playing must not restart it.
        if (BgmAudioSource.clip == audioClip && BgmAudioSource.isPlaying) return;
        BgmAudioSource.clip = audioClip;
        BgmAudioSource.loop = true;
        BgmAudioSource.PlayScheduled(world.Audio.DspTime + MusicStartDelay);
    }

    // The tune is drawn apart from the world's seeded source, so that music never shifts a run's own draws.
    private readonly Random _tuneRandom = new();

    /// <summary>One of the play tunes, drawn uniformly.</summary>
    public void PlayRandomPlayBGM()
    {
        // Next(0) returns 0, which would index past the end of an empty array.
        if (BgmPlays.Length == 0) return;
        PlayBGM(BgmPlays[_tuneRandom.Next(BgmPlays.Length)]);
    }

    public void StopBGM()
    {
        world.Debug().Log("stopBGM");
        BgmAudioSource?.Stop();
    }

    public void PlaySE(AudioClip? clip)
    {
        if (!IsPlaySE || clip == null || SeAudioSource == null) return;
        SeAudioSource.PlayOneShot(clip);
    }

    public void PlaySEDomino(float pitch)
    {
        if (!IsPlaySE) return;
        // Near-normal pitch means a run: 1.0 goes to the looping channel, while 1.1 plays a single
        // click limited by the wait time.
        if (pitch >= DominoRunPitchLow && pitch <= DominoRunPitchHigh)
        {
            PlaySELoopDomino();
            return;
        }
        if (SeDominoWaitTime > 0 || SeDominoAudioSource == null) return;
        SeDominoWaitTime = DominoClickInterval;
        // Zero or negative pitch falls back to normal speed.
        SeDominoAudioSource.pitch = pitch <= 0 ? 1f : pitch;
        if (SeDomino != null) SeDominoAudioSource.PlayOneShot(SeDomino);
    }

    public void PlaySELoopDomino()
    {
        if (!IsPlaySE || SeLoop2AudioSource == null) return;
        if (!SeLoop2AudioSource.isPlaying)
        {
            SeLoop2AudioSource.Play();
            return;
        }
        // A call while the clip still sounds extends it by one clip length from now. With a 1.6 s
        // clip, a call at 1.0 s keeps looping on until about 2.6 s, when Update clears the flag.
        SeLoop2AudioSource.loop = true;
        PlaySELoop2Timer = SeLoop2AudioSource.clip?.Length ?? 0f;
    }

    public void PlayGoalLogo()
    {
        // The jingle obeys the music switch although it sounds on an effect channel.
        if (!IsPlayBGM || SeAudioSource == null || SeGoalLogoClip == null) return;
        SeAudioSource.PlayOneShot(SeGoalLogoClip);
    }

    public void PlaySEButtonZoomIn() => HeldZoom(ref SeButtonZoomInSoundTime, SeButtonZoomIn);

    public void PlaySEButtonZoomOut() => HeldZoom(ref SeButtonZoomOutSoundTime, SeButtonZoomOut);

    /// <summary>
    /// Meant to be called every frame while zooming, since the timer only falls here. With a 0.5 s
    /// clip and 0.25 s frames, it plays, skips one call, then plays again.
    /// </summary>
    private void HeldZoom(ref float timer, AudioClip? clip)
    {
        if (!IsPlaySE) return;
        timer -= world.time.deltaTime;
        if (timer > 0 || clip == null || SeAudioSource == null) return;
        SeAudioSource.PlayOneShot(clip);
        timer = clip.Length;
    }

    public void PlaySELoopCreateSet()
    {
        if (!IsPlaySE || SeLoopAudioSource == null) return;
        SeLoopAudioSource.loop = true;
        SeLoopAudioSource.Play();
    }

    public void StopSELoopCreateSet()
    {
        // Clears only the loop flag and does not call Stop.
        if (SeLoopAudioSource != null) SeLoopAudioSource.loop = false;
    }

    public void ChangePitch(float val)
    {
        // Covers music and effects alike, but the next single domino click sets its own channel's
        // pitch again.
        foreach (var s in new[] { BgmAudioSource, SeAudioSource, SeDominoAudioSource, SeLoopAudioSource, SeLoop2AudioSource })
            if (s != null) s.pitch = val;
    }
}
