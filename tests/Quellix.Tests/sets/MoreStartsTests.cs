/*
 * Checks that each start sets off the cell after it in all four headings, and that a held part
 * stays put until the kick. Every test builds a fresh ChainRig, adds the start at the origin and
 * reads tags, positions and the camera target as time is stepped.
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

    public static readonly TheoryData<string, Direction> StartsByHeading = Cross(["StepsStart", "FunnelStart", "CubeTowerStart", "SeesawStart"]);

    /// <summary>
    /// Pairs each name with the four headings, so four starts give sixteen cases.
    /// </summary>
    private static TheoryData<string, Direction> Cross(string[] names)
    {
        var data = new TheoryData<string, Direction>();
        foreach (var n in names)
        foreach (var d in new[] { Direction.Right, Direction.Top, Direction.Left, Direction.Bottom })
            data.Add(n, d);
        return data;
    }

    private static GameObject Part(ChainRig.Entry e, string path) => e.Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no part \"{path}\"");
    private static void Run(ChainRig rig, float seconds) => rig.World.RunFor(seconds, ChainRig.FrameSeconds);

    [Theory]
    [MemberData(nameof(StartsByHeading))]
    public void The_start_sets_off_a_domino_cell_placed_after_it_in_every_heading(string start, Direction dir)
    {
        using var rig = new ChainRig();
        // The grid offset for the heading puts the domino cell directly ahead of the start,
        // whichever way it faces.
        var (dx, dz) = Placement.Step(dir);
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, dir);
        rig.Add(DominoCell, dx, dz, dir);
        Assert.True(rig.RunUntilLastReached(12f), $"{start} heading {dir.StoredName()} never reached the domino cell");
        Assert.Equal(0, rig.World.ErrorCount);
        // The start's last object must have given up the live tag once the chain has moved on.
        Assert.Equal(Tags.Untagged, s.Set.LastObject!.tag);
    }

    [Theory]
    [InlineData("StepsStart", "Cube", false)]
    [InlineData("FunnelStart", "Ball", true)]
    public void The_held_part_waits_then_goes_live_and_the_camera_follows_it_or_the_trigger(string start, string part, bool cameraOnTrigger)
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, Direction.Right);
        var go = Part(s, part);
        Run(rig, 0.1f);
        // The rest position is taken after 0.1 s, so the next second measures only whether the
        // part is really held.
        var rest = go.transform.position;
        Run(rig, 1f);
        Assert.True(Vector3.Distance(rest, go.transform.position) < 0.001f, $"the held {part} moved before the start");
        Assert.True(go.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Untagged, go.tag);

        rig.Kick();
        // No time is stepped after the kick, so the tag and the camera target must both change
        // within it.
        Assert.Equal(Tags.Live, go.tag);
        // The camera need not follow the live part: for FunnelStart the ball goes live while the
        // camera is on the trigger.
        Assert.Same(cameraOnTrigger ? Part(s, StartParts.TriggerName) : go, rig.Camera.LastTarget);
        Run(rig, 1f);
        Assert.True(go.transform.position.Y < rest.Y - 0.1f, $"the released {part} did not fall: {rest} -> {go.transform.position}");
    }
}
