using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>
/// Drives the title to the book for a picture: a kind's list (--tab KIND), a set's detail with its preview
/// (--gsid GSID, after --turn SECONDS of turning), the test mode running its domino course (--test, after
/// --run SECONDS), or the unlock presentation of a hidden set (--unlock GSID).
/// </summary>
public sealed class BookShot : IFrameScript
{
    private const int SettleFrames = 30;
    public const float DefaultTurnSeconds = 1f;
    public const float DefaultRunSeconds = 8f;

    private readonly string? _gsid, _unlock;
    private readonly SetKind _tab = SetKind.Start;
    private readonly bool _test, _ball;
    private readonly int _holdFrames;
    private int _step, _wait = SettleFrames;
    private readonly System.Diagnostics.Stopwatch _clock = new();
    private readonly List<double> _frameMs = new();

    public BookShot(Options o)
    {
        _gsid = o.Get("--gsid");
        _unlock = o.Get("--unlock");
        if (o.Get("--tab") is { } tab)
        {
            if (!SetKindNames.Table.TryParse(tab, ignoreCase: true, out _tab)) throw new UsageException($"--tab takes a kind ({string.Join(", ", SetKindNames.Table.Names())}), not \"{tab}\"");
        }
        _test = o.Has("--test");
        _ball = o.Has("--ball");
        float after = _test ? o.GetFloat("--run", DefaultRunSeconds) : o.GetFloat("--turn", DefaultTurnSeconds);
        _holdFrames = Math.Max(1, (int)(after * 60));
    }

    public ScriptedInput Input { get; } = new();

    /// <summary>Wall time of the frames while the detail was shown, for the preview's frame cost.</summary>
    public IReadOnlyList<double> DetailFrameMilliseconds => _frameMs;

    public bool Frame(World world, int frame)
    {
        if (_step == 2)
        {
            _frameMs.Add(_clock.Elapsed.TotalMilliseconds);
            _clock.Restart();
        }
        if (--_wait > 0) return false;
        var title = world.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>();
        if (title == null) return true;
        switch (_step++)
        {
            case 0:
                if (_unlock != null) { title.UnlockHiddenSet(_unlock); _wait = 40; _step = 9; return false; }
                title.ActionBookOpen();
                var row = _gsid == null ? null : SetCatalogue.CatalogueOnly.PlacedSetParams.FirstOrDefault(r => r.Gsid == _gsid)
                    ?? throw new UsageException($"no set \"{_gsid}\" in the catalogue");
                title.SelectBookType(row?.Kind ?? _tab);
                _wait = 10;
                if (row == null) _step = 9;
                return false;
            case 1:
                var r = SetCatalogue.CatalogueOnly.PlacedSetParams.First(p => p.Gsid == _gsid);
                title.ShowBookDetail(r.Kind, r.SetName, false);
                if (_test)
                {
                    title.IsTestMode = true;
                    title.TestBtns?.SetActive(true);
                    if (_ball) title.PlacedSetTest2(); else title.PlacedSetTest1();
                }
                _wait = _holdFrames;
                _clock.Restart();
                return false;
            default:
                return true;
        }
    }
}
