/*
 * Loads thousands of damaged course files into one rig and checks that none throws. Each trial
 * picks a valid course, damages it as bytes, as JSON fields or by replacing it with random JSON,
 * and passes the bytes to LoadWorldFromBytes. An accepted file must stand in EDIT with as many
 * live sets as its list holds; a refused one must leave the standing course, the object count and
 * the sets untouched. The rig is kept throughout, so each trial starts from the last accepted
 * course.
 */
using System.Text;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Quellix.Tests.course;

public class CourseFileFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// The first ten are fields of a single record and the last is the list that holds the records.
    /// Code that picks a record field draws with Next(10), so the list key must stay last.
    /// </summary>
    private static readonly string[] Keys =
        ["type", "x", "z", "dir", "is_first_curve_clockwise", "length", "gsname", "gs_id", "is_exist_slave", "slave_gs_id", "gimmickset_data_list"];

    /// <summary>Valid courses to start from: the example, a crossing, and a long course with every kind.</summary>
    private static List<string> Seeds()
    {
        // The rig is reused for both walks, and each course is serialised only after its build has
        // ended.
        using var rig = new CourseRig();
        var seeds = new List<string> { SaveLoadTests.Example };
        foreach (var (x, z, moves) in new[] { (-3, 0, "RRRRRULLDDD"), (-9, -5, "RRRRRRRRRRRRRRRRRRUULDDRRURRUUULLLLLLLLLLLL") })
        {
            rig.Controller.CalcPlacedSet(CourseFixture.Walk(x, z, moves));
            rig.RunUntilEdit();
            seeds.Add(rig.Controller.SerializeWorld());
        }
        return seeds;
    }

    [Fact]
    public void Thousands_of_damaged_course_files_never_throw_and_a_refused_one_never_builds()
    {
        var seeds = Seeds();
        // The fixed seed makes a failing trial repeatable, as long as the order and number of
        // draws stay the same.
        var random = new Random(20240611);
        using var rig = new CourseRig();
        Assert.True(rig.Controller.DeserializeWorld(seeds[0]));
        int accepted = 0, refused = 0;
        const int Trials = 12000;
        var kinds = new int[5];
        for (int trial = 0; trial < Trials; trial++)
        {
            string seed = seeds[random.Next(seeds.Count)];
            int kind = random.Next(5);
            kinds[kind]++;
            // Flips and cuts work on the bytes and may break the UTF-8 or the JSON itself. The
            // other kinds yield well-formed JSON, so they get past the parser and test the checks
            // on the content.
            byte[] bytes = kind switch
            {
                0 => FlipBytes(random, Utf8(seed)),
                1 => Cut(random, Utf8(seed)),
                2 => Utf8(SwapFields(random, seed)),
                3 => Utf8(RandomJson(random, 0)?.ToJsonString() ?? "null"),
                _ => Utf8(ReplaceValue(random, seed)),
            };

            var standing = rig.Controller.PlacedSets;
            int objects = rig.World.AllObjects.Count, warnings = rig.Warnings.Count(), messages = rig.Hud.Messages.Count;
            // No frame is stepped after this call, so an accepted course has to be complete when
            // it returns.
            bool ok = rig.Controller.LoadWorldFromBytes(bytes, 1);
            if (ok)
            {
                accepted++;
                Assert.Equal(ControllerState.Edit, rig.Controller.State);
                // Equal counts show that the sets of the replaced course are gone and that the new
                // ones exist.
                Assert.Equal(rig.Controller.PlacedSets.Count, rig.LiveSets);
                Assert.Equal(warnings, rig.Warnings.Count());
                Assert.Equal(messages, rig.Hud.Messages.Count);
            }
            else
            {
                refused++;
                Assert.Same(standing, rig.Controller.PlacedSets);
                Assert.Equal(objects, rig.World.AllObjects.Count);
                // The same list could still hold destroyed objects, so each set is checked as
                // well.
                Assert.All(standing, s => Assert.False(s.gameObject.isDestroyed));
                Assert.Equal(warnings + 1, rig.Warnings.Count());
                Assert.Equal(messages + 1, rig.Hud.Messages.Count);
            }
        }
        Assert.Equal(0, rig.World.ErrorCount);
        output.WriteLine($"{Trials} files: {accepted} accepted, {refused} refused; by mutation (flip, cut, swap, random, replace): {string.Join(", ", kinds)}");
        // Both outcomes need a fair share: more than 6000 refusals, and over 50 acceptances so
        // that the accepted branch is really exercised.
        Assert.True(refused > Trials / 2 && accepted > 50, $"{accepted} accepted, {refused} refused");
    }

    private static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// The upper bound is exclusive, so at least one byte is cut off and the result may be empty.
    /// </summary>
    private static byte[] Cut(Random r, byte[] b) => b[..r.Next(b.Length)];

    private static byte[] FlipBytes(Random r, byte[] b)
    {
        int flips = 1 + r.Next(3);
        // The mask runs from 1 to 255 and is never zero, so one flip always changes its byte,
        // although two flips on the same byte can cancel out. The array is changed in place, which
        // is harmless because Utf8 makes a new one each time.
        for (int i = 0; i < flips; i++) b[r.Next(b.Length)] ^= (byte)(1 + r.Next(255));
        return b;
    }

    /// <summary>
    /// Works only on the valid seed courses; the cast fails if the root has no such list.
    /// </summary>
    private static JsonArray ListOf(JsonNode root) => (JsonArray)root["gimmickset_data_list"]!;

    /// <summary>Swaps two values between keys of the course's records (same or different records).</summary>
    private static string SwapFields(Random r, string json)
    {
        var root = JsonNode.Parse(json)!;
        var list = ListOf(root);
        var a = (JsonObject)list[r.Next(list.Count)]!;
        var b = (JsonObject)list[r.Next(list.Count)]!;
        string ka = Keys[r.Next(10)], kb = Keys[r.Next(10)];
        // A JsonNode can have only one parent, so the values are cloned before they are put
        // elsewhere. A missing key reads as null and is then written as an explicit null.
        var va = a[ka]?.DeepClone();
        var vb = b[kb]?.DeepClone();
        a[ka] = vb;
        b[kb] = va;
        return root.ToJsonString();
    }

    /// <summary>One value replaced by a random one, a key removed, or a record duplicated, dropped or moved.</summary>
    private static string ReplaceValue(Random r, string json)
    {
        var root = JsonNode.Parse(json)!;
        var list = ListOf(root);
        int i = r.Next(list.Count);
        var rec = (JsonObject)list[i]!;
        switch (r.Next(5))
        {
            // Starting at depth 2 keeps the value small: containers can nest at depths 2 and 3,
            // and depth 4 yields only plain values.
            case 0: rec[Keys[r.Next(10)]] = RandomJson(r, 2); break;
            case 1: rec.Remove(Keys[r.Next(10)]); break;
            case 2: list.Add(rec.DeepClone()); break;
            case 3: list.RemoveAt(i); break;
            default:
                var moved = rec.DeepClone();
                list.RemoveAt(i);
                // The list is one shorter by now, so Count + 1 allows each position including the
                // end. The record may land where it was, which leaves the course valid.
                list.Insert(r.Next(list.Count + 1), moved);
                break;
        }
        return root.ToJsonString();
    }

    private static JsonNode? RandomJson(Random r, int depth)
    {
        // Below depth 4 an object or array can be drawn; from there on only cases 0 to 4 remain,
        // which ends the recursion.
        switch (r.Next(depth > 3 ? 5 : 8))
        {
            case 0: return null;
            case 1: return JsonValue.Create(r.Next(2) == 0);
            case 2: return JsonValue.Create(r.Next(-30, 30));
            case 3: return JsonValue.Create(r.Next(3) == 0 ? "Domino" : ((char)r.Next(32, 0x3100)).ToString());
            // Gives fractions between -5e11 and 5e11, mostly far outside the range of an int.
            case 4: return JsonValue.Create(r.NextDouble() * 1e12 - 5e11);
            case 5:
            case 6:
            {
                var o = new JsonObject();
                int n = r.Next(6);
                // A quarter of the keys get an underscore and so become unknown names. A key drawn
                // twice overwrites its first value, so the object may hold fewer than n fields.
                for (int k = 0; k < n; k++) o[Keys[r.Next(Keys.Length)] + (r.Next(4) == 0 ? "_" : "")] = RandomJson(r, depth + 1);
                return o;
            }
            default:
            {
                var a = new JsonArray();
                int n = r.Next(4);
                for (int k = 0; k < n; k++) a.Add(RandomJson(r, depth + 1));
                return a;
            }
        }
    }
}
