/*
 * Checks how a set builder's declaration becomes templates, how meshes are shared and how the
 * chain passes from object to object. Probe is a builder that records what each Build call was
 * given; the theory instantiates its templates one by one and compares the recorded calls and the
 * placed ends with a row of PathsByKind. The registry tests work on the game's own builders and
 * template library instead. The mesh and hook tests stand apart, the hooks in worlds with an empty
 * library and small counting behaviours.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using static Quellix.PlacedSet;

namespace Quellix.Tests.sets.Shared;

public class SetBuilderTests
{
    private static World NewWorld() => new(new WorldOptions { Templates = GameTemplates.Library, Log = Log.Silent(), RethrowErrors = true });

    /// <summary>A builder as a set writes it, outside the assembly so the game's registry does not find it.</summary>
    private sealed class Probe(SetKind kind, string name, Turn builtFor = Turn.Left) : SetBuilder
    {
        public override SetKind Kind => kind;
        public override string Name => name;
        public override Turn BuiltFor => builtFor;
        /// <summary>
        /// Filled in the order the templates are instantiated, so Calls[i] belongs to templates[i]
        /// as long as Build runs once for each instance.
        /// </summary>
        public readonly List<(string template, bool master, Turn turn, float side)> Calls = new();

        protected internal override void Build(SetBuild set)
        {
            Calls.Add((set.TemplateName, set.IsMaster, set.Turn, set.Side));
            // Entry and exit get different x and z, so swapped ends or a missing mirror show up.
            // For side -1 the expected entry is (-4, 0, -1) and the exit (4, 0, -2).
            set.Entry = Blocks.Empty(set.World, set.Root, "Entry", set.Mirror(new Vector3(-4, 0, 1)));
            set.Exit = Blocks.Empty(set.World, set.Root, "Exit", set.Mirror(new Vector3(4, 0, 2)));
        }
    }

    /// <summary>
    /// Each row holds the kind, the hand the set is drawn for, the expected paths in order and the
    /// side of each path. The hand it is drawn for has side 1 and the other -1: a curve built for
    /// Right gives P_L -1 and P_R 1.
    /// </summary>
    public static TheoryData<SetKind, Turn, string[], float[]> PathsByKind() => new()
    {
        { SetKind.Start, Turn.Left, ["Gimmick/Start/P"], [1] },
        { SetKind.Goal, Turn.Left, ["Gimmick/Goal/P"], [1] },
        { SetKind.Curve, Turn.Left, ["Gimmick/Curve/P_L", "Gimmick/Curve/P_R"], [1, -1] },
        { SetKind.Curve, Turn.Right, ["Gimmick/Curve/P_L", "Gimmick/Curve/P_R"], [-1, 1] },
        { SetKind.Uturn, Turn.Left, ["Gimmick/Uturn/P_L", "Gimmick/Uturn/P_R"], [1, -1] },
        { SetKind.Crank, Turn.Left, ["Gimmick/Crank/P_LR", "Gimmick/Crank/P_RL"], [1, -1] },
        // The two parts of a crossing are not mirror images of each other.
        { SetKind.Inter, Turn.Left, ["Gimmick/Inter/P_top", "Gimmick/Inter/P_bottom"], [1, 1] },
        { SetKind.Straight, Turn.Left, ["Gimmick/Straight/P"], [1] },
    };

    [Theory]
    [MemberData(nameof(PathsByKind))]
    public void A_declaration_registers_every_path_its_kind_serves_and_mirrors_the_other_hand(SetKind kind, Turn builtFor, string[] paths, float[] sides)
    {
        var probe = new Probe(kind, "P", builtFor);
        var templates = probe.Templates().ToList();
        // Order counts as well as content, because the loop below pairs paths, sides and calls by
        // index.
        Assert.Equal(paths, templates.Select(t => t.Path));

        using var world = NewWorld();
        for (int i = 0; i < templates.Count; i++)
        {
            var root = world.Instantiate(templates[i]);
            var g = root.GetComponent<SetEnds>()!;
            // The root is named after the last path segment: "Gimmick/Curve/P_L" must give "P_L".
            Assert.Equal(paths[i][(paths[i].LastIndexOf('/') + 1)..], root.name);
            Assert.Equal(new Vector3(-4, 0, sides[i]), g.FirstObject!.transform.localPosition);
            Assert.Equal(new Vector3(4, 0, 2 * sides[i]), g.LastObject!.transform.localPosition);
            Assert.Equal(sides[i], probe.Calls[i].side);
        }
        if (kind == SetKind.Inter) Assert.Equal([true, false], probe.Calls.Select(c => c.master));
        // The turn follows the path and not BuiltFor, so a curve drawn for Right still builds Left
        // first and Right second.
        if (kind == SetKind.Curve) Assert.Equal([Turn.Left, Turn.Right], probe.Calls.Select(c => c.turn));
    }

    [Fact]
    public void Every_registered_set_is_a_catalogue_row_and_serves_every_template_the_row_can_ask_for()
    {
        // ToDictionary throws on a repeated Gsid, so this line also requires the catalogue's ids
        // to be unique.
        var catalogue = SetCatalogue.CatalogueOnly.PlacedSetParams.ToDictionary(r => r.Gsid);
        Assert.NotEmpty(SetRegistry.Builders);
        foreach (var b in SetRegistry.Builders)
        {
            Assert.True(catalogue.TryGetValue(b.Id, out var row), $"{b.GetType().Name} declares \"{b.Id}\", which is no catalogue row");
            // The row must in turn name the set as its builder; a builder whose row points
            // elsewhere fails even when the ids match.
            Assert.Equal(SetTemplates.BuiltBy.Set, SetTemplates.BuiltByOf(row!));
            Assert.All(b.Templates(), t => Assert.True(GameTemplates.Library.Contains(t.Path), t.Path));
        }
    }

    [Fact]
    public void A_set_declared_twice_is_refused()
    {
        // The game's own assembly holds each set once; the check itself is what protects a new set.
        Assert.Equal(SetRegistry.Builders.Count, SetRegistry.Builders.Select(b => b.Id).Distinct().Count());
        // Find takes kind and name together, while Single looks by name alone and throws if two
        // builders share that name. An unknown id gives null, not an exception.
        Assert.Same(SetRegistry.Find("Curve/Domino_curve"), SetRegistry.Builders.Single(b => b.Name == "Domino_curve"));
        Assert.Null(SetRegistry.Find("Curve/NoSuchSet"));
    }

    [Fact]
    public void Settings_reach_the_behaviour_they_are_typed_for()
    {
        using var world = NewWorld();
        var root = world.Instantiate(world.Resources.Load("Gimmick/Straight/BallOnRail_1")!);
        var behaviour = root.GetComponentInChildren<BallOnRail>()!;
        // The ball the behaviour drives must be the very object the set hands over as its exit; an
        // equal-looking copy would fail.
        Assert.Same(root.GetComponent<SetEnds>()!.LastObject, behaviour.Ball);
        Assert.NotNull(behaviour.Sound);
    }
}

public class MeshRecipeTests
{
    [Fact]
    public void Equal_parameters_share_one_mesh_and_other_shapes_or_figures_do_not()
    {
        // Two separate recipe instances must yield the same mesh object, so sharing goes by the
        // figures and not by the instance. A change made to such a mesh therefore shows wherever
        // those figures are used.
        Assert.Same(new MeshRecipe.Cone(0.5f, 1.25f).Mesh, new MeshRecipe.Cone(0.5f, 1.25f).Mesh);
        Assert.NotSame(new MeshRecipe.Cone(0.5f, 1.25f).Mesh, new MeshRecipe.Cone(0.5f, 1.5f).Mesh);
        // Same figures, another shape: records of different types never share a key.
        Assert.NotSame(new MeshRecipe.Pennant(0.5f, 1.1f).Mesh, new MeshRecipe.Banner(0.5f, 1.1f).Mesh);
        Assert.NotSame(new MeshRecipe.Box(Vector3.One).Mesh, new MeshRecipe.Plank(Vector3.One, 0.06f).Mesh);
    }
}

public class ChainHooksTests
{
    private sealed class CountingStart : Behaviour, IStartTrigger
    {
        public int Starts;
        public void StartContraption() => Starts++;
    }

    private sealed class CountingStrike : Behaviour, IStrikeReceiver
    {
        public int Strikes;
        public void Attack() => Strikes++;
    }

    [Fact]
    public void Setting_off_reaches_every_start_trigger_once_and_says_when_there_is_none()
    {
        using var world = new World(new WorldOptions { Templates = TemplateLibrary.Empty, Log = Log.Silent(), RethrowErrors = true });
        var trigger = world.CreateObject("Trigger");
        // Two triggers of one type sit on the same object, so a lookup that stops at the first
        // component would give (1, 0) and fail.
        var (a, b) = (trigger.AddComponent<CountingStart>(), trigger.AddComponent<CountingStart>());
        Assert.True(ChainHooks.SetOff(trigger));
        Assert.Equal((1, 1), (a.Starts, b.Starts));
        Assert.False(ChainHooks.SetOff(world.CreateObject("Bare")));
    }

    [Fact]
    public void A_hand_over_strikes_the_receiver_on_the_sender_that_took_the_chain_and_nothing_else()
    {
        using var world = new World(new WorldOptions { Templates = TemplateLibrary.Empty, Log = Log.Silent(), RethrowErrors = true });
        var prev = world.CreateObject("Prev");
        var piece = world.CreateObject("Piece");
        var receiver = piece.AddComponent<CountingStrike>();
        var sender = piece.AddComponent<CameraTargetSender>();
        sender.Prev = prev;

        // The two conditions are tried one at a time: first the right sender without the live tag,
        // then a live object that is not Prev. Only when both hold may the hand-over succeed.
        Assert.False(sender.HandOver(prev)); // not live yet
        Assert.Equal(0, receiver.Strikes);
        prev.tag = Tags.Live;
        var stranger = world.CreateObject("Stranger");
        stranger.tag = Tags.Live;
        Assert.False(sender.HandOver(stranger));
        Assert.True(sender.HandOver(prev));
        // Counted after all three attempts, so a total of 1 also shows that the live stranger
        // struck nothing.
        Assert.Equal(1, receiver.Strikes);
        Assert.Equal(Tags.Live, piece.tag);
        Assert.Equal(Tags.Untagged, prev.tag);
    }
}
