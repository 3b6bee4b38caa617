using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix.Tests.title;

/// <summary>The book headless: the list per kind, the detail with its preview and texts, and the preview camera's gestures.</summary>
public sealed class BookTests
{
    private static TitleRig OpenDetail(GimmickSet.TYPE type, string gsname, string culture = "ja-JP")
    {
        var rig = new TitleRig(culture);
        rig.Frames(2);
        rig.Title.actionBookOpen();
        rig.Title.showBookDetail(type, gsname, false);
        rig.Step();
        return rig;
    }

    [Theory]
    [InlineData(GimmickSet.TYPE.STRAIGHT, "Domino", "ja-JP", "ドミノ", "おおきさ：1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16", "カテゴリ：ストレート")]
    [InlineData(GimmickSet.TYPE.CURVE, "Domino_curve", "en-US", "Domino curve", "Length:1", "Category:Curve")]
    [InlineData(GimmickSet.TYPE.INTER, "Domino_inter", "en-US", null, "Length:1", "Category:Cross")]
    [InlineData(GimmickSet.TYPE.UTURN, "Domino_Uturn0", "ja-JP", null, "おおきさ：2", "カテゴリ：Ｕターン")]
    public void The_detail_shows_the_rows_texts_in_the_players_language(GimmickSet.TYPE type, string gsname, string culture, string? title, string len, string cat)
    {
        using var rig = OpenDetail(type, gsname, culture);
        var frame = rig.Title.DetailFrame;
        var row = rig.World.Session().Sets.getGimmickSetParam(type, gsname)!;
        bool ja = culture == "ja-JP";
        Assert.Equal(title ?? (ja ? row.name : row.name_en), frame.Get<FittedLabel>("Title").FullText);
        Assert.Equal(ja ? row.desc : row.desc_en, frame.Get<Label>("Desc").Text);
        Assert.Equal(len, frame.Get<Label>("Len").Text);
        Assert.Equal(cat, frame.Get<Label>("Cat").Text);
        Assert.Equal(gsname, frame.Get<Sprite>("Icon").SpriteName);
        Assert.True(rig.Title.DetailPanel.Active);
        Assert.True(rig.Title.bookCamera.camera.enabled);
        Assert.False(rig.Title.BookPanel.Get(rig.Title.JA_OR_EN + "/Close").Active);
    }

    [Fact]
    public void A_straight_set_without_a_camera_length_is_previewed_at_its_first_usable_length_in_the_middle_of_the_run()
    {
        var lengths = GimmickSetUtility.Tables.getUsableLengthForStrightGimmickSet("Domino");
        using var rig = OpenDetail(GimmickSet.TYPE.STRAIGHT, "Domino");
        var gs = rig.Title.bookDetailGimmickSet!;
        Assert.Equal(lengths[0], gs.length);
        Assert.Equal(lengths[0], gs.gimmicks.Count);
        Assert.Equal(BookFraming.SetOrigin, gs.gimmicks[0].transform.position);
        Assert.Equal(new Vector3(-5 + 5 * (lengths[0] - 1), 0, 0), rig.Title.BookDetailOrbitCameraTarget.transform.localPosition);
        // The target's parent puts (-5, 0, 0) on the first cell's centre, far from the course area.
        Assert.Equal(BookFraming.SetOrigin, rig.Title.BookDetailOrbitCameraTarget.transform.position);
    }

    [Theory]
    [InlineData(GimmickSet.TYPE.GOAL, 1f, 0f, 2f, 1, -4f, 0f, 2f)]
    [InlineData(GimmickSet.TYPE.STRAIGHT, 0f, 0f, 0f, 4, 10f, 0f, 0f)]
    [InlineData(GimmickSet.TYPE.CRANK, 0f, 0f, 0f, 2, -5f, 0f, 5f)]
    [InlineData(GimmickSet.TYPE.UTURN, 0f, 0f, 0f, 2, -5f, 0f, 5f)]
    [InlineData(GimmickSet.TYPE.CURVE, 0f, 0f, 0f, 1, -5f, 0f, 0f)]
    [InlineData(GimmickSet.TYPE.STRAIGHT, 0f, 1f, 0f, 4, -5f, 1f, 0f)]
    public void The_orbit_target_follows_the_rows_offset_or_the_kind(GimmickSet.TYPE type, float px, float py, float pz, int length, float x, float y, float z)
        => Assert.Equal(new Vector3(x, y, z), BookFraming.TargetLocal(type, new Vector3(px, py, pz), length));

