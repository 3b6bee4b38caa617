using System.Collections.Concurrent;
using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>
/// Every clip of the game, synthesised in code and looked up by name. Clips are built on first use and
/// kept; <see cref="BuildAll"/> builds the rest on all cores. Building is deterministic: the same name
/// gives the same samples in every run.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly (string Name, bool Loops, Func<string, AudioClip> Build)[] Recipes =
    {
        ("se_common_btn", false, UiClips.CommonButton),
        ("se_btn_zoomin", false, n => UiClips.Zoom(n, zoomIn: true)),
        ("se_btn_zoomout", false, n => UiClips.Zoom(n, zoomIn: false)),
        ("se_countDown", false, UiClips.CountDown),
        ("se_extendLine", false, UiClips.ExtendLine),
        ("se_domino", false, GameClips.Domino),
        ("se_domino2", true, GameClips.DominoRun),
        ("se_goalLogoClip", false, GameClips.GoalLogo),
        ("se_createGimmick", true, GameClips.CreateSet),
        ("se_killGimmick", false, GameClips.BlowAway),
        ("se_videoreward", false, GameClips.VideoReward),

        ("bgm_Title", true, Tunes.Title),
        ("bgm_Books", true, Tunes.Books),
        ("bgm_Play1", true, Tunes.Play1),
        ("bgm_Play2", true, Tunes.Play2),
        ("bgm_Play3", true, Tunes.Play3),

        ("se_knock", false, PercussionClips.Knock),
        ("se_drum", false, PercussionClips.Drum),
        ("se_thud", false, PercussionClips.Thud),
        ("se_clap", false, PercussionClips.Clap),
        ("se_cymbal", false, PercussionClips.Cymbal),
        ("se_click", false, PercussionClips.Click),
        ("se_xylophone_c4", false, n => PercussionClips.Xylophone(n, "C4")),
        ("se_xylophone_d4", false, n => PercussionClips.Xylophone(n, "D4")),
        ("se_xylophone_e4", false, n => PercussionClips.Xylophone(n, "E4")),
        ("se_xylophone_f4", false, n => PercussionClips.Xylophone(n, "F4")),
        ("se_xylophone_g4", false, n => PercussionClips.Xylophone(n, "G4")),
        ("se_xylophone_a4", false, n => PercussionClips.Xylophone(n, "A4")),
        ("se_xylophone_b4", false, n => PercussionClips.Xylophone(n, "B4")),
        ("se_xylophone_c5", false, n => PercussionClips.Xylophone(n, "C5")),
        ("se_bell", false, ToneClips.Bell),
        ("se_ding", false, ToneClips.Ding),
        ("se_chime", false, ToneClips.Chime),
        ("se_coin", false, ToneClips.Coin),
        ("se_treasure", false, ToneClips.Treasure),
        ("se_spring", false, ToneClips.Spring),
        ("se_boing", false, ToneClips.Boing),
        ("se_whistle", false, ToneClips.Whistle),
        ("se_whoosh", false, NoiseClips.Whoosh),
        ("se_pop", false, NoiseClips.Pop),
        ("se_roll", false, NoiseClips.Roll),
        ("se_motor", false, NoiseClips.Motor),
        ("se_splash", false, NoiseClips.Splash),
        ("se_rocket", false, NoiseClips.Rocket),
        ("se_fire", false, NoiseClips.Fire),
        ("se_explosion", false, NoiseClips.Explosion),
        ("se_slide", false, NoiseClips.Slide),
    };

    private static readonly Dictionary<string, int> Index =
        Recipes.Select((r, i) => (r.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);

    private readonly Lazy<AudioClip>[] _clips;

    public SoundLibrary()
    {
        _clips = Recipes
            .Select(r => new Lazy<AudioClip>(() => r.Build(r.Name), LazyThreadSafetyMode.ExecutionAndPublication))
            .ToArray();
    }

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    /// <summary>The play-mode tracks; one is picked at random each time play starts.</summary>
    public static IReadOnlyList<string> PlayTuneNames { get; } = new[] { "bgm_Play1", "bgm_Play2", "bgm_Play3" };

    public static bool Contains(string name) => Index.ContainsKey(name);

    /// <summary>Whether the clip is made to loop without a seam (music, the building and domino-run sounds).</summary>
    public static bool Loops(string name) => Recipes[IndexOf(name)].Loops;

    /// <summary>The clip called <paramref name="name"/>, built on first use.</summary>
    public AudioClip Get(string name) => _clips[IndexOf(name)].Value;

    /// <summary>False for an unknown name, so a template naming a clip that does not exist stays silent.</summary>
    public bool TryGet(string name, out AudioClip clip)
    {
        if (name != null && Index.TryGetValue(name, out int i))
        {
            clip = _clips[i].Value;
            return true;
        }
        clip = null!;
        return false;
    }

    /// <summary>Builds every clip not built yet, in parallel, longest first.</summary>
    public void BuildAll()
    {
        // The tunes dominate, so starting them first keeps the cores evenly busy.
        var order = Enumerable.Range(0, Recipes.Length).OrderByDescending(i => Recipes[i].Name.StartsWith("bgm_", StringComparison.Ordinal));
        Parallel.ForEach(Partitioner.Create(order.ToArray(), loadBalance: true), i => _ = _clips[i].Value);
    }

    private static int IndexOf(string name)
        => name != null && Index.TryGetValue(name, out int i)
            ? i
            : throw new KeyNotFoundException($"no sound clip named \"{name}\"");
}
