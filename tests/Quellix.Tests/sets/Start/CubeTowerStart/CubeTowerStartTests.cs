/*
 * Builds the cube tower start alone in a rig and follows it through rest, kick and fall. The cubes
 * must stay kinematic and unmoved until the kick, which frees them all within the call and points
 * the camera at the last one.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Start.CubeTowerStart;

public class CubeTowerStartTests
{
    [Fact]
    public void The_tower_falls_as_a_whole_tags_no_cube_and_the_camera_frames_its_top()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/CubeTowerStart", 0, 0, Direction.Right);
        var cubes = Enumerable.Range(0, CubeTowerStartSet.CubeCount).Select(i => Part(s, "Cube" + i)).ToList();
        Run(rig, 0.1f);
        var tops = cubes.Select(c => c.transform.position).ToList();
        Run(rig, 1f);
        Assert.All(cubes, c => Assert.True(c.GetComponent<Rigidbody>()!.isKinematic));
        // Exact equality is fair here because kinematic cubes are not moved by gravity; any drift
        // during the second of waiting fails.
        Assert.Equal(tops, cubes.Select(c => c.transform.position).ToList());

        rig.Kick();
        Assert.All(cubes, c => Assert.Equal(Tags.Untagged, c.tag));
        Assert.All(cubes, c => Assert.False(c.GetComponent<Rigidbody>()!.isKinematic));
        Assert.Same(cubes[^1], rig.Camera.LastTarget);
        // The live object is the row's first domino, tagged in the template.
        Assert.Equal(Tags.Live, Part(s, "Domino0").tag);
        Run(rig, 2.5f);
        // Judged by the last cube's height alone, which must drop by more than 1 from where it
        // rested.
        Assert.True(cubes[^1].transform.position.Y < tops[^1].Y - 1f, "the tower still stands");
    }
}