    [Fact]
    public void A_crossing_is_previewed_with_both_halves_on_one_cell_the_second_turned_to_the_top()
    {
        using var rig = OpenDetail(GimmickSet.TYPE.INTER, "Domino_inter");
        var first = rig.Title.bookDetailGimmickSet!;
        var second = rig.Title.bookDetailGimmickSet2!;
        Assert.Equal((first.x, first.z), (second.x, second.z));
        Assert.Equal(DIRECTION.RIGHT, first.dir);
        Assert.Equal(DIRECTION.TOP, second.dir);
        Assert.False(first.isFirstCurveClockwise);
        Assert.True(second.isFirstCurveClockwise);
        Assert.NotEmpty(first.gimmicks);
        Assert.NotEmpty(second.gimmicks);
        Assert.Equal(2, rig.Title.GimmicksForBook.transform.children.Count(c => !c.gameObject.isDestroyed));
    }

    [Fact]
    public void A_set_not_built_yet_is_listed_and_its_detail_says_so_instead_of_a_preview()
    {
        // A build of the program without the curve's templates.
        var all = GameTemplates.Library;
        var library = new Quellix.Engine.TemplateLibrary(all.Paths.Where(p => !p.Contains("/Domino_curve")).Select(p => all.Get(p)!));
        var unbuilt = new GimmickSetUtility(ChainReportCommand.FreshInstall()).getGimmickSetParam(GimmickSet.TYPE.CURVE, "Domino_curve")!;
        using var rig = new TitleRig(templates: library);
        rig.Frames(2);
        rig.Title.actionBookOpen();
        rig.Title.selectBookType(unbuilt.type);
        Assert.Contains(rig.Title.bookButtons, b => b.gsname == unbuilt.gsname);
        rig.Title.showBookDetail(unbuilt.type, unbuilt.gsname, false);
        rig.Step();
        Assert.False(rig.Title.bookDetailBuilt);
        Assert.True(rig.Title.DetailFrame.Get("NotBuilt").Active);
        Assert.False(rig.Title.bookCamera.camera.enabled);
        Assert.Empty(rig.Title.bookDetailGimmickSet!.gimmicks);
    }

