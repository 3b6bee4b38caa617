/*
 * Checks how a placed set turns its kind, cell, direction and length into contraption templates,
 * floor tiles, a tap area and links between chain objects. Each test makes its own CourseRig, so
 * no state passes between them. Most call Built and inspect the finished set; those about timing
 * call Set, start SelectFirstSetAsync themselves and step the world frame by frame. Taps are
 * tested by casting a ray with TapRay and mapping the hit object back to its set with OfTapHit.
 * Expected positions are cell numbers times the cell size, so cell (1, 2) stands at (10, 0, 20).
 */
using System.Numerics;
using Quellix.Engine;
using static Quellix.PlacedSet;

namespace Quellix.Tests.course;

public class PlacedSetTests
{
    /// <summary>
    /// Frame length for the tests that count frames; the blink test takes quarter-second steps
    /// instead, because its alpha depends on elapsed time.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Works on instances of the dummy templates, whose DummyMark records the path they stand for;
    /// an instance without the mark fails here with a null reference.
    /// </summary>
    private static string PathOf(GameObject instance) => instance.GetComponent<DummyMark>()!.Path;

    /// <summary>
    /// The null-forgiving marks check nothing at run time: a null object fails here, a missing
    /// sender where the caller reads Prev or Next.
    /// </summary>
    private static CameraTargetSender Sender(GameObject? go) => go!.GetComponent<CameraTargetSender>()!;

    [Fact]
    public void A_pendulum_run_of_three_places_two_linked_templates_in_cells_0_and_2_pausing_only_after_the_first()
    {
        using var rig = new CourseRig();
        // Set leaves the building to the test, so the coroutine can be watched from its start. The
        // run takes cells x 1 to 3 in row 2.
        var gs = rig.Set(SetKind.Straight, 1, 2, Direction.Right, length: 3, gsname: "Pendulum");
        var routine = gs.StartCoroutine(gs.SelectFirstSetAsync(false));

        // The first template is up as soon as the coroutine starts. The first step adds nothing
        // and the second places the next one.
        Assert.Single(gs.Contraptions);
        rig.World.Step(Dt);
        Assert.Single(gs.Contraptions);
        rig.World.Step(Dt);
        Assert.Equal(2, gs.Contraptions.Count);
        Assert.False(routine.IsRunning); // no pause after the last template
        // Tiles follow the cells of the run, not the templates: three tiles for two templates.
        Assert.Equal(3, gs.HitAreaDisplays!.transform.childCount);

        Assert.Equal(["Gimmick/Straight/Pendulum", "Gimmick/Straight/Domino"], gs.Contraptions.Select(PathOf));
        Assert.Equal(new Vector3(10, 0, 20), gs.Contraptions[0].transform.position);
        // The second template stands in cell 2 of the run, so its x is (1 + 2) * 10 = 30; no
        // template is placed at x 20.
        Assert.Equal(new Vector3(30, 0, 20), gs.Contraptions[1].transform.position);
        var (g0, g1) = (gs.Contraptions[0].GetComponent<SetEnds>()!, gs.Contraptions[1].GetComponent<SetEnds>()!);
        // The join is linked both ways: the second template's first object points back, and the
        // first template's last object points forward.
        Assert.Same(g0.LastObject, Sender(g1.FirstObject).Prev);
        Assert.Same(g1.FirstObject, Sender(g0.LastObject).Next);
        // The set's own ends are the outer ends of its templates, which is where neighbouring sets
        // are linked.
        Assert.Same(g0.FirstObject, gs.FirstObject);
        Assert.Same(g1.LastObject, gs.LastObject);
    }

