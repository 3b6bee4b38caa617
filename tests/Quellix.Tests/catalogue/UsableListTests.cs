/*
 * Checks how a player's stored, comma-separated list of set ids becomes the list of usable
 * catalogue rows. InitStoredUsableListIfEmpty writes a first list if none exists and builds from
 * it, AddUsablePlacedSet appends an id and rebuilds, and SetUsablePlacedSetParams only rebuilds;
 * the lookup and lock queries then answer from the last list built. Once something is stored, a
 * build takes in every visible row whatever the ids say, so the stored ids decide only about the
 * hidden goals. That is why the counts below are 129, 130 or 131.
 */
using static Quellix.PlacedSet;
using static Quellix.Tests.catalogue.CatalogueFixture;

namespace Quellix.Tests.catalogue;

public class UsableListTests
{
    /// <summary>
    /// The 25 ids that are in the first 83 rows but not in the visitor list, which leaves 83 - 25 =
    /// 58. Their order here has no effect.
    /// </summary>
    private static readonly string[] LaterSets =
    [
        "Straight/BookOnBall", "Straight/Xylophone", "Straight/Pendulum", "Straight/HammerBall", "Straight/FallPole",
        "Straight/RotationPole", "Straight/Screw", "Straight/JumpBall2", "Straight/SpearBloon", "Straight/SemiCircle",
        "Straight/FanBall", "Straight/WindingBallStart", "Straight/CarBallMove1", "Uturn/BarFall_Uturn", "Start/SeesawStart",
        "Straight/Billiard", "Crank/BallSlopeCrank", "Crank/BallBoundCrank", "Curve/FunnelBallCurve", "Straight/DiceRolling",
        "Inter/BallWarp_Inter", "Curve/PlateBarCurve", "Straight/TriangleFall", "Goal/Goal7", "Straight/TrianglePush",
    ];

    [Fact]
    public void Initial_stored_lists_are_the_first_83_rows_and_those_without_the_later_sets()
    {
        var first83 = new SetCatalogue().PlacedSetParams.Take(83).Select(r => r.Gsid).ToArray();
        Assert.Equal(first83, SetCatalogue.InitUsableGSForOlder.Split(','));
        Assert.Equal("Straight/TrianglePush", first83[^1]);

        var visitor = SetCatalogue.InitUsableGSForVisitor.Split(',');
        Assert.Equal(58, visitor.Length);
        // Except keeps the order of the first sequence, so this also requires the visitor list to
        // follow catalogue order.
        Assert.Equal(first83.Except(LaterSets), visitor);
        // Ids are matched without trimming, so a space after a comma would become part of an id
        // and stop it matching.
        Assert.DoesNotContain(" ", SetCatalogue.InitUsableGSForOlder + SetCatalogue.InitUsableGSForVisitor);
    }

    /// <summary>
    /// Of the values tried, only a legacy flag of 1 selects the older list; 0 and 2 both select the
    /// visitor list. The choice changes what is stored but not which rows are usable.
    /// </summary>
    [Theory]
    [InlineData(0, SetCatalogue.InitUsableGSForVisitor)]
    [InlineData(2, SetCatalogue.InitUsableGSForVisitor)]
    [InlineData(1, SetCatalogue.InitUsableGSForOlder)]
    public void First_start_stores_the_initial_list_flushes_it_and_makes_every_visible_row_usable(int legacyFlag, string expectedStored)
    {
        var (define, _) = Fresh();
        var prefs = new CountingPreferences();
        prefs.SetInt(Define.PrefKeyLegacyUser, legacyFlag);

        define.InitStoredUsableListIfEmpty(prefs);

        Assert.Equal(expectedStored, prefs.Stored);
        Assert.Equal(1, prefs.Saves);
        Assert.Equal(define.PlacedSetParams.Where(r => !r.Hidden), define.UsablePlacedSetParams);
        // The catalogue has 131 rows and two of them are hidden goals, which neither initial list
        // names.
        Assert.Equal(129, define.UsablePlacedSetParams.Count);
    }

    [Fact]
    public void Start_with_a_stored_list_keeps_it_and_only_rebuilds()
    {
        var (define, _) = Fresh();
        var prefs = StoreWith("Start/StartObj,Goal/Goal12");

        define.InitStoredUsableListIfEmpty(prefs);

        Assert.Equal("Start/StartObj,Goal/Goal12", prefs.GetString(Define.PrefKeyUsablePlacedSets));
        // Two ids are stored, yet 130 rows are usable: the 129 visible ones plus the hidden
        // Goal12.
        Assert.Equal(130, define.UsablePlacedSetParams.Count);
        Assert.True(define.IsUnlockPlacedSet("Goal/Goal12"));
    }

