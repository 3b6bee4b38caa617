using System.Numerics;
using System.Reflection;
using Quellix.Engine;
using static Quellix.PlacedSet;

namespace Quellix;

/// <summary>
/// One contraption set, declared once: its kind and name (together its id, "Straight/Domino"), the hand it is
/// drawn for and its pieces. <see cref="SetRegistry"/> finds every builder in the assembly and registers a
/// template under each resource path the set serves: one per piece for a straight set, "_L"/"_R" (curve,
/// U-turn) or "_LR"/"_RL" (crank) from one drawing, "_top"/"_bottom" for the two parts of a crossing, and the
/// bare name for a start or a goal.
/// </summary>
public abstract class SetBuilder
{
    public abstract SetKind Kind { get; }

    /// <summary>The set name in its kind (the catalogue's gsname).</summary>
    public abstract string Name { get; }

    public string Id => SetCatalogue.PrefixOf(Kind) + Name;

    /// <summary>
    /// The hand <see cref="Build"/> is drawn for, for kinds that turn. The other hand is its mirror: the builder
    /// passes its points through <see cref="SetBuild.Mirror"/> and its turns through <see cref="SetBuild.Turn"/>.
    /// </summary>
    public virtual Turn BuiltFor => Turn.Left;

    /// <summary>A straight set's template names, as its rows of the straight-piece table use them; other kinds have one.</summary>
    public virtual IReadOnlyList<string> Pieces => [Name];

    /// <summary>Builds one template of the set under <see cref="SetBuild.Root"/> and names its entry and exit.</summary>
    protected internal abstract void Build(SetBuild set);

    /// <summary>Every template this set serves, each under its resource path.</summary>
    public IEnumerable<Template> Templates()
    {
        var prefix = SetCatalogue.SetTemplatePathPrefix + SetCatalogue.PrefixOf(Kind);
        if (Kind == SetKind.Straight)
        {
            foreach (var piece in Pieces)
                yield return new Template(prefix + piece, w => Make(w, piece, piece, clockwise: true));
            yield break;
        }
        if (Kind is SetKind.Start or SetKind.Goal)
        {
            yield return new Template(prefix + Name, w => Make(w, Name, Name, clockwise: true));
            yield break;
        }
        foreach (bool clockwise in new[] { true, false })
        {
            var name = CatalogueQueries.TemplateNameOf(Kind, Name, clockwise);
            yield return new Template(prefix + name, w => Make(w, name, Name, clockwise));
        }
    }

    private GameObject Make(World w, string templateName, string piece, bool clockwise)
    {
        var set = new SetBuild(w, templateName, piece, Kind, clockwise, BuiltFor);
        Build(set);
        return set.Root;
    }
}

/// <summary>What a builder works with while it builds one template of its set.</summary>
public sealed class SetBuild
{
    private readonly SetEnds _gimmick;

    internal SetBuild(World world, string templateName, string piece, SetKind kind, bool clockwise, Turn builtFor)
    {
        World = world;
        TemplateName = templateName;
        Piece = piece;
        IsMaster = kind == SetKind.Inter && clockwise;
        bool turns = kind is SetKind.Curve or SetKind.Uturn or SetKind.Crank;
        // "_L", "_LR" are the clockwise templates: they turn first to the traveller's left.
        Turn = turns ? (clockwise ? Turn.Left : Turn.Right) : builtFor;
        Side = turns && Turn != builtFor ? -1f : 1f;
        (Root, _gimmick) = Blocks.Root(world, templateName);
    }

    public World World { get; }
    public GameObject Root { get; }
    /// <summary>The template's own name ("Domino_curve_R", "BallOnRail_2").</summary>
    public string TemplateName { get; }
    /// <summary>For a straight set, which of its <see cref="SetBuilder.Pieces"/> this is; otherwise the set name.</summary>
    public string Piece { get; }
    /// <summary>For a crossing: true for the master part ("_top", the second pass), false for the slave part.</summary>
    public bool IsMaster { get; }
    /// <summary>The way this template turns first (its builder's <see cref="SetBuilder.BuiltFor"/> when it does not turn).</summary>
    public Turn Turn { get; }
    /// <summary>The other way from <see cref="Turn"/>: a crank's second turn.</summary>
    public Turn OtherTurn => Turn == Turn.Left ? Turn.Right : Turn.Left;
    /// <summary>1 for the hand the set is drawn for, -1 for its mirror image.</summary>
    public float Side { get; }

    /// <summary>A point of the drawing in this template's hand (z turned over for the mirror image).</summary>
    public Vector3 Mirror(Vector3 p) => RailParts.Mirror(p, Side);

    public List<Vector3> Mirror(IEnumerable<Vector3> points) => points.Select(Mirror).ToList();

    /// <summary>The object the previous set's last object strikes; it carries a <see cref="CameraTargetSender"/>.</summary>
    public GameObject? Entry { get => _gimmick.FirstObject; set => _gimmick.FirstObject = value; }

    /// <summary>The object that strikes the next set.</summary>
    public GameObject? Exit { get => _gimmick.LastObject; set => _gimmick.LastObject = value; }

    /// <summary>A row of pieces that takes the chain at its first and hands it on from its last.</summary>
    public IReadOnlyList<GameObject> Row(IReadOnlyList<GameObject> pieces)
    {
        Entry = pieces[0];
        Exit = pieces[^1];
        return pieces;
    }

    /// <summary>Gives a behaviour its settings, once the parts they name are built.</summary>
    public T Configure<T>(T behaviour, IBehaviourSettings<T> settings) where T : Behaviour
    {
        settings.ApplyTo(behaviour);
        return behaviour;
    }

    /// <summary>Adds a behaviour to <paramref name="on"/> and gives it its settings.</summary>
    public T Add<T>(GameObject on, IBehaviourSettings<T> settings) where T : Behaviour, new()
    {
        var b = on.AddComponent<T>();
        settings.ApplyTo(b);
        return b;
    }
}

/// <summary>A behaviour's settings as one typed value: the builder cannot leave a part unassigned.</summary>
public interface IBehaviourSettings<in T> where T : Behaviour
{
    void ApplyTo(T behaviour);
}

/// <summary>Every <see cref="SetBuilder"/> of the game, found once in the assembly.</summary>
public static class SetRegistry
{
    private static readonly Lazy<IReadOnlyList<SetBuilder>> Lazy = new(() => Discover(typeof(SetRegistry).Assembly));

    public static IReadOnlyList<SetBuilder> Builders => Lazy.Value;

    /// <summary>The builder of set <paramref name="id"/> ("Curve/Domino_curve"), or null.</summary>
    public static SetBuilder? Find(string id) => Builders.FirstOrDefault(b => b.Id == id);

    public static IReadOnlyList<SetBuilder> Discover(Assembly assembly)
    {
        var builders = assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(SetBuilder)) && !t.IsAbstract)
            .Select(t => (SetBuilder)(Activator.CreateInstance(t)
                ?? throw new InvalidOperationException($"set builder {t.Name} needs a public constructor without arguments")))
            .OrderBy(b => b.Id, StringComparer.Ordinal)
            .ToList();
        var twice = builders.GroupBy(b => b.Id).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new InvalidOperationException($"two set builders declare \"{twice.Key}\"");
        return builders;
    }
}