    [Fact]
    public void A_can_run_of_four_places_one_template_pauses_after_it_and_shows_four_tiles_capped_at_both_ends()
    {
        using var rig = new CourseRig();
        var gs = rig.Set(SetKind.Straight, 0, 0, Direction.Top, length: 4, gsname: "CanStraight");
        var routine = gs.StartCoroutine(gs.SelectFirstSetAsync(false));
        Assert.Single(gs.Contraptions);
        rig.World.Step(Dt);
        Assert.True(routine.IsRunning);
        // Tiles appear once the pause is over, so none exist while the routine is still running.
        Assert.Equal(0, gs.HitAreaDisplays!.transform.childCount);
        rig.World.Step(Dt);
        Assert.False(routine.IsRunning);

        var tiles = gs.HitAreaDisplays.transform.children.Select(t => t.gameObject.GetComponent<HitAreaDisplay>()!).ToList();
        // Reads which variant each tile shows: index 2 is the capped end and 1 the middle piece,
        // so four cells give 2, 1, 1, 2.
        Assert.Equal([2, 1, 1, 2], tiles.Select(t => Array.IndexOf(t.HitAreaGOs, t.CurrentGO)));
        Assert.All(tiles, t => Assert.Single(t.HitAreaGOs, v => v.activeSelf));
        for (int i = 0; i < 4; i++)
        {
            // Heading TOP: tile i lies on cell (0, i), just above the floor.
            var p = tiles[i].transform.position;
            Assert.Equal(0, p.X, 1e-4);
            Assert.Equal(Define.QuadScaleFactor * i, p.Z, 1e-4);
            Assert.Equal(DispHitAreaLift, p.Y, 1e-5);
        }
        // Both caps use the same variant, so the far one has to be turned half round to close the
        // other end: its local +x then points to -x.
        var lastLocalX = Vector3.Transform(Vector3.UnitX, tiles[3].transform.localRotation);
        Assert.Equal(-1, lastLocalX.X, 1e-5);
        Assert.All(tiles.Take(3), t => Assert.Equal(Quaternion.Identity, t.transform.localRotation));
    }

    [Fact]
    public void A_domino_run_heading_left_stands_on_its_cells_turned_half_round_and_links_across_cells()
    {
        // The last check measures where a real domino stands, so the library has to keep the real
        // template.
        using var rig = new CourseRig(CourseFixture.Library(keepReal: true));
        var gs = rig.Built(SetKind.Straight, 3, 0, Direction.Left, length: 3, gsname: "Domino");

        // Contraptions are listed in travel order: heading left from cell 3 gives x 30, 20, 10.
        Assert.Equal([new Vector3(30, 0, 0), new Vector3(20, 0, 0), new Vector3(10, 0, 0)], gs.Contraptions.Select(g => g.transform.position));
        Assert.All(gs.Contraptions, g =>
        {
            Assert.Equal(-1, g.transform.right.X, 1e-5);
            Assert.Same(gs.gameObject, g.transform.parent!.gameObject);
        });
        var gimmicks = gs.Contraptions.Select(g => g.GetComponent<SetEnds>()!).ToList();
        // Starts at 1 because the first template has no predecessor inside the set.
        for (int j = 1; j < 3; j++) Assert.Same(gimmicks[j - 1].LastObject, Sender(gimmicks[j].FirstObject).Prev);
        Assert.Same(gimmicks[0].FirstObject, gs.FirstObject);
        Assert.Same(gimmicks[2].LastObject, gs.LastObject);
        // The first domino of the set stands near the entry edge, on the +x side of cell 3.
        Assert.InRange(gs.FirstObject!.transform.position.X, 34f, 35f);
    }

    public static TheoryData<SetKind, Direction, bool> TwoCellSets()
    {
        // Two kinds, four directions and two hands give 16 rows.
        var data = new TheoryData<SetKind, Direction, bool>();
        foreach (var type in new[] { SetKind.Crank, SetKind.Uturn })
            foreach (var dir in new[] { Direction.Top, Direction.Right, Direction.Bottom, Direction.Left })
                foreach (var cw in new[] { true, false }) data.Add(type, dir, cw);
        return data;
    }

    [Theory]
    [MemberData(nameof(TwoCellSets))]
    public void A_two_cell_set_covers_its_first_cell_and_the_neighbour_on_its_handed_side(SetKind type, Direction dir, bool clockwise)
    {
        using var rig = new CourseRig();
        var gs = rig.Built(type, 2, -3, dir, clockwise);
        var c = Placement.CellCentre(2, -3);
        // A clockwise set takes the cell to the traveller's left, any other the cell to the right.
        // From (2, -3) heading right, clockwise gives (2, -2).
        var side = CourseFixture.Unit(clockwise ? Placement.LeftOf(dir) : Placement.RightOf(dir));
        var fwd = CourseFixture.Unit(dir);
        float q = Define.QuadScaleFactor;

        // Rays go to five cell centres: the set's own cell and its handed neighbour must hit,
        // while the far side, the cell ahead and the cell behind must miss. A tap area that is too
        // large fails as surely as one that is too small.
        Assert.True(rig.TapRay(c, out var own));
        Assert.Same(gs, OfTapHit(own.gameObject));
        Assert.True(rig.TapRay(c + side * q, out var neighbour));
        Assert.Same(gs, OfTapHit(neighbour.gameObject));
        Assert.False(rig.TapRay(c - side * q, out _));
        Assert.False(rig.TapRay(c + fwd * q, out _));
        Assert.False(rig.TapRay(c - fwd * q, out _));

        var tileCells = gs.HitAreaDisplays!.transform.children.Select(t => CourseFixture.Cell(t.position)).ToList();
        // The order counts: the tile of the first cell comes before the neighbour's.
        Assert.Equal([CourseFixture.Cell(c), CourseFixture.Cell(c + side * q)], tileCells);
        // The checks above take the side from Placement, so this one pins it with plain numbers
        // for one heading. From row -3, a neighbour in row -2 gives 1 and one in row -4 gives -1.
        if (dir == Direction.Right)
            Assert.Equal(clockwise ? 1 : -1, tileCells[1].z + 3); // clockwise goes to +z, the traveller's left
    }