    [Fact]
    public void Unlocking_appends_to_the_stored_list_flushes_and_places_the_set_at_its_catalogue_position()
    {
        var (define, _, prefs) = NewUser();
        // Saves are counted from here so that flushes made while setting up the user do not
        // matter.
        int savesBefore = prefs.Saves;

        define.AddUsablePlacedSet(prefs, "Goal/Goal11");

        Assert.Equal(SetCatalogue.InitUsableGSForVisitor + ",Goal/Goal11", prefs.Stored);
        Assert.Equal(savesBefore + 1, prefs.Saves);
        var usable = define.UsablePlacedSetParams.Select(r => r.Gsid).ToList();
        Assert.Equal(130, usable.Count);
        // The id goes to the end of the stored text, but the row appears at its catalogue
        // position, right after the last straight set. Code that shows usable rows must not expect
        // unlock order.
        Assert.Equal("Goal/Goal11", usable[usable.IndexOf("Straight/FunnelBallCar") + 1]);
        Assert.True(define.IsUnlockPlacedSet("Goal/Goal11"));
        // The lookup returns the shared catalogue row itself, not a copy.
        Assert.Same(define.PlacedSetParams[116], define.GetPlacedSetParam("Goal/Goal11"));
    }

    [Fact]
    public void A_hidden_set_is_neither_found_nor_unlocked_until_its_id_is_stored()
    {
        var (define, _, prefs) = NewUser();
        // The row exists in the catalogue, but lookup goes through the usable list, so a locked
        // hidden set gives null.
        Assert.Null(define.GetPlacedSetParam("Goal/Goal12"));
        Assert.False(define.IsUnlockPlacedSet("Goal/Goal12"));

        define.AddUsablePlacedSet(prefs, "Goal/Goal11");
        Assert.False(define.IsUnlockPlacedSet("Goal/Goal12"));

        define.AddUsablePlacedSet(prefs, "Goal/Goal12");
        Assert.True(define.IsUnlockPlacedSet("Goal/Goal12"));
        Assert.Equal(131, define.UsablePlacedSetParams.Count);
    }

    [Fact]
    public void Appending_a_stored_id_again_duplicates_the_entry_but_not_the_row()
    {
        var (define, _, prefs) = NewUser();
        define.AddUsablePlacedSet(prefs, "Goal/Goal11");
        define.AddUsablePlacedSet(prefs, "Goal/Goal11");

        Assert.EndsWith(",Goal/Goal11,Goal/Goal11", prefs.Stored);
        // A repeated id adds nothing to the result because a build yields each catalogue row at
        // most once: 129 visible rows plus Goal11 make 130, not 131.
        Assert.Equal(130, define.UsablePlacedSetParams.Count);
        Assert.Single(define.UsablePlacedSetParams, r => r.Gsid == "Goal/Goal11");
    }

    /// <summary>
    /// An unlock needs a stored list to append to. Before InitStoredUsableListIfEmpty has run, the
    /// call writes nothing, flushes nothing and the id is not remembered, so initialisation must
    /// come first.
    /// </summary>
    [Fact]
    public void With_nothing_stored_appending_and_building_change_nothing()
    {
        var (define, _) = Fresh();
        var prefs = new CountingPreferences();

        define.AddUsablePlacedSet(prefs, "Goal/Goal11");
        define.SetUsablePlacedSetParams(prefs);

        Assert.False(prefs.HasKey(Define.PrefKeyUsablePlacedSets));
        Assert.Equal(0, prefs.Saves);
        Assert.Empty(define.UsablePlacedSetParams);
    }

    [Fact]
    public void An_emptied_store_leaves_the_previous_usable_list_in_place()
    {
        var (define, _) = Fresh();
        define.SetUsablePlacedSetParams(StoreWith("Goal/Goal11"));
        var before = define.UsablePlacedSetParams;

        // An empty stored string ends the build before the list is replaced. The same instance
        // stays in place, with Goal11 still usable.
        define.SetUsablePlacedSetParams(StoreWith(""));

        Assert.Same(before, define.UsablePlacedSetParams);
    }

