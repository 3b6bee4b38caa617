/*
 * Checks what each start set does when it is set off. One theory runs every listed start in four
 * headings into a domino cell, to show that the hand-over works. The other tests stand a start
 * alone, let the world run first so that a held part which creeps is noticed, then Kick it and
 * watch bodies, tags, camera target or surface change. Checks placed directly after Kick demand
 * that the change happens at once, and those after a Run allow for a delay.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets;

/// <summary>Stairs fall, mortar ball, loose building blocks and seesaw block: what each start does on the message.</summary>
public class MoreStartsTests
{
    private const string DominoCell = "Gimmick/Straight/Domino";

    public static readonly TheoryData<string, DIRECTION> StartsByHeading = Cross(["StepsStart", "FunnelStart", "CubeTowerStart", "SeesawStart"]);

    /// <summary>
    /// Pairs every name with the four headings, name first to match the theory's parameters. Four
    /// names give 4 x 4 = 16 cases.
    /// </summary>
    private static TheoryData<string, DIRECTION> Cross(string[] names)
    {
        var data = new TheoryData<string, DIRECTION>();
        foreach (var n in names)
        foreach (var d in new[] { DIRECTION.RIGHT, DIRECTION.TOP, DIRECTION.LEFT, DIRECTION.BOTTOM })
            data.Add(n, d);
        return data;
    }

    private static GameObject Part(ChainRig.Entry e, string path) => e.Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no part \"{path}\"");
    private static void Run(ChainRig rig, float seconds) => rig.World.RunFor(seconds, ChainRig.FrameSeconds);

    [Theory]
    [MemberData(nameof(StartsByHeading))]
    public void The_start_sets_off_a_domino_cell_placed_after_it_in_every_heading(string start, DIRECTION dir)
    {
        using var rig = new ChainRig();
        var (dx, dz) = Placement.Step(dir);
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, dir);
        rig.Add(DominoCell, dx, dz, dir);
        // The domino cell is added last, so it is the one this wait is for; 12 s is the limit for
        // a start that stalls.
        Assert.True(rig.RunUntilLastReached(12f), $"{start} heading {dir} never reached the domino cell");
        Assert.Equal(0, rig.World.ErrorCount);
        // Once the chain has moved on, the start's last object must have given up the live tag.
        Assert.Equal(Tags.Untagged, s.Gimmick.lastObject!.tag);
    }

    [Theory]
    [InlineData("StepsStart", "Cube", false)]
    [InlineData("FunnelStart", "Ball", true)]
    public void The_held_part_waits_then_goes_live_and_the_camera_follows_it_or_the_trigger(string start, string part, bool cameraOnTrigger)
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, DIRECTION.RIGHT);
        var go = Part(s, part);
        Run(rig, 0.1f);
        // Read after a first 0.1 s, so movement in the opening frames does not count against the
        // part.
        var rest = go.transform.position;
        Run(rig, 1f);
        Assert.True(Vector3.Distance(rest, go.transform.position) < 0.001f, $"the held {part} moved before the start");
        // A kinematic body is not moved by gravity, which is what holds the part in place until
        // the start.
        Assert.True(go.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Untagged, go.tag);

        rig.Kick();
        Assert.Equal(Tags.Gimmick, go.tag);
        // The funnel keeps the camera on its trigger while the ball goes live; the stairs put it
        // on the released cube itself.
        Assert.Same(cameraOnTrigger ? Part(s, StartParts.TriggerName) : go, rig.Camera.lasttarget);
        Run(rig, 1f);
        Assert.True(go.transform.position.Y < rest.Y - 0.1f, $"the released {part} did not fall: {rest} -> {go.transform.position}");
    }

    [Fact]
    public void The_tower_falls_as_a_whole_tags_no_cube_and_the_camera_frames_its_top()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/CubeTowerStart", 0, 0, DIRECTION.RIGHT);
        // Kept in number order, so that the last entry is the cube the camera frames and the fall
        // is measured on.
        var cubes = Enumerable.Range(0, CubeTowerStartTemplate.CubeCount).Select(i => Part(s, "Cube" + i)).ToList();
        Run(rig, 0.1f);
        var tops = cubes.Select(c => c.transform.position).ToList();
        Run(rig, 1f);
        Assert.All(cubes, c => Assert.True(c.GetComponent<Rigidbody>()!.isKinematic));
        // Compared without tolerance: kinematic cubes must stay exactly where they were for the
        // whole second.
        Assert.Equal(tops, cubes.Select(c => c.transform.position).ToList());

        rig.Kick();
        Assert.All(cubes, c => Assert.Equal(Tags.Untagged, c.tag));
        // The cubes have to be released together, or the ones still held would keep part of the
        // tower standing.
        Assert.All(cubes, c => Assert.False(c.GetComponent<Rigidbody>()!.isKinematic));
        Assert.Same(cubes[^1], rig.Camera.lasttarget);
        // The live object is the row's first domino, tagged in the template.
        Assert.Equal(Tags.Gimmick, Part(s, "Domino0").tag);
        Run(rig, 2.5f);
        Assert.True(cubes[^1].transform.position.Y < tops[^1].Y - 1f, "the tower still stands");
    }

    [Fact]
    public void The_seesaw_block_waits_a_fifth_of_a_second_then_is_shoved_along_the_travel_with_a_sound()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/SeesawStart", 0, 0, DIRECTION.TOP);
        var cube = Part(s, "Cube");
        var body = cube.GetComponent<Rigidbody>()!;
        Run(rig, 0.5f);
        rig.Kick();
        Run(rig, 0.1f);
        // Only 0.1 s of the 0.2 s delay has passed. The next run ends at 0.3 s, which leaves about
        // 0.1 s for the shove to show in the velocity.
        Assert.True(body.isKinematic, "released before its delay");
        Assert.Equal(Tags.Untagged, cube.tag);

        Run(rig, 0.2f);
        Assert.False(body.isKinematic);
        Assert.Equal(Tags.Gimmick, cube.tag);
        Assert.Same(cube, rig.Camera.lasttarget);
        Assert.Contains(((NullAudioDevice)rig.World.Audio).Played, p => p.Clip == SeesawStartTemplate.SeClip);
        // The set's own +x turned into world space, so the dot product below gives the speed along
        // the travel and leaves out sideways motion and falling.
        var travel = s.Root.transform.TransformDirection(Vector3.UnitX);
        Assert.True(Vector3.Dot(body.velocity, travel) > 1f, $"the shove left it at {body.velocity}");
    }

    [Fact]
    public void The_seesaw_block_grips_once_it_touches_anything_but_the_seesaw()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/SeesawStart", 0, 0, DIRECTION.RIGHT);
        var box = Part(s, "Cube").GetComponent<BoxCollider>()!;
        // The material object is remembered before the kick, because the checks ask for the
        // identical object and not for equal friction values.
        var slide = box.material;
        Run(rig, 0.5f);
        rig.Kick();
        // Sliding down the plank keeps the slippery surface...
        Run(rig, 0.6f);
        // At 0.6 s the block has been free for about 0.4 s. Touching the plank in that time must
        // not swap the material.
        Assert.Same(slide, box.material);
        // ...the dominoes and the floor at its foot make it grip.
        Run(rig, 2f);
        Assert.Same(SeesawStartTemplate.Friction1Bounce0, box.material);
    }
}
