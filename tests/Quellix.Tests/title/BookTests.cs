/*
 * Exercises the book and the title's back key by simulated input and direct calls on a TitleRig,
 * then reads the resulting panels, labels, music and preview camera. Most book tests start from
 * OpenDetail, which leaves a detail open and one frame processed; from there a press, move, wheel
 * turn or tab click takes effect at the next step. The camera tests compare its wanted angles and
 * distance before and after such steps. Two tests call BookFraming directly, since its placement
 * and viewport sums need no running title.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix.Tests.title;

/// <summary>The book headless: the list per kind, the detail with its preview and texts, and the preview camera's gestures.</summary>
public sealed class BookTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it. The final step lets the title process
    /// the opened detail, so a test that counts frames starts its count after that one.
    /// </summary>
    private static TitleRig OpenDetail(SetKind type, string gsname, string culture = "ja-JP")
    {
        var rig = new TitleRig(culture);
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        rig.Title.ShowBookDetail(type, gsname, false);
        rig.Step();
        return rig;
    }

    /// <summary>
    /// A null title means the expected name is taken from the set's row, Name for ja-JP and NameEn
    /// otherwise. A given title pins the literal text.
    /// </summary>
    [Theory]
    [InlineData(SetKind.Straight, "Domino", "ja-JP", "ドミノ", "おおきさ：1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16", "カテゴリ：ストレート")]
    [InlineData(SetKind.Curve, "Domino_curve", "en-US", "Domino curve", "Length:1", "Category:Curve")]
    [InlineData(SetKind.Inter, "Domino_inter", "en-US", null, "Length:1", "Category:Cross")]
    [InlineData(SetKind.Uturn, "Domino_Uturn0", "ja-JP", null, "おおきさ：2", "カテゴリ：Ｕターン")]
    public void The_detail_shows_the_rows_texts_in_the_players_language(SetKind type, string gsname, string culture, string? title, string len, string cat)
    {
        using var rig = OpenDetail(type, gsname, culture);
        var frame = rig.Title.DetailFrame;
        var row = rig.World.Session().Sets.GetPlacedSetParam(type, gsname)!;
        bool ja = culture == "ja-JP";
        Assert.Equal(title ?? (ja ? row.Name : row.NameEn), frame.Get<FittedLabel>("Title").FullText);
        Assert.Equal(ja ? row.Desc : row.DescEn, frame.Get<Label>("Desc").Text);
        Assert.Equal(len, frame.Get<Label>("Len").Text);
        Assert.Equal(cat, frame.Get<Label>("Cat").Text);
        Assert.Equal(gsname, frame.Get<Sprite>("Icon").SpriteName);
        Assert.True(rig.Title.DetailPanel.Active);
        Assert.True(rig.Title.BookCamera.Camera.enabled);
        // The book's own close button is hidden while the detail is open.
        Assert.False(rig.Title.BookPanel.Get(rig.Title.JaOrEn + "/Close").Active);
    }

    [Fact]
    public void A_straight_set_without_a_camera_length_is_previewed_at_its_first_usable_length_in_the_middle_of_the_run()
    {
        var lengths = CatalogueQueries.Tables.GetUsableLengthForStraightPlacedSet("Domino");
        using var rig = OpenDetail(SetKind.Straight, "Domino");
        var gs = rig.Title.BookDetailPlacedSet!;
        Assert.Equal(lengths[0], gs.Length);
        Assert.Equal(lengths[0], gs.Contraptions.Count);
        Assert.Equal(BookFraming.SetOrigin, gs.Contraptions[0].transform.position);
        // The middle of a run lies five units further along x for each cell after the first.
        // Length 1 gives -5 + 5 * 0 = -5, and length 4 would give -5 + 5 * 3 = 10.
        Assert.Equal(new Vector3(-5 + 5 * (lengths[0] - 1), 0, 0), rig.Title.BookDetailOrbitCameraTarget.transform.localPosition);
        // The target's parent puts (-5, 0, 0) on the first cell's centre, far from the course area.
        Assert.Equal(BookFraming.SetOrigin, rig.Title.BookDetailOrbitCameraTarget.transform.position);
    }

    /// <summary>
    /// A non-zero row offset is added to (-5, 0, 0), so (1, 0, 2) gives (-4, 0, 2). It also
    /// replaces the rule for the kind: the straight set of length 4 sits at x = 10 without an
    /// offset, but at x = -5 with (0, 1, 0). Crank and U-turn sets of length 2 move along z instead
    /// of x.
    /// </summary>
    [Theory]
    [InlineData(SetKind.Goal, 1f, 0f, 2f, 1, -4f, 0f, 2f)]
    [InlineData(SetKind.Straight, 0f, 0f, 0f, 4, 10f, 0f, 0f)]
    [InlineData(SetKind.Crank, 0f, 0f, 0f, 2, -5f, 0f, 5f)]
    [InlineData(SetKind.Uturn, 0f, 0f, 0f, 2, -5f, 0f, 5f)]
    [InlineData(SetKind.Curve, 0f, 0f, 0f, 1, -5f, 0f, 0f)]
    [InlineData(SetKind.Straight, 0f, 1f, 0f, 4, -5f, 1f, 0f)]
    public void The_orbit_target_follows_the_rows_offset_or_the_kind(SetKind type, float px, float py, float pz, int length, float x, float y, float z)
        => Assert.Equal(new Vector3(x, y, z), BookFraming.TargetLocal(type, new Vector3(px, py, pz), length));

    [Fact]
    public void A_crossing_is_previewed_with_both_halves_on_one_cell_the_second_turned_to_the_top()
    {
        using var rig = OpenDetail(SetKind.Inter, "Domino_inter");
        var first = rig.Title.BookDetailPlacedSet!;
        var second = rig.Title.BookDetailPlacedSet2!;
        // The halves share a cell and differ in direction and turn, so the count of two live
        // children below shows that neither has replaced the other.
        Assert.Equal((first.X, first.Z), (second.X, second.Z));
        Assert.Equal(Direction.Right, first.Dir);
        Assert.Equal(Direction.Top, second.Dir);
        Assert.False(first.IsFirstCurveClockwise);
        Assert.True(second.IsFirstCurveClockwise);
        Assert.NotEmpty(first.Contraptions);
        Assert.NotEmpty(second.Contraptions);
        Assert.Equal(2, rig.Title.SetsForBook.transform.children.Count(c => !c.gameObject.isDestroyed));
    }

    [Fact]
    public void A_set_not_built_yet_is_listed_and_its_detail_says_so_instead_of_a_preview()
    {
        // A build of the program without the curve's templates.
        var all = GameTemplates.Library;
        // Dropping every path that contains "/Domino_curve" leaves the rest of the library intact,
        // so the title still works and only this set lacks its templates.
        var library = new Quellix.Engine.TemplateLibrary(all.Paths.Where(p => !p.Contains("/Domino_curve")).Select(p => all.Get(p)!));
        // The row comes from the catalogue, not from the templates, which is why the set can still
        // be listed when it cannot be built.
        var unbuilt = new CatalogueQueries(ChainReportCommand.FreshInstall()).GetPlacedSetParam(SetKind.Curve, "Domino_curve")!;
        using var rig = new TitleRig(templates: library);
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        rig.Title.SelectBookType(unbuilt.Kind);
        Assert.Contains(rig.Title.BookButtons, b => b.SetName == unbuilt.SetName);
        rig.Title.ShowBookDetail(unbuilt.Kind, unbuilt.SetName, false);
        rig.Step();
        Assert.False(rig.Title.BookDetailBuilt);
        Assert.True(rig.Title.DetailFrame.Get("NotBuilt").Active);
        Assert.False(rig.Title.BookCamera.Camera.enabled);
        // The PlacedSet object exists even without templates; it just holds no contraptions. Code
        // that reads it must not take a non-null value as proof of a preview.
        Assert.Empty(rig.Title.BookDetailPlacedSet!.Contraptions);
    }

    [Fact]
    public void Each_tab_lists_the_usable_sets_of_its_kind_in_catalogue_order_and_opening_plays_the_book_music()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        Assert.Same(rig.BookMusic, rig.Sound.BgmAudioSource!.clip);
        // BookTabs also holds tabs outside the JA panel, so the list is narrowed to those that
        // this panel shows.
        foreach (var tab in rig.Title.BookTabs.Where(t => t.Widget.IsDescendantOf(rig.Title.BookPanel.Get("JA"))))
        {
            rig.Click(tab.ButtonNormal);
            // Names are compared as sequences, so both the order and the number of buttons must
            // match the catalogue query.
            var expected = rig.World.Session().Sets.GetUsablePlacedSets(tab.Kind, false).Select(r => r.SetName);
            Assert.Equal(expected, rig.Title.BookButtons.Select(b => b.SetName));
            Assert.False(tab.ButtonNormal.Enabled);
            // The chosen tab's button is disabled, and it must be the single disabled one under
            // JA. A tab left disabled by the previous pass of the loop would fail here.
            Assert.Single(rig.Title.BookTabs, t => !t.ButtonNormal.Enabled && t.Widget.IsDescendantOf(rig.Title.BookPanel.Get("JA")));
        }
        rig.Title.ActionBookClose();
        Assert.False(rig.Title.BookPanel.Active);
        // Closing the book has to bring back the title's music as well as hide the panel.
        Assert.Same(rig.Music, rig.Sound.BgmAudioSource.clip);
    }

    [Fact]
    public void Tapping_a_set_in_the_list_opens_its_detail()
    {
        using var rig = new TitleRig("en-US");
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        rig.Title.SelectBookType(SetKind.Curve);
        rig.Step();
        var button = rig.Title.BookButtons.First(b => b.SetName == "Domino_curve");
        // The click goes through the input path, so this also covers the button's hit area and
        // handler, unlike the tests that call ShowBookDetail themselves.
        rig.Click(button.Widget);
        Assert.True(rig.Title.BookPanel2.Active);
        Assert.Equal("Domino_curve", rig.Title.BookDetailPlacedSet!.SetName);
    }

    [Fact]
    public void Switching_tabs_while_a_preview_turns_closes_the_detail_and_stops_the_camera()
    {
        using var rig = OpenDetail(SetKind.Curve, "Domino_curve");
        float before = rig.Title.BookCamera.WantedHorizontal;
        rig.Frames(3);
        // An untouched preview turns by BookRotateStep each frame, not by elapsed time, so three
        // frames add three steps.
        Assert.Equal(before + 3 * TitleScreen.BookRotateStep, rig.Title.BookCamera.WantedHorizontal, 3);
        var goalTab = rig.Title.BookTabs.First(t => t.Kind == SetKind.Goal && t.Widget.IsDescendantOf(rig.Title.BookPanel.Get("JA")));
        rig.Click(goalTab.ButtonNormal);
        Assert.False(rig.Title.BookPanel2.Active);
        Assert.False(rig.Title.DetailPanel.Active);
        Assert.False(rig.Title.BookCamera.Camera.enabled);
        Assert.Equal(SetKind.Goal, rig.Title.CurrentBookType);
        Assert.All(rig.Title.BookButtons, b => Assert.Equal(SetKind.Goal, b.Kind));
        // Read after the detail has closed. Three more frames must leave the value exactly equal,
        // which shows that the turning has stopped and is not merely hidden.
        float stopped = rig.Title.BookCamera.WantedHorizontal;
        rig.Frames(3);
        Assert.Equal(stopped, rig.Title.BookCamera.WantedHorizontal);
    }

    [Fact]
    public void A_drag_held_still_keeps_turning_release_stops_and_turning_resumes_five_seconds_after_the_press()
    {
        using var rig = OpenDetail(SetKind.Curve, "Domino_curve");
        var cam = rig.Title.BookCamera;
        var centre = rig.Title.BookViewportPixels()!.Value.Center;
        // The press alone stops the automatic turning, before any movement. Otherwise its step
        // would be mixed into the drag amounts measured below.
        rig.Input.Press(centre);
        rig.Step();
        Assert.False(rig.Title.BookCameraRotate);
        rig.Input.Move(centre + new Vector2(128, -72));
        rig.Step();
        // Read after the frame of the move, so the next step measures a single frame with the
        // pointer at rest. 128 of 1280 pixels gives a tenth of the horizontal factor, and -72 of
        // 720 gives minus a tenth of the vertical one.
        float h1 = cam.WantedHorizontal, v1 = cam.WantedVertical;
        rig.Step();
        // The offset from the press point counts every frame, also while the pointer stays still.
        Assert.Equal(128f / 1280 * TitleScreen.DragHorizontalFactor, cam.WantedHorizontal - h1, 3);
        Assert.Equal(-72f / 720 * TitleScreen.DragVerticalFactor, cam.WantedVertical - v1, 3);
        rig.Input.Release();
        rig.Step();
        float held = cam.WantedHorizontal;
        rig.Frames(10);
        Assert.Equal(held, cam.WantedHorizontal);
        Assert.False(rig.Title.BookCameraRotate);
        // The wait counts from the press, which is already more than ten frames old, so a further
        // ResumeTime is certain to pass the limit.
        rig.Run(TitleScreen.ResumeTime);
        Assert.True(rig.Title.BookCameraRotate);
        Assert.True(cam.WantedHorizontal > held);
    }

    [Fact]
    public void Turning_resumes_five_seconds_after_the_press_even_while_the_finger_stays_down()
    {
        using var rig = OpenDetail(SetKind.Curve, "Domino_curve");
        rig.Input.Press(rig.Title.BookViewportPixels()!.Value.Center);
        rig.Step();
        // Stops 0.2 s short of the limit; the 0.4 s that follow end about 0.2 s beyond it. The two
        // checks enclose the moment of resuming without depending on an exact frame.
        rig.Run(TitleScreen.ResumeTime - 0.2f);
        Assert.False(rig.Title.BookCameraRotate);
        rig.Run(0.4f);
        Assert.True(rig.Title.BookCameraRotate);
        Assert.True(rig.Title.IsDragging);
    }

    [Fact]
    public void A_second_finger_during_a_drag_switches_to_pinch_zoom_and_spreading_the_fingers_comes_closer()
    {
        using var rig = OpenDetail(SetKind.Curve, "Domino_curve");
        var cam = rig.Title.BookCamera;
        var centre = rig.Title.BookViewportPixels()!.Value.Center;
        rig.Input.Press(centre - new Vector2(40, 0), 0);
        // This step lets the first finger start a drag, so the second one has a drag to interrupt.
        rig.Step();
        rig.Input.Press(centre + new Vector2(40, 0), 1);
        rig.Step();
        Assert.True(rig.Title.IsPinch);
        Assert.False(rig.Title.IsDragging);
        float h = cam.WantedHorizontal, before = cam.WantedDistance;
        // The fingers start 80 pixels apart, and moving the second from +40 to +90 makes it 130.
        // The spread of 50 pixels is what shortens the camera distance, and the horizontal angle
        // must not react.
        rig.Input.Move(centre + new Vector2(90, 0), 1);
        rig.Step();
        Assert.Equal(before - 50 * TitleScreen.PinchFactor * cam.PinchZoomSpeed, cam.WantedDistance, 2);
        Assert.Equal(h, cam.WantedHorizontal);
        rig.Input.Release(1).Release(0);
        rig.Step();
        Assert.False(rig.Title.IsPinch);
    }

    [Fact]
    public void The_wheel_zooms_the_preview_only_over_its_window()
    {
        using var rig = OpenDetail(SetKind.Curve, "Domino_curve");
        var cam = rig.Title.BookCamera;
        float start = cam.WantedDistance;
        rig.Input.Move(rig.Title.BookViewportPixels()!.Value.Center);
        rig.Input.Wheel(1);
        rig.Step();
        Assert.Equal(start - cam.ScrollSensitivity, cam.WantedDistance, 3);
        // The window is about 356 pixels wide and starts near x = 462 on this 1280-pixel screen,
        // so x = 20 lies well to its left. The distance must stay where the first wheel turn put
        // it.
        rig.Input.Move(new Vector2(20, 700));
        rig.Input.Wheel(1);
        rig.Step();
        Assert.Equal(start - cam.ScrollSensitivity, cam.WantedDistance, 3);
    }

    [Fact]
    public void The_preview_window_is_centred_and_sized_from_the_screen_height()
    {
        var ordinary = BookFraming.Viewport(1280, 720, longScreen: false);
        // The width follows from the height: 720 * 660 / 1334 is about 356 pixels, or 0.278 of the
        // screen. Half of the remaining 924 pixels puts the left edge at about 0.361.
        float e = 720f * 660 / 1334;
        Assert.Equal(e / 1280, ordinary.Width, 5);
        Assert.Equal((1280 - e) / 2 / 1280, ordinary.X, 5);
        Assert.Equal((0.474f, 0.422f), (ordinary.Y, ordinary.Height));
        // The same sum for a height of 2436 gives about 1205 pixels, more than the 1000 available,
        // so the expected width is the whole screen.
        var tall = BookFraming.Viewport(1000, 2436, longScreen: true);
        Assert.Equal(1000f / 1000, tall.Width, 5);
        Assert.Equal((0.49f, 0.35f), (tall.Y, tall.Height));
    }

    [Fact]
    public void Closing_the_detail_destroys_the_preview_and_rebuilds_the_list_of_the_same_kind()
    {
        using var rig = OpenDetail(SetKind.Inter, "Domino_inter");
        // Choosing the tab first gives the book a current kind to return to, and showing the
        // detail again gives the close a preview to destroy.
        rig.Title.SelectBookType(SetKind.Inter);
        rig.Title.ShowBookDetail(SetKind.Inter, "Domino_inter", false);
        rig.Title.ActionBookDetailClose();
        rig.Step();
        Assert.DoesNotContain(rig.Title.SetsForBook.transform.children, c => !c.gameObject.isDestroyed);
        Assert.False(rig.Title.BookPanel2.Active);
        Assert.True(rig.Title.BookScrollView.Active);
        Assert.Equal(SetKind.Inter, rig.Title.CurrentBookType);
        Assert.NotEmpty(rig.Title.BookButtons);
    }
}

/// <summary>The back key on the title and the screen shapes the title and the book adapt to.</summary>
public sealed class TitleBackKeyAndShapeTests
{
    /// <summary>
    /// Press and release each get a frame of their own, so that calling this twice in a row counts
    /// as two separate presses.
    /// </summary>
    private static void Back(TitleRig rig)
    {
        rig.Input.KeyDown(Quellix.Engine.Input.Key.Back);
        rig.Step();
        rig.Input.KeyUp(Quellix.Engine.Input.Key.Back);
        rig.Step();
    }

    [Fact]
    public void Escape_closes_the_detail_then_the_book_then_asks_to_quit_where_no_stays_and_yes_quits()
    {
        using var rig = new TitleRig("en-US");
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        rig.Title.ShowBookDetail(SetKind.Curve, "Domino_curve", false);
        Back(rig);
        Assert.True(rig.Title.BookPanel.Active);
        Assert.False(rig.Title.BookPanel2.Active);
        Back(rig);
        Assert.False(rig.Title.BookPanel.Active);
        Assert.True(rig.Title.BasicPanel.Active);
        Assert.False(rig.Title.QuitPanel.Active);
        Back(rig);
        Assert.True(rig.Title.QuitPanel.Active);
        Assert.True(rig.Title.QuitPanel.Get("EN").Active);
        Assert.False(rig.Title.QuitPanel.Get("JA").Active);
        rig.Click(rig.Title.QuitPanel.Get("EN/Center/btn_no"));
        Assert.False(rig.Title.QuitPanel.Active);
        Assert.False(rig.Title.QuitRequested);
        // With the book closed, the first press opens the quit question and the second dismisses
        // it, the same outcome as "no". A third press is needed before "yes" can be clicked.
        Back(rig);
        Back(rig);
        Assert.False(rig.Title.QuitPanel.Active);
        Back(rig);
        rig.Click(rig.Title.QuitPanel.Get("EN/Center/btn_yes"));
        Assert.True(rig.Title.QuitRequested);
    }

    [Fact]
    public void A_long_screen_moves_the_corner_buttons_down_by_their_offsets_and_shrinks_the_book_list()
    {
        using var rig = new TitleRig(screen: (1080, 2340));
        rig.Frames(2);
        var info = rig.Title.BasicPanel.Get("Title/JA/Top/btn_info");
        // The one-argument Vector2 sets both axes, so the button must shrink evenly.
        Assert.Equal(new Vector2(TitleScreen.LongScreenButtonScale), info.Scale);
        Assert.Equal(105f, info.AnchorTop!.Value.Offset);
        Assert.Equal(-TitleScreen.LongScreenRightOffset, info.AnchorRight!.Value.Offset);
        // The same button has a different offset in each language's layout, 276 in JA and 187 in
        // EN. Both layouts are adjusted, not just the one on show.
        Assert.Equal(276f, rig.Title.BasicPanel.Get("Title/JA/Top/btn_tavrel").AnchorTop!.Value.Offset);
        Assert.Equal(187f, rig.Title.BasicPanel.Get("Title/EN/Top/btn_tavrel").AnchorTop!.Value.Offset);
        Assert.Equal(new Vector2(TitleScreen.LongBookListScale), rig.Title.BookPanel.Get("Scroll View/Grid").Scale);
        Assert.Equal(TitleScreen.LongBookDescWidth, rig.Title.DetailFrame.Get<Label>("Desc").MaxWidth);
        // The preview's window follows the long screen's figures.
        var vp = rig.Title.BookCamera.Camera.rect;
        Assert.Equal((0.49f, 0.35f), (vp.Y, vp.Height));
    }
}