    /// <summary>
    /// Covers unknown ids, nothing but empty entries, and ids that differ only by case or a space.
    /// Matching is exact, and ",,," still counts as a stored list, so all visible rows become
    /// usable.
    /// </summary>
    [Theory]
    [InlineData("Straight/NoSuchSet,Goal/Goal99,Old/Thing")]
    [InlineData(",,,")]
    [InlineData("Goal/Goal11 ,goal/goal12, Goal/Goal11")]
    public void Stored_names_that_match_no_hidden_row_exactly_are_ignored(string stored)
    {
        var (define, _) = Fresh();
        define.SetUsablePlacedSetParams(StoreWith(stored));
        Assert.Equal(129, define.UsablePlacedSetParams.Count);
        Assert.DoesNotContain(define.UsablePlacedSetParams, r => r.Hidden);
    }

    /// <summary>
    /// Hidden rows do not count as locked. With "x" stored, both hidden goals are still
    /// unavailable, yet the count is 0 and there is no next set to unlock.
    /// </summary>
    [Theory]
    [InlineData(SetCatalogue.InitUsableGSForVisitor)]
    [InlineData(SetCatalogue.InitUsableGSForOlder)]
    [InlineData("Goal/Goal11,Goal/Goal12")]
    [InlineData("x")]
    public void Nothing_is_left_to_unlock_once_any_list_is_stored(string stored)
    {
        var (define, _) = Fresh();
        define.SetUsablePlacedSetParams(StoreWith(stored));

        Assert.Null(define.GetNextUsablePlacedSet());
        Assert.All(Enum.GetValues<SetKind>(), type => Assert.Null(define.GetNextUsablePlacedSet(type)));
        Assert.Equal(0, define.GetLockPlacedSetCount());
    }

    [Fact]
    public void Before_the_first_build_every_visible_row_counts_as_locked()
    {
        // No list has been built, so all 129 visible rows are missing from it. The next set is the
        // first missing row in catalogue order, overall or within the given kind.
        var (define, _) = Fresh();
        Assert.Equal(129, define.GetLockPlacedSetCount());
        Assert.Equal("Start/StartObj", define.GetNextUsablePlacedSet());
        Assert.Equal("Straight/BallOnRail", define.GetNextUsablePlacedSet(SetKind.Straight));
        Assert.Equal("Goal/Goal1", define.GetNextUsablePlacedSet(SetKind.Goal));
    }

    /// <summary>
    /// An empty id would add an empty entry, and an id containing a comma would be read back as two
    /// ids and unlock both goals. The exception must come before any write, so the stored text and
    /// the usable rows are checked afterwards.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Goal/Goal11,Goal/Goal12")]
    public void An_id_that_would_corrupt_the_stored_list_is_refused(string gsid)
    {
        var (define, _, prefs) = NewUser();
        Assert.Throws<ArgumentException>(() => define.AddUsablePlacedSet(prefs, gsid));
        Assert.Equal(SetCatalogue.InitUsableGSForVisitor, prefs.Stored);
        Assert.Equal(129, define.UsablePlacedSetParams.Count);
    }

