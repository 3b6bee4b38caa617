/*
 * Feeds small JSON documents to `SetCatalogue.FromJson` and checks that a sound one is read in
 * order and a damaged one is refused. `RowOf` fills a row template, `Valid` joins such rows and
 * the cell lists into a document that passes, and `Read` parses it. The broken cases start from
 * `Valid` and spoil one part of it, so a refusal can be traced to that part.
 */
using System.Text;

namespace Quellix.Tests.catalogue;

public class CatalogueDataTests
{
    private const string Row = """{ "kind": "KIND", "gsname": "NAME", "name": "ja", "desc": "ja desc", "name_en": "en", "desc_en": "en desc", "camPos": [0, 1, 0], "camDist": 50, "camLength": -1, "camHorizontal": -45, "camVertical": 55 HIDDEN }""";

    /// <summary>
    /// Replaces the upper-case marks, which the lower-case keys `kind` and `gsname` don't match.
    /// The space before HIDDEN goes too, so an ordinary row ends in `55 }` and a hidden one in `55,
    /// "hidden": true }`.
    /// </summary>
    private static string RowOf(string kind, string name, bool hidden = false) =>
        Row.Replace("KIND", kind).Replace("NAME", name).Replace(" HIDDEN", hidden ? ", \"hidden\": true" : "");

    /// <summary>The smallest file the checks accept: the two hidden goals and one straight set offered at lengths 1 and 2.</summary>
    private static string Valid(string? straightRow = null, string? cells = null, string? extraRow = null) => $$"""
        { "rows": [ {{RowOf("GOAL", "Goal11", true)}}, {{RowOf("GOAL", "Goal12", true)}}, {{straightRow ?? RowOf("STRAIGHT", "Run")}}{{(extraRow == null ? "" : ", " + extraRow)}} ],
          "straightPieces": [ { "gsname": "Run", "cells": {{cells ?? """{ "1": ["Run_1"], "2": ["Run_1", ""] }"""}} } ] }
        """;

    private static SetCatalogue Read(string json) => SetCatalogue.FromJson(new MemoryStream(Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void A_sound_file_gives_its_rows_and_runs_in_file_order()
    {
        var d = Read(Valid());
        Assert.Equal(["Goal/Goal11", "Goal/Goal12", "Straight/Run"], d.PlacedSetParams.Select(r => r.Gsid));
        Assert.All(d.PlacedSetParams.Take(2), r => Assert.True(r.Hidden));
        var runs = d.PlacedSetDictionary["Run"];
        Assert.Equal(16, runs.Count);
        Assert.Equal(["Run_1", ""], runs[1]);
        // Slot n - 1 holds the run for length n. Lengths 1 and 2 are given, so slots 2 to 15 stay
        // null.
        Assert.All(runs.Skip(2), Assert.Null);
    }

    /// <summary>
    /// The Replace calls on a finished row must match the text of `Row` exactly, or the document
    /// stays sound and the case fails as accepted. Length 0 comes with no cells, so its cell count
    /// agrees and only the range is wrong.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles() => new()
    {
        { "unknown kind", Valid(straightRow: RowOf("SIDEWAYS", "Run")) },
        { "kind by number", Valid(straightRow: RowOf("1", "Run")) },
        { "set twice", Valid(extraRow: RowOf("STRAIGHT", "Run")) },
        { "name with a comma", Valid(extraRow: RowOf("CURVE", "a,b")) },
        { "camera with two figures", Valid(straightRow: RowOf("STRAIGHT", "Run").Replace("[0, 1, 0]", "[0, 1]")) },
        { "a field missing", Valid(straightRow: RowOf("STRAIGHT", "Run").Replace("\"desc_en\": \"en desc\", ", "")) },
        { "hidden row not a code word's", Valid(extraRow: RowOf("GOAL", "Goal5", true)) },
        { "too few cells", Valid(cells: """{ "2": ["Run_1"] }""") },
        { "length 17", Valid(cells: """{ "17": ["Run_1"] }""") },
        { "length 0", Valid(cells: """{ "0": [] }""") },
        { "null cell", Valid(cells: """{ "1": [null] }""") },
        { "pieces of a set that is no straight row", Valid(straightRow: RowOf("CURVE", "Run")) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_at_start_not_met_later(string why, string json)
    {
        var e = Record.Exception(() => Read(json));
        // Either exception type counts as a refusal; no exception, or one of another type, fails
        // the case.
        Assert.True(e is SetCatalogue.CatalogueDataException or System.Text.Json.JsonException, $"{why}: {e?.GetType().Name ?? "accepted"}");
    }
}