    [Fact]
    public void Each_tab_lists_the_usable_sets_of_its_kind_in_catalogue_order_and_opening_plays_the_book_music()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.actionBookOpen();
        Assert.Same(rig.BookMusic, rig.Sound.bgmAudioSource!.clip);
        foreach (var tab in rig.Title.bookTabs.Where(t => t.widget.IsDescendantOf(rig.Title.BookPanel.Get("JA"))))
        {
            rig.Click(tab.BtnNormal);
            var expected = rig.World.Session().Sets.getUsableGimmickSets(tab.type, false).Select(r => r.gsname);
            Assert.Equal(expected, rig.Title.bookButtons.Select(b => b.gsname));
            Assert.False(tab.BtnNormal.Enabled);
            Assert.Single(rig.Title.bookTabs, t => !t.BtnNormal.Enabled && t.widget.IsDescendantOf(rig.Title.BookPanel.Get("JA")));
        }
        rig.Title.actionBookClose();
        Assert.False(rig.Title.BookPanel.Active);
        Assert.Same(rig.Music, rig.Sound.bgmAudioSource.clip);
    }

    [Fact]
    public void Tapping_a_set_in_the_list_opens_its_detail()
    {
        using var rig = new TitleRig("en-US");
        rig.Frames(2);
        rig.Title.actionBookOpen();
        rig.Title.selectBookType(GimmickSet.TYPE.CURVE);
        rig.Step();
        var button = rig.Title.bookButtons.First(b => b.gsname == "Domino_curve");
        rig.Click(button.widget);
        Assert.True(rig.Title.BookPanel2.Active);
        Assert.Equal("Domino_curve", rig.Title.bookDetailGimmickSet!.gsname);
    }

    [Fact]
    public void Switching_tabs_while_a_preview_turns_closes_the_detail_and_stops_the_camera()
    {
        using var rig = OpenDetail(GimmickSet.TYPE.CURVE, "Domino_curve");
        float before = rig.Title.bookCamera.horizontal;
        rig.Frames(3);
        Assert.Equal(before + 3 * TitleScreen.BookRotateStep, rig.Title.bookCamera.horizontal, 3);
        var goalTab = rig.Title.bookTabs.First(t => t.type == GimmickSet.TYPE.GOAL && t.widget.IsDescendantOf(rig.Title.BookPanel.Get("JA")));
        rig.Click(goalTab.BtnNormal);
        Assert.False(rig.Title.BookPanel2.Active);
        Assert.False(rig.Title.DetailPanel.Active);
        Assert.False(rig.Title.bookCamera.camera.enabled);
        Assert.Equal(GimmickSet.TYPE.GOAL, rig.Title.currentBookType);
        Assert.All(rig.Title.bookButtons, b => Assert.Equal(GimmickSet.TYPE.GOAL, b.type));
        float stopped = rig.Title.bookCamera.horizontal;
        rig.Frames(3);
        Assert.Equal(stopped, rig.Title.bookCamera.horizontal);
    }

    [Fact]
    public void A_drag_held_still_keeps_turning_release_stops_and_turning_resumes_five_seconds_after_the_press()
    {
        using var rig = OpenDetail(GimmickSet.TYPE.CURVE, "Domino_curve");
        var cam = rig.Title.bookCamera;
        var centre = rig.Title.BookViewportPixels()!.Value.Center;
        rig.Input.Press(centre);
        rig.Step();
        Assert.False(rig.Title.bookCameraRotate);
        rig.Input.Move(centre + new Vector2(128, -72));
        rig.Step();
        float h1 = cam.horizontal, v1 = cam.vertical;
        rig.Step();
        // The offset from the press point counts every frame, also while the pointer stays still.
        Assert.Equal(128f / 1280 * TitleScreen.DragHorizontalFactor, cam.horizontal - h1, 3);
        Assert.Equal(-72f / 720 * TitleScreen.DragVerticalFactor, cam.vertical - v1, 3);
        rig.Input.Release();
        rig.Step();
        float held = cam.horizontal;
        rig.Frames(10);
        Assert.Equal(held, cam.horizontal);
        Assert.False(rig.Title.bookCameraRotate);
        rig.Run(TitleScreen.RESUME_TIME);
        Assert.True(rig.Title.bookCameraRotate);
        Assert.True(cam.horizontal > held);
    }

    [Fact]
    public void Turning_resumes_five_seconds_after_the_press_even_while_the_finger_stays_down()
    {
        using var rig = OpenDetail(GimmickSet.TYPE.CURVE, "Domino_curve");
        rig.Input.Press(rig.Title.BookViewportPixels()!.Value.Center);
        rig.Step();
        rig.Run(TitleScreen.RESUME_TIME - 0.2f);
        Assert.False(rig.Title.bookCameraRotate);
        rig.Run(0.4f);
        Assert.True(rig.Title.bookCameraRotate);
        Assert.True(rig.Title.isDragging);
    }

    [Fact]
    public void A_second_finger_during_a_drag_switches_to_pinch_zoom_and_spreading_the_fingers_comes_closer()
    {
        using var rig = OpenDetail(GimmickSet.TYPE.CURVE, "Domino_curve");
        var cam = rig.Title.bookCamera;
        var centre = rig.Title.BookViewportPixels()!.Value.Center;
        rig.Input.Press(centre - new Vector2(40, 0), 0);
        rig.Step();
        rig.Input.Press(centre + new Vector2(40, 0), 1);
        rig.Step();
        Assert.True(rig.Title.isPinch);
        Assert.False(rig.Title.isDragging);
        float h = cam.horizontal, before = cam.distance;
        rig.Input.Move(centre + new Vector2(90, 0), 1);
        rig.Step();
        Assert.Equal(before - 50 * TitleScreen.PinchFactor * cam.PINCH_ZOOM_SPEED, cam.distance, 2);
        Assert.Equal(h, cam.horizontal);
        rig.Input.Release(1).Release(0);
        rig.Step();
        Assert.False(rig.Title.isPinch);
    }

    [Fact]
    public void The_wheel_zooms_the_preview_only_over_its_window()
    {
        using var rig = OpenDetail(GimmickSet.TYPE.CURVE, "Domino_curve");
        var cam = rig.Title.bookCamera;
        float start = cam.distance;
        rig.Input.Move(rig.Title.BookViewportPixels()!.Value.Center);
        rig.Input.Wheel(1);
        rig.Step();
        Assert.Equal(start - cam.ScrollSensitivity, cam.distance, 3);
        rig.Input.Move(new Vector2(20, 700));
        rig.Input.Wheel(1);
        rig.Step();
        Assert.Equal(start - cam.ScrollSensitivity, cam.distance, 3);
    }

    [Fact]
    public void The_preview_window_is_centred_and_sized_from_the_screen_height()
    {
        var ordinary = BookFraming.Viewport(1280, 720, longScreen: false);
        float e = 720f * 660 / 1334;
        Assert.Equal(e / 1280, ordinary.Width, 5);
        Assert.Equal((1280 - e) / 2 / 1280, ordinary.X, 5);
        Assert.Equal((0.474f, 0.422f), (ordinary.Y, ordinary.Height));
        var tall = BookFraming.Viewport(1000, 2436, longScreen: true);
        Assert.Equal(1000f / 1000, tall.Width, 5);
        Assert.Equal((0.49f, 0.35f), (tall.Y, tall.Height));
    }

    [Fact]
    public void Closing_the_detail_destroys_the_preview_and_rebuilds_the_list_of_the_same_kind()
    {
        using var rig = OpenDetail(GimmickSet.TYPE.INTER, "Domino_inter");
        rig.Title.selectBookType(GimmickSet.TYPE.INTER);
        rig.Title.showBookDetail(GimmickSet.TYPE.INTER, "Domino_inter", false);
        rig.Title.actionBookDetailClose();
        rig.Step();
        Assert.DoesNotContain(rig.Title.GimmicksForBook.transform.children, c => !c.gameObject.isDestroyed);
        Assert.False(rig.Title.BookPanel2.Active);
        Assert.True(rig.Title.BookScrollView.Active);
        Assert.Equal(GimmickSet.TYPE.INTER, rig.Title.currentBookType);
        Assert.NotEmpty(rig.Title.bookButtons);
    }
}