    /// <summary>
    /// One task keeps switching between a list with Goal11 and one without it while three others
    /// read. A rebuild has to publish a finished list in one step; filling the visible list in
    /// place would let readers count a partial one.
    /// </summary>
    [Fact]
    public async Task Readers_on_other_threads_always_see_a_whole_list()
    {
        var (define, _) = Fresh();
        var locked = StoreWith(SetCatalogue.InitUsableGSForVisitor);
        var unlocked = StoreWith(SetCatalogue.InitUsableGSForVisitor + ",Goal/Goal11");
        define.SetUsablePlacedSetParams(locked);

        using var done = new CancellationTokenSource();
        var bad = new System.Collections.Concurrent.ConcurrentBag<string>();
        long reads = 0;
        var readers = Enumerable.Range(0, 3).Select(_ => Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                // The property is read once per round, so both counts come from the same list even
                // if a rebuild happens between them.
                var list = define.UsablePlacedSetParams;
                int goals = list.Count(r => r.Kind == SetKind.Goal);
                // There are 118 usable rows that are not goals, plus 11 goals when locked or 12
                // when unlocked. The only valid totals are therefore 129 and 130.
                if ((goals != 11 && goals != 12) || list.Count != 118 + goals) bad.Add($"{list.Count} rows, {goals} goals");
                Interlocked.Increment(ref reads);
            }
        })).ToArray();

        // Keep rebuilding until the readers have read many times while rebuilds were going on.
        await Task.Run(() =>
        {
            // Runs at least 2000 rebuilds, then goes on until 20000 reads have happened. Checking
            // for completed readers ends the loop if all of them have failed, as the read count
            // would then stand still.
            for (int i = 0; i < 2000 || (Interlocked.Read(ref reads) < 20000 && !readers.All(r => r.IsCompleted)); i++)
                define.SetUsablePlacedSetParams(i % 2 == 0 ? unlocked : locked);
        });
        done.Cancel();
        // Waiting here rethrows any exception from a reader and keeps the cancellation source
        // alive until the readers have stopped using it.
        await Task.WhenAll(readers);

        Assert.Empty(bad);
    }

    /// <summary>
    /// The arrays are parallel: index 0 of the ids, keywords and alternative keywords belongs to
    /// Goal11 and index 1 to Goal12. Reordering one array alone would make a word unlock the other
    /// goal.
    /// </summary>
    [Fact]
    public void Code_words_have_the_stated_forms_and_pair_with_the_hidden_goals()
    {
        static bool Hiragana(char c) => c is >= '\u3041' and <= '\u3096';
        static bool Katakana(char c) => c is >= '\u30A1' and <= '\u30FA';
        static bool Kanji(char c) => c is >= '\u4E00' and <= '\u9FFF';
        // The long vowel mark lies outside both kana ranges above, so the words that may contain
        // it allow it separately.
        const char LongVowel = 'ー';

        Assert.Equal(["Goal/Goal11", "Goal/Goal12"], SetCatalogue.HiddenSetGsids.AsEnumerable());
        Assert.Equal(2, SetCatalogue.HiddenGsKeywords.Length);
        Assert.Equal(2, SetCatalogue.HiddenGsAltKeywords.Length);

        string goal11 = SetCatalogue.HiddenGsKeywords[0], goal11Alt = SetCatalogue.HiddenGsAltKeywords[0];
        Assert.Equal(6, goal11.Length);
        Assert.All(goal11, c => Assert.True(Hiragana(c)));
        Assert.Equal(5, goal11Alt.Length);
        Assert.Equal(1, goal11Alt.Count(Kanji));
        // One kanji and four hiragana account for all five characters, so nothing else can be in
        // the word.
        Assert.Equal(4, goal11Alt.Count(Hiragana));

        string goal12 = SetCatalogue.HiddenGsKeywords[1], goal12Alt = SetCatalogue.HiddenGsAltKeywords[1];
        Assert.Equal(7, goal12.Length);
        Assert.All(goal12, c => Assert.True(Katakana(c) || c == LongVowel));
        Assert.Contains(LongVowel, goal12);
        Assert.Equal(7, goal12Alt.Length);
        Assert.All(goal12Alt, c => Assert.True(Hiragana(c) || c == LongVowel));
        Assert.Contains(LongVowel, goal12Alt);

        // Every accepted form is distinct, so a typed word can never unlock the wrong set.
        var all = SetCatalogue.HiddenGsKeywords.Concat(SetCatalogue.HiddenGsAltKeywords).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        // In form C a voiced kana is a single character instead of a base plus a combining mark.
        // The length and range checks above depend on that.
        Assert.All(all, w => Assert.True(w.IsNormalized(System.Text.NormalizationForm.FormC)));
    }

    [Fact]
    public void Each_world_keeps_its_own_usable_list_over_shared_rows()
    {
        using var a = new Quellix.Engine.World();
        using var b = new Quellix.Engine.World();
        // Stored before the first Session call, because the session takes its usable list from the
        // preferences.
        a.Preferences.SetString(Define.PrefKeyUsablePlacedSets, SetCatalogue.InitUsableGSForVisitor + ",Goal/Goal11");
        // A world that never opened the title starts from its stored list, or a new user's, and writes nothing.
        Assert.True(a.Session().Catalogue.IsUnlockPlacedSet("Goal/Goal11"));
        Assert.False(b.Session().Catalogue.IsUnlockPlacedSet("Goal/Goal11"));
        Assert.True(b.Session().Catalogue.IsUnlockPlacedSet("Straight/Domino"));
        Assert.False(b.Preferences.HasKey(Define.PrefKeyUsablePlacedSets));
        // Rows are shared between worlds, so changing one would show in all of them; only the
        // usable list belongs to a world.
        Assert.Same(a.Session().Catalogue.PlacedSetParams[0], b.Session().Catalogue.PlacedSetParams[0]);
        Assert.Equal(131, SetCatalogue.CatalogueOnly.PlacedSetParams.Count);
        // The player-less tables refuse usable queries rather than answer with nobody's list.
        Assert.Throws<InvalidOperationException>(() => CatalogueQueries.Tables.GetUsablePlacedSets(SetKind.Curve, false));
        // Template paths depend on the catalogue alone, so they can be had without a player.
        Assert.NotEmpty(CatalogueQueries.Tables.GetSetTemplatePaths("Domino", 3));
    }
}