    [Theory]
    [InlineData(Direction.Right, 1)]
    [InlineData(Direction.Top, 4)]
    [InlineData(Direction.Left, 16)]
    public void A_straight_tap_area_covers_the_run_and_nothing_beyond(Direction dir, int length)
    {
        using var rig = new CourseRig();
        rig.Built(SetKind.Straight, -5, -5, dir, length: length);
        var c = Placement.CellCentre(-5, -5);
        var fwd = CourseFixture.Unit(dir) * Define.QuadScaleFactor;
        // Cells 0 to length - 1 must hit, and the next cell at either end must miss. The run of 16
        // heading left from x -5 ends at x -20, so x -21 is free.
        for (int i = 0; i < length; i++) Assert.True(rig.TapRay(c + fwd * i, out _), "cell " + i);
        Assert.False(rig.TapRay(c + fwd * length, out _));
        Assert.False(rig.TapRay(c - fwd, out _));
    }

    [Fact]
    public void Only_the_master_pass_of_a_crossing_can_be_tapped_and_shows_a_tile()
    {
        using var rig = new CourseRig();
        // Two sets share cell (0, 0): the pass built with clockwise false is the slave, the one
        // with true the master. The test joins them itself through SlaveGS once both are built.
        var slave = rig.Built(SetKind.Inter, 0, 0, Direction.Right, clockwise: false);
        var master = rig.Built(SetKind.Inter, 0, 0, Direction.Top, clockwise: true);
        master.SlaveGS = slave;

        Assert.False(slave.transform.Find(TapAreaInnerPath)!.gameObject.activeSelf);
        Assert.Equal(0, slave.HitAreaDisplays!.transform.childCount);
        Assert.Equal(1, master.HitAreaDisplays!.transform.childCount);
        // Both passes stand under this ray, so getting the master shows that the slave's area does
        // not catch it.
        Assert.True(rig.TapRay(Vector3.Zero, out var hit));
        Assert.Same(master, OfTapHit(hit.gameObject));
        Assert.Equal(["Gimmick/Inter/Domino_inter_bottom"], slave.Contraptions.Select(PathOf));
        Assert.Equal(["Gimmick/Inter/Domino_inter_top"], master.Contraptions.Select(PathOf));
    }

    [Fact]
    public void Tap_areas_stop_screen_rays_but_never_contraption_bodies()
    {
        using var rig = new CourseRig();
        var gs = rig.Built(SetKind.Straight, 0, 0, Direction.Right, length: 1);
        var ball = rig.World.CreateObject("ball");
        ball.transform.position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.AddComponent<Rigidbody>();
        // Three seconds give the ball time to fall from height 3 and come to rest.
        rig.World.RunFor(3f, Dt);

        // Resting on the floor below, not on the tap box (whose top is at 0.5).
        Assert.Equal(CourseRig.FloorTop + 0.5f, ball.transform.position.Y, 0.05f);
        // The ball now lies over the same cell, yet the screen ray must report the tap area and
        // not the ball.
        Assert.True(rig.TapRay(Vector3.Zero, out var hit));
        Assert.Equal(TapAreaInnerName, hit.gameObject.name);
        Assert.Same(gs, OfTapHit(hit.gameObject));
        // The drawing layer's rays pass through tap areas to the floor.
        Assert.True(rig.World.PhysicsSystem().Raycast(new Vector3(0, 100, 0), -Vector3.UnitY, float.MaxValue,
            PhysicsWorldExtensions.LayerMask(GameController.DrawingLayer), out var floorHit));
        // The height tells the two surfaces apart: a hit on the tap box would read about 0.5, the
        // height of its top.
        Assert.Equal(CourseRig.FloorTop, floorHit.point.Y, 1e-3);
    }