/// <summary>The back key on the title and the screen shapes the title and the book adapt to.</summary>
public sealed class TitleBackKeyAndShapeTests
{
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
        rig.Title.actionBookOpen();
        rig.Title.showBookDetail(GimmickSet.TYPE.CURVE, "Domino_curve", false);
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
        Assert.False(rig.Title.quitRequested);
        Back(rig);
        Back(rig);
        Assert.False(rig.Title.QuitPanel.Active);
        Back(rig);
        rig.Click(rig.Title.QuitPanel.Get("EN/Center/btn_yes"));
        Assert.True(rig.Title.quitRequested);
    }

    [Fact]
    public void A_long_screen_moves_the_corner_buttons_down_by_their_offsets_and_shrinks_the_book_list()
    {
        using var rig = new TitleRig(screen: (1080, 2340));
        rig.Frames(2);
        var info = rig.Title.BasicPanel.Get("Title/JA/Top/btn_info");
        Assert.Equal(new Vector2(TitleScreen.LongScreenButtonScale), info.Scale);
        Assert.Equal(105f, info.AnchorTop!.Value.Offset);
        Assert.Equal(-TitleScreen.LongScreenRightOffset, info.AnchorRight!.Value.Offset);
        Assert.Equal(276f, rig.Title.BasicPanel.Get("Title/JA/Top/btn_tavrel").AnchorTop!.Value.Offset);
        Assert.Equal(187f, rig.Title.BasicPanel.Get("Title/EN/Top/btn_tavrel").AnchorTop!.Value.Offset);
        Assert.Equal(new Vector2(TitleScreen.LongBookListScale), rig.Title.BookPanel.Get("Scroll View/Grid").Scale);
        Assert.Equal(TitleScreen.LongBookDescWidth, rig.Title.DetailFrame.Get<Label>("Desc").MaxWidth);
        // The preview's window follows the long screen's figures.
        var vp = rig.Title.bookCamera.camera.rect;
        Assert.Equal((0.49f, 0.35f), (vp.Y, vp.Height));
    }
}
