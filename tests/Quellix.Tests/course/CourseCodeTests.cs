/*
 * Feeds course codes to the controller's LoadCourseCode and checks what it accepts, what it
 * refuses and what a refusal leaves behind. The mutation test damages real codes thousands of
 * times against one standing course, which must stay the same object after each refusal. The
 * theory gives hand-made foreign texts to an empty rig and looks for the reason in LastRefusal.
 * The last test shows the tolerated case, a code broken up by white space.
 */
using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;

namespace Quellix.Tests.course;

/// <summary>Codes come from outside: a damaged or foreign one is refused before anything is built, without an exception.</summary>
public class CourseCodeTests(ITestOutputHelper output)
{
    /// <summary>
    /// The 64 characters a code may use. Mutations drawn from it stay well-formed as text, so the
    /// refusal has to come from something deeper than the alphabet check.
    /// </summary>
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
    private const double RefusalSecondsMax = 1.0;

    /// <summary>Codes of the example, a course with a crossing and a long course with every kind.</summary>
    private static List<string> Codes()
    {
        // One rig serves both walks, since each CalcPlacedSet replaces the course before it. The
        // build must reach EDIT before the code is read. The first code is encoded straight from
        // text and needs no controller.
        using var rig = new CourseRig();
        var codes = new List<string> { CourseCode.Encode(SaveLoadTests.Example) };
        foreach (var (x, z, moves) in new[] { (-3, 0, "RRRRRULLDDD"), (-9, -5, "RRRRRRRRRRRRRRRRRRUULDDRRURRUUULLLLLLLLLLLL") })
        {
            rig.Controller.CalcPlacedSet(CourseFixture.Walk(x, z, moves));
            rig.RunUntilEdit();
            codes.Add(rig.Controller.CourseCode()!);
        }
        return codes;
    }

    /// <summary>
    /// Returns a damaged copy of the code. The result can equal the input, for instance when a
    /// letter is replaced by itself or two equal letters are swapped, so the caller has to compare
    /// them.
    /// </summary>
    private static string Mutate(Random r, string code, int kind)
    {
        var s = new StringBuilder(code);
        int at = r.Next(code.Length);
        switch (kind)
        {
            case 0: s[at] = Alphabet[r.Next(Alphabet.Length)]; break;
            case 1: s.Remove(at, 1); break;
            case 2: s.Insert(at, Alphabet[r.Next(Alphabet.Length)]); break;
            // Keeps the first at characters. As at is below the code's length, at least one
            // character is lost, and at 0 leaves an empty text.
            case 3: s.Length = at; break;
            case 4:
                int other = r.Next(code.Length);
                (s[at], s[other]) = (s[other], s[at]);
                break;
            case 5: s.Append(Alphabet[r.Next(Alphabet.Length)], 1 + r.Next(8)); break;
            // Nine characters from outside the alphabet, among them standard base64 signs, a
            // space, non-ASCII letters and a NUL.
            case 6: s[at] = "+/=.!é 漢\0"[r.Next(9)]; break;
            default:
                // The bound is drawn again on each pass, so the loop makes at least one and at
                // most six replacements, with low counts more likely than high ones.
                for (int k = 0; k < 1 + r.Next(6); k++) s[r.Next(s.Length)] = Alphabet[r.Next(Alphabet.Length)];
                break;
        }
        return s.ToString();
    }

    [Fact]
    public void Thousands_of_mutated_codes_are_all_refused_without_an_exception_and_build_nothing()
    {
        var codes = Codes();
        var random = new Random(1812);
        using var rig = new CourseRig();
        // A valid course has to stand first, so that the loop can show that refusals leave it
        // alone.
        Assert.True(rig.Controller.LoadCourseCode(codes[0]));
        rig.RunUntilEdit();
        const int Trials = 20000;
        int refused = 0, unchanged = 0;
        var kinds = new int[8];
        for (int trial = 0; trial < Trials; trial++)
        {
            var code = codes[random.Next(codes.Count)];
            int kind = random.Next(kinds.Length);
            var mutated = Mutate(random, code, kind);
            // An unchanged code is still valid and would be accepted, so it is counted apart and
            // not loaded.
            if (mutated == code) { unchanged++; continue; }
            kinds[kind]++;
            // Taken anew before each load: the list by reference, the others as counts. A refusal
            // must keep the very same list and add exactly one warning and one message.
            var standing = rig.Controller.PlacedSets;
            int objects = rig.World.AllObjects.Count, warnings = rig.Warnings.Count(), messages = rig.Hud.Messages.Count;
            Assert.False(rig.Controller.LoadCourseCode(mutated), "accepted: " + mutated);
            refused++;
            Assert.Same(standing, rig.Controller.PlacedSets);
            Assert.Equal(objects, rig.World.AllObjects.Count);
            Assert.Equal(warnings + 1, rig.Warnings.Count());
            Assert.Equal((CourseStore.CodeRefusedJa, CourseStore.CodeRefusedEn), rig.Hud.Messages[^1]);
            Assert.Equal(messages + 1, rig.Hud.Messages.Count);
        }
        Assert.Equal(0, rig.World.ErrorCount);
        output.WriteLine($"{refused} mutated codes refused ({unchanged} mutations left the code as it was); by mutation: {string.Join(", ", kinds)}");
        // More than 18000 of the 20000 trials must really have been refusals, so a Mutate that
        // mostly returned its input would fail here.
        Assert.True(refused > Trials * 9 / 10);
    }

