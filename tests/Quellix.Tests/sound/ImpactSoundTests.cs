/*
 * Drops a ball on a floor in a small world and counts the clips the null audio device recorded.
 * Drop builds the scene and the caller runs and disposes it, so the three cases differ just in the
 * effects switch and the height.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sound;

public class ImpactSoundTests
{
    /// <summary>
    /// The floor's top is at y 0 and the ball's radius is 0.5, so it rests at 0.5. A height of 4 is
    /// a fall of 3.5, while 0.52 is a fall of 0.02.
    /// </summary>
    private static (World, NullAudioDevice, GameObject ball) Drop(bool effectsOn, float height)
    {
        var audio = new NullAudioDevice();
        var w = new World(new WorldOptions { Audio = audio, Templates = GameTemplates.Library, RethrowErrors = true });
        w.Preferences.SetInt(Define.PrefKeySE, effectsOn ? 1 : 0);
        w.Instantiate(w.Resources.Load(SoundManager.TemplatePath)!);
        var floor = w.CreateObject(SceneNames.Floor);
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        var ball = w.CreateObject("ball");
        ball.transform.position = new Vector3(0, height, 0);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.AddComponent<Rigidbody>();
        var impact = ball.AddComponent<ImpactSoundObject>();
        impact.ImpactClip = Sounds.Get("se_knock");
        impact.SurfaceClips[SceneNames.Floor] = Sounds.Get("se_thud");
        return (w, audio, ball);
    }

    [Theory]
    [InlineData(true, 4f, 1)]    // a real hit on the floor sounds the floor's clip once
    [InlineData(false, 4f, 0)]   // the effects switch silences it
    [InlineData(true, 0.52f, 0)] // a body set down gently makes no sound
    public void Impacts_sound_by_surface_and_follow_the_effects_switch(bool effectsOn, float height, int thuds)
    {
        var (w, audio, _) = Drop(effectsOn, height);
        using var _w = w;
        w.RunFor(2f);
        Assert.Equal(thuds, audio.Played.Count(p => p.Clip == "se_thud"));
        // The ball's own clip must give way to the one registered under the floor's name, even
        // when that one is silenced.
        Assert.DoesNotContain(audio.Played, p => p.Clip == "se_knock");
    }
}
