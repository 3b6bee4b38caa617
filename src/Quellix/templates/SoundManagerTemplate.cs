/*
 * Assembles the sound manager for a world: one AudioSource for music, and a SoundManager handed
 * that source plus its clips. The clips come by name from Sounds, whose library is shared by the
 * process, so a second world gets a new object but does not build a new library.
 */
using Quellix.Engine;
using Quellix.Sound;

namespace Quellix;

/// <summary>The sound manager's object: the music channel and every clip the manager plays.</summary>
public static class SoundManagerTemplate
{
    public const float MusicVolume = 0.7f;

    [Template(SoundManager.TemplatePath)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject(SoundManager.ObjectName);
        var music = go.AddComponent<AudioSource>();
        music.volume = MusicVolume;
        music.spatialBlend = 0;
        var s = go.AddComponent<SoundManager>();
        s.BgmAudioSource = music;
        s.BgmTitle = Sounds.Get("bgm_Title");
        s.BgmBooks = Sounds.Get("bgm_Books");
        // The order of PlayTuneNames becomes the order of BgmPlays; ToArray does the lookups now,
        // not at some later enumeration.
        s.BgmPlays = SoundLibrary.PlayTuneNames.Select(Sounds.Get).ToArray();
        s.SeCommonButton = Sounds.Get("se_common_btn");
        s.SeButtonZoomIn = Sounds.Get("se_btn_zoomin");
        s.SeButtonZoomOut = Sounds.Get("se_btn_zoomout");
        s.SeDomino = Sounds.Get("se_domino");
        s.SeDomino2 = Sounds.Get("se_domino2");
        s.SeGoalLogoClip = Sounds.Get("se_goalLogoClip");
        s.SeCreateSet = Sounds.Get("se_createGimmick");
        s.SeBlowAway = Sounds.Get("se_killGimmick");
        s.SeCountDown = Sounds.Get("se_countDown");
        s.SeExtendLine = Sounds.Get("se_extendLine");
        s.SeVideoReward = Sounds.Get("se_videoreward");
        return go;
    }
}