    [Fact]
    public void Swapping_twice_rebuilds_the_templates_but_keeps_the_first_tiles()
    {
        using var rig = new CourseRig();
        var gs = rig.Built(SetKind.Straight, 0, 0, Direction.Right, length: 3);
        // Both lists are copies taken before any swap, so they still hold the first tiles and
        // instances after the set has rebuilt its own.
        var tiles = gs.HitAreaDisplays!.transform.children.ToList();
        var before = gs.Contraptions.ToList();

        // The second choice is the name the set began with, so the rebuilt dominoes must be new
        // instances and not the first ones brought back.
        foreach (var choice in new[] { "BallOnRail", "Domino" })
        {
            // Fetched anew on each pass, since the data describes the set as it is now; the choice
            // is handed to Tap through CurrentId.
            var data = gs.GetSelectableData();
            Assert.Contains(choice, data.IdList);
            data.CurrentId = choice;
            gs.Tap(data);
            Assert.Equal(choice, gs.SetName);
            Assert.Equal(3, gs.Contraptions.Count);
            Assert.Equal(tiles, gs.HitAreaDisplays.transform.children);
        }
        Assert.All(before, g => Assert.True(g.isDestroyed));
        Assert.All(gs.Contraptions, g => Assert.StartsWith("Gimmick/Straight/Domino", PathOf(g)));
        // x 20 is the third and last cell of the run, so the tap area still reaches its end after
        // two rebuilds.
        Assert.True(rig.TapRay(new Vector3(20, 0, 0), out var hit));
        Assert.Same(gs, OfTapHit(hit.gameObject));
    }

