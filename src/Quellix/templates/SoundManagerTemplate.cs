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
        s.bgmAudioSource = music;
        s.bgm_Title = Sounds.Get("bgm_Title");
        s.bgm_Books = Sounds.Get("bgm_Books");
        s.bgm_Plays = SoundLibrary.PlayTuneNames.Select(Sounds.Get).ToArray();
        s.se_common_btn = Sounds.Get("se_common_btn");
        s.se_btn_zoomin = Sounds.Get("se_btn_zoomin");
        s.se_btn_zoomout = Sounds.Get("se_btn_zoomout");
        s.se_domino = Sounds.Get("se_domino");
        s.se_domino2 = Sounds.Get("se_domino2");
        s.se_goalLogoClip = Sounds.Get("se_goalLogoClip");
        s.se_createGimmick = Sounds.Get("se_createGimmick");
        s.se_killGimmick = Sounds.Get("se_killGimmick");
        s.se_countDown = Sounds.Get("se_countDown");
        s.se_extendLine = Sounds.Get("se_extendLine");
        s.se_videoreward = Sounds.Get("se_videoreward");
        return go;
    }
}
