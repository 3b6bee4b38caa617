/*
 * Checks the catalogue data embedded in the assembly: ids, counts per kind, positions, camera
 * figures and texts. The tests share one static `SetCatalogue` and only read it, so the order they
 * run in doesn't matter. Expected values are written out here, so a change to the data must be
 * matched in these tests. Other tests cover `SetRow` itself: equality by id, the defaults of its
 * constructor and the refusal of an undefined kind.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using static Quellix.PlacedSet;

namespace Quellix.Tests.catalogue;

public class CatalogueRowsTests
{
    private static readonly SetCatalogue Catalogue = new();

    [Fact]
    public void Holds_131_rows_with_unique_ids_made_of_kind_prefix_and_name()
    {
        var rows = Catalogue.PlacedSetParams;
        Assert.Equal(131, rows.Count);
        // Ordinal comparison treats ids that differ only in case as different.
        Assert.Equal(131, rows.Select(r => r.Gsid).Distinct(StringComparer.Ordinal).Count());
        // `Kind` serves as an index, so the prefix list must keep the order of the `SetKind`
        // values. A straight set named Domino gets the id `Straight/Domino`.
        Assert.All(rows, r => Assert.Equal(SetCatalogue.SetKindPrefixes[(int)r.Kind] + r.SetName, r.Gsid));
    }

    /// <summary>
    /// The seven counts add up to the 131 rows: 13 + 43 + 17 + 17 + 16 + 12 + 13. Adding a row
    /// changes one of them and the total, and a row inserted midway also shifts the indexes
    /// expected further down.
    /// </summary>
    [Theory]
    [InlineData(SetKind.Start, 13)]
    [InlineData(SetKind.Straight, 43)]
    [InlineData(SetKind.Curve, 17)]
    [InlineData(SetKind.Crank, 17)]
    [InlineData(SetKind.Uturn, 16)]
    [InlineData(SetKind.Inter, 12)]
    [InlineData(SetKind.Goal, 13)]
    public void Kind_counts(SetKind type, int count) =>
        Assert.Equal(count, Catalogue.PlacedSetParams.Count(r => r.Kind == type));

    [Fact]
    public void Only_the_two_code_word_goals_are_hidden()
    {
        var hidden = Catalogue.PlacedSetParams.Where(r => r.Hidden).Select(r => r.Gsid);
        Assert.Equal(["Goal/Goal11", "Goal/Goal12"], hidden);
        // `HiddenSetGsids` has to agree with the flags on the rows, so hiding another set must
        // show up in both.
        Assert.Equal(hidden, SetCatalogue.HiddenSetGsids);
    }

    [Theory]
    // Camera: look-at offset x y z, distance, straight length shown, horizontal and vertical angle.
    [InlineData(0, "Start/StartObj", "スロープボール", "Slope ball", "0 1 0 50 3 -45 55")]
    [InlineData(12, "Straight/BallOnRail", "ボールレール", "Ball rail", "0 0 0 50 3 -45 55")]
    [InlineData(14, "Straight/CarFall", "スロープサーキット", "Slope Circuit", "8 12.5 0 90 -1 -45 30")]
    [InlineData(24, "Straight/Wheel", "タイヤ", "tire", "6.42 0 3.14 70 -1 -45 55")]
    [InlineData(34, "Goal/Goal2", "ロケット発射", "Rocket launch", "0 3 0 45 -1 51 35")]
    [InlineData(57, "Uturn/DominoBallUturn", "Back and forth", "Back and forth", "-1.5 1 7.3 40 -1 -45 55")]
    [InlineData(73, "Crank/BallSlopeCrank", "ジグザグ坂道", "Zigzag slope", "0.5 1 2 70 4 140 55")]
    [InlineData(76, "Curve/FunnelBallCurve", "270R", "270R", "-2.5 2 0 45 -1 -45 35")]
    [InlineData(82, "Straight/TrianglePush", "積み木プッシャー", "Building block pusher", "0 3 0 40 -1 -45 55")]
    [InlineData(108, "Curve/TriangleCurve", "三角定規カーブ", "Set-square", "-1.75 1 0 10 -1 -30 55")]
    [InlineData(114, "Crank/CrankBallCar", "らせん自動車", "Screw on top of the car", "-1.75 1 0 30 -1 135 55")]
    [InlineData(117, "Goal/Goal12", "サッカーボール", "Football", "0 6 0 50 -1 -45 55")]
    [InlineData(130, "Start/WoodStart", "どんぐりスタート", "AcornStart", "-1.75 1 0 40 -1 -45 55")]
    public void Rows_sit_at_their_catalogue_position_with_their_values(int index, string gsid, string name, string nameEn, string camera)
    {
        // The invariant culture reads `12.5` the same on a machine that writes a decimal comma.
        // For row 14, `8 12.5 0 90 -1 -45 30` gives offset (8, 12.5, 0), distance 90, length -1,
        // and angles -45 and 30.
        var c = camera.Split(' ').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var row = Catalogue.PlacedSetParams[index];
        Assert.Equal(gsid, row.Gsid);
        Assert.Equal(name, row.Name);
        Assert.Equal(nameEn, row.NameEn);
        Assert.Equal(new Vector3(c[0], c[1], c[2]), row.CamPos);
        Assert.Equal(c[3], row.CamDist);
        // Parsed as a float along with the rest; the listed lengths are whole numbers, so the cast
        // loses nothing.
        Assert.Equal((int)c[4], row.CamLength);
        Assert.Equal(c[5], row.CamHorizontal);
        Assert.Equal(c[6], row.CamVertical);
    }

    [Fact]
    public void Quoted_descriptions_are_kept_word_for_word()
    {
        var byId = Catalogue.PlacedSetParams.ToDictionary(r => r.Gsid);
        Assert.Equal("ストッパーが外れると積み木の坂に止まっているボールが転がります。このアプリで1番シンプルな仕掛けです。", byId["Start/StartObj"].Desc);
        Assert.Equal("When the stopper comes off the ball will stop rolling on the slope of the building block. This is the simplest trick in this App.", byId["Start/StartObj"].DescEn);
        Assert.Equal("The ball runs over the rail. It is the same as what comes out straight. I made it a curve of 270 degrees to make it look good.", byId["Curve/BallOnRailCurve"].DescEn);
        Assert.Equal("The ball bounces back on the two boards. It is a little lie, but the coefficient of restitution of the board and the ball is very high.", byId["Crank/BallBoundCrank"].DescEn);
    }

    /// <summary>
    /// Matches a single hiragana, katakana or kanji character. Only the descriptions are tested
    /// against it, since some names in the Japanese column are plain Latin text, such as `270R`.
    /// </summary>
    private static readonly Regex Japanese = new(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]");

    [Fact]
    public void Every_row_has_both_names_and_a_one_or_two_sentence_description_in_each_language()
    {
        Assert.All(Catalogue.PlacedSetParams, r =>
        {
            Assert.False(string.IsNullOrWhiteSpace(r.Name), r.Gsid);
            Assert.False(string.IsNullOrWhiteSpace(r.NameEn), r.Gsid);
            // The Japanese text is Japanese and the English text is not (catches swapped columns).
            Assert.Matches(Japanese, r.Desc);
            Assert.DoesNotMatch(Japanese, r.DescEn);
            Assert.InRange(r.Desc.Count(c => c == '。'), 1, 2);
            Assert.EndsWith("。", r.Desc);
            // A mark counts only before white space or the end, so a decimal point inside a number
            // doesn't end a sentence. Up to 3 are allowed where the Japanese text gets 2: the
            // English text of `Curve/BallOnRailCurve` has three.
            Assert.InRange(Regex.Matches(r.DescEn, @"[.?!](\s|$)").Count, 1, 3);
        });
    }

    [Fact]
    public void Rows_are_equal_by_id_across_catalogues_and_unequal_to_anything_else()
    {
        // Worlds share the embedded rows, so a second reading of the file gives the distinct objects.
        using var json = typeof(SetCatalogue).Assembly.GetManifestResourceStream(SetCatalogue.DataResource)!;
        var other = SetCatalogue.FromJson(json);
        var a = Catalogue.PlacedSetParams[17];
        var b = other.PlacedSetParams[17];
        Assert.NotSame(a, b);
        Assert.Equal(a, b);
        // Equal rows must give equal hash codes, or a hash-based set or dictionary could miss a
        // row that is in it.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, Catalogue.PlacedSetParams[18]);
        Assert.False(a.Equals((object)a.Gsid));
        // `b` comes from the other catalogue and is found here by its id, not as the same object.
        Assert.Contains(b, Catalogue.PlacedSetParams);
    }

    [Fact]
    public void A_row_without_camera_offset_uses_the_kind_default_framing()
    {
        var row = new SetRow(SetKind.Curve, "Test", "テスト", "説明。", 30, -1, -45, 55, "Test", "Text.");
        // This constructor call passes no offset and no hidden flag, so they come out as zero and
        // false, while the id is still built from kind and name.
        Assert.Equal(Vector3.Zero, row.CamPos);
        Assert.Equal("Curve/Test", row.Gsid);
        Assert.False(row.Hidden);
    }

    [Fact]
    public void A_row_of_an_undefined_kind_is_refused()
    {
        // The check happens during construction, so a row with an undefined kind never comes to
        // exist.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new SetRow((SetKind)7, "X", "x", "x", 1, 1, 1, 1, "x", "x"));
    }
}