    public static TheoryData<string, string, string> Foreign()
    {
        // Undoes the URL-safe form to reach the raw bytes: the two signs are mapped back and
        // padding brings the length to a multiple of four. A length of 22 gets two signs, a length
        // of 24 none.
        var good = CourseCode.Encode(SaveLoadTests.Example);
        var bytes = Convert.FromBase64String(good.Replace('-', '+').Replace('_', '/') + new string('=', (4 - good.Length % 4) % 4));
        // The version is the first byte, so raising it alone makes a code that differs from a good
        // one in nothing else.
        bytes[0] = CourseCode.Version + 1;
        var nextVersion = Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        // Each row holds a label, the text and a fragment its refusal must contain. The word hello
        // fails on length because five characters leave a remainder of one after groups of four,
        // which unpadded base64 never does. The last two rows go just one over their limits.
        return new TheoryData<string, string, string>
        {
            { "empty", "  \n ", "empty" },
            { "a word", "hello", "a length no code has" },
            { "a sentence in the alphabet", "ThisLooksLikeACodeButItIsNot", "version" },
            { "a web address", "https://example.com/?c=" + good, "alphabet" },
            { "standard base64", Convert.ToBase64String(Encoding.UTF8.GetBytes(SaveLoadTests.Example)), "alphabet" },
            { "a later version", nextVersion, "version" },
            { "a code of text that is not a course", CourseCode.Encode("{\"hello\":1}"), "holds no sets" },
            { "a code of JSON that is not a record", CourseCode.Encode("[1,2,3]"), "not a course record" },
            { "a code of a course no player could draw", CourseCode.Encode(SaveLoadTests.Example.Replace("\"x\":3", "\"x\":9")), "does not join" },
            { "a code that unpacks to more than a course file may hold", CourseCode.Encode(new string(' ', CourseCode.MaxTextBytes + 1)), "unpacks to more than" },
            { "a text longer than any code", new string('A', CourseCode.MaxCodeChars + 1), "longer than any course code" },
        };
    }

    [Theory]
    [MemberData(nameof(Foreign))]
    public void A_foreign_code_is_refused_quickly_with_its_reason_in_the_log_and_a_clear_message(string what, string code, string reason)
    {
        using var rig = new CourseRig();
        // The clock starts after the rig is built, so only the refusal counts against the limit.
        // The oversized rows are the ones that would show a decoder doing too much work first.
        var clock = Stopwatch.StartNew();
        Assert.False(rig.Controller.LoadCourseCode(code), what);
        Assert.True(clock.Elapsed.TotalSeconds < RefusalSecondsMax, clock.Elapsed.ToString());
        Assert.Empty(rig.Controller.PlacedSets);
        Assert.Contains(reason, rig.Controller.LastRefusal);
        Assert.Equal((CourseStore.CodeRefusedJa, CourseStore.CodeRefusedEn), Assert.Single(rig.Hud.Messages));
    }

    [Fact]
    public void A_code_wrapped_or_padded_with_spaces_opens_the_same_course_with_its_seed()
    {
        // The seed is added as a field after the list, so the later check for 99 proves that it
        // travelled inside the code.
        var code = CourseCode.Encode(SaveLoadTests.Example.Replace("]}", "],\"seed\":99}"));
        // Breaks the code into lines of 20 characters, as a mail or chat program might, with
        // spaces and a tab around it.
        var wrapped = "  " + string.Join("\r\n", code.Chunk(20).Select(c => new string(c))) + " \t";
        using var rig = new CourseRig();
        Assert.True(rig.Controller.LoadCourseCode(wrapped));
        rig.RunUntilEdit();
        Assert.Equal(SaveLoadTests.Normalised(SaveLoadTests.Example), SaveLoadTests.Normalised(rig.Controller.SerializeWorld()));
        Assert.Equal(99, rig.Controller.PlaySeed);
        Assert.True(rig.Controller.AllowFF);
    }
}