    [Fact]
    public void A_selected_set_fades_out_and_in_and_is_opaque_the_frame_after_it_is_let_go()
    {
        using var rig = new CourseRig();
        var gs = rig.Built(SetKind.Curve, 0, 0, Direction.Right, clockwise: true);
        var tile = gs.HitAreaDisplays!.transform.GetChild(0).gameObject.GetComponent<HitAreaDisplay>()!;
        var renderer = tile.CurrentGO!.GetComponent<MeshRenderer>()!;
        Assert.Same(tile.HitAreaGOs[TileCurve], tile.CurrentGO);

        gs.BlinkStart();
        var alphas = new List<float>();
        // Alpha moves by the elapsed time, 0.25 a step: from 1 down to 0 in four steps, then up
        // again. Quarters are exact in binary, so the values can be compared without a tolerance.
        for (int i = 0; i < 6; i++)
        {
            rig.World.Step(0.25f);
            alphas.Add(gs.Alpha);
            Assert.Equal(gs.Alpha, renderer.color.A);
            // Blinking changes alpha alone; the other channels stay those of BlinkMaterialColor.
            Assert.Equal(gs.BlinkMaterialColor with { A = gs.Alpha }, renderer.color);
        }
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f], alphas);

        // Makes the tile opaque within the call, without a step, but does not end the blinking:
        // IsBlink stays true and the direction is 1, upwards.
        gs.BlinkStopImmediately();
        Assert.Equal(1f, renderer.color.A);
        Assert.True(gs.IsBlink);
        Assert.Equal(1, gs.BlinkDirection);

        rig.World.Step(0.25f);
        rig.World.Step(0.25f);
        Assert.Equal(0.75f, gs.Alpha); // blinking goes on from the opaque tile: up to 1, then down
        // Unlike the immediate stop, this one is checked after a further step, when alpha is back
        // at 1 and the direction is 0.
        gs.BlinkStop();
        rig.World.Step(0.25f);
        Assert.Equal(1f, gs.Alpha);
        Assert.Equal(1f, renderer.color.A);
        Assert.Equal(0, gs.BlinkDirection);
    }

    [Fact]
    public void Only_the_start_set_sets_the_chain_off_through_its_trigger()
    {
        using var rig = new CourseRig();
        var start = rig.Built(SetKind.Start, 0, 0, Direction.Right);
        var others = new[]
        {
            rig.Built(SetKind.Straight, 1, 0, Direction.Right, length: 2),
            rig.Built(SetKind.Curve, 3, 0, Direction.Right, clockwise: true),
            rig.Built(SetKind.Goal, 3, 1, Direction.Top),
        };
        // The probe sits on the start set's trigger and counts how often it is set off.
        var probe = start.transform.Find(StartTriggerPath)!.gameObject.GetComponent<StartProbe>()!;
        Assert.Equal(GoalInstanceName, others[2].Contraptions[0].name);

        // The other sets play first, so the count of 0 belongs to them and the later 1 to the
        // start set alone.
        foreach (var gs in others) gs.PlayStart();
        Assert.Equal(0, probe.Starts);
        start.PlayStart();
        Assert.Equal(1, probe.Starts);
    }

    [Fact]
    public void A_set_not_offered_at_its_length_places_nothing_yet_covers_its_run()
    {
        using var rig = new CourseRig();
        var gs = rig.Set(SetKind.Straight, 0, 0, Direction.Bottom, length: 5, gsname: "Pendulum");
        var routine = gs.StartCoroutine(gs.SelectFirstSetAsync(false));
        // With nothing to place, the routine ends inside StartCoroutine, before any step.
        Assert.False(routine.IsRunning); // empty cells cause no pause
        Assert.Empty(gs.Contraptions);
        Assert.Null(gs.FirstObject);
        Assert.Equal(5, gs.HitAreaDisplays!.transform.childCount);
        // Heading bottom, the fifth cell lies at z -4 * 10 = -40, so the tap area covers the run
        // to its end though the cells are empty.
        Assert.True(rig.TapRay(new Vector3(0, 0, -40), out _));

        // Linking a set without chain objects does nothing and does not fail.
        gs.ConnectPrevObject(rig.World.CreateObject("x"));
        gs.ConnectNextObject(null);
    }

    [Fact]
    public void Links_need_senders_on_the_set_ends()
    {
        // A clockwise curve is built from the template at this path, so the replacement without
        // senders has to carry the same one.
        var noSenders = CourseFixture.Dummy("Gimmick/Curve/Domino_curve_L", withSenders: false);
        using var rig = new CourseRig(CourseFixture.Library(false, noSenders));
        var gs = rig.Built(SetKind.Curve, 0, 0, Direction.Right, clockwise: true);
        var other = rig.World.CreateObject("other");
        gs.ConnectPrevObject(other);
        gs.ConnectNextObject(other);
        // Linking does not add a missing sender; the calls above pass without effect.
        Assert.Null(gs.FirstObject!.GetComponent<CameraTargetSender>());

        // The counter-clockwise curve does not use the replaced template, so its ends have senders
        // and the same two calls take hold.
        var withSenders = rig.Built(SetKind.Curve, 1, 0, Direction.Right, clockwise: false);
        withSenders.ConnectPrevObject(other);
        withSenders.ConnectNextObject(other);
        Assert.Same(other, Sender(withSenders.FirstObject).Prev);
        Assert.Same(other, Sender(withSenders.LastObject).Next);
    }

    [Fact]
    public void The_choices_are_the_usable_sets_of_the_kind_and_for_a_run_of_the_length()
    {
        using var rig = new CourseRig();
        var run = rig.Built(SetKind.Straight, 0, 0, Direction.Right, length: 3);
        var data = run.GetSelectableData();
        // Compared as a sequence, so the choices must also keep the order of the catalogue query.
        Assert.Equal(rig.World.Session().Sets.GetUsableStraightPlacedSets(3).Select(r => r.SetName), data.IdList);
        Assert.Equal(data.IdList, data.IconList);
        Assert.Equal(("Domino", "Domino"), (data.CurrentId, data.CurrentIcon));
        Assert.Same(run, data.SelfPlacedSet);
        Assert.DoesNotContain("DiceRolling", data.IdList); // offered at length 1 only

        var curve = rig.Built(SetKind.Curve, 5, 0, Direction.Right, clockwise: true);
        // Kept as a list because both the placed curve and the book view below must offer these
        // same names.
        var curves = rig.World.Session().Sets.GetUsablePlacedSets(SetKind.Curve, false).Select(r => r.SetName).ToList();
        Assert.Equal(curves, curve.GetSelectableData().IdList);

        // This static form works from the catalogue without a placed set, so it gives the same
        // choices but no SelfPlacedSet.
        var book = GetSelectableDataForBook(rig.World.Session().Sets, SetKind.Curve);
        Assert.Equal(curves, book.IdList);
        Assert.Null(book.SelfPlacedSet);
        Assert.Equal("", book.CurrentId);
    }

    public static TheoryData<SetKind, Direction, bool> BandSets()
    {
        // The three turning kinds give 3 * 4 * 2 = 24 rows; a straight has no hand and adds 4, for
        // 28 in all.
        var data = new TheoryData<SetKind, Direction, bool>();
        foreach (var type in new[] { SetKind.Curve, SetKind.Crank, SetKind.Uturn, SetKind.Straight })
            foreach (var dir in new[] { Direction.Top, Direction.Right, Direction.Bottom, Direction.Left })
                foreach (var cw in type == SetKind.Straight ? new[] { false } : new[] { true, false }) data.Add(type, dir, cw);
        return data;
    }

    [Theory]
    [MemberData(nameof(BandSets))]
    public void The_floor_band_meets_every_edge_the_route_crosses_across_its_full_width(SetKind type, Direction dir, bool clockwise)
    {
        using var rig = new CourseRig();
        var gs = rig.Built(type, 0, 0, dir, clockwise, type == SetKind.Straight ? 3 : -1);
        // Gathers the mesh vertices of the variant each tile shows, in world space so that tile
        // position and rotation count, and drops the height.
        var points = gs.HitAreaDisplays!.transform.children
            .Select(t => t.gameObject.GetComponent<HitAreaDisplay>()!.CurrentGO!)
            .SelectMany(v => v.GetComponent<MeshRenderer>()!.mesh!.Positions.ToArray().Select(p => v.transform.TransformPoint(p)))
            .Select(p => new Vector2(p.X, p.Z)).ToList();

        var fwd = Flat(CourseFixture.Unit(dir));
        var side = Flat(CourseFixture.Unit(clockwise ? Placement.LeftOf(dir) : Placement.RightOf(dir)));
        // Half a cell, 5 units: the distance from a cell's centre to its edge.
        const float h = Define.QuadScaleFactor / 2;
        // Edges crossed, as (midpoint, tangent); a straight band is capped at its two ends and joins between tiles.
        var edges = new List<(Vector2 mid, Vector2 along)>();
        // Turning sets are entered through the edge behind the first cell, half a cell back from
        // its centre.
        if (type != SetKind.Straight) edges.Add((-h * fwd, side));
        // A curve leaves through the side edge. A crank and a U-turn cross that edge into the
        // neighbour, centred at 2h to the side, then leave it forwards or backwards. A straight of
        // three is checked at its two inner joins, 5 and 15 units ahead.
        switch (type)
        {
            case SetKind.Curve: edges.Add((h * side, fwd)); break;
            case SetKind.Crank: edges.Add((h * side, fwd)); edges.Add((2 * h * side + h * fwd, side)); break;
            case SetKind.Uturn: edges.Add((h * side, fwd)); edges.Add((2 * h * side - h * fwd, side)); break;
            default: for (int i = 0; i < 2; i++) edges.Add((fwd * (2 * h * i + h), side)); break;
        }
        // Each edge has two corners, one band half-width either side of its midpoint, and needs a
        // vertex within 0.001 of both; a band that is too narrow or shifted fails.
        foreach (var (mid, along) in edges)
            foreach (float s in new[] { -DispHitAreaTemplate.BandHalfWidth, DispHitAreaTemplate.BandHalfWidth })
            {
                var corner = mid + along * s;
                Assert.True(points.Any(p => Vector2.Distance(p, corner) < 1e-3f), "no band corner at " + corner);
            }
        // Nothing strays outside the cells the set stands on (the run's cells, or the first cell and its neighbour).
        var cells = type == SetKind.Straight ? Enumerable.Range(0, 3).Select(i => fwd * 2 * h * i).ToList()
            : type == SetKind.Curve ? new List<Vector2> { Vector2.Zero } : new List<Vector2> { Vector2.Zero, side * 2 * h };
        // A vertex passes if it lies within half a cell of at least one cell centre along both
        // route axes, with 0.001 of slack for rounding.
        Assert.All(points, p => Assert.Contains(cells, c => MathF.Abs(Vector2.Dot(p - c, fwd)) <= h + 1e-3f && MathF.Abs(Vector2.Dot(p - c, side)) <= h + 1e-3f));
    }

    /// <summary>
    /// Drops the height: the Y of the result holds the world's z.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
