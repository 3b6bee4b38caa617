/*
 * Follows the seesaw start's block from its delayed release to its slide down the plank. The first
 * test brackets the release in time and reads tag, camera, sound and shove; the second watches
 * which material the collider holds before and after it meets something other than the seesaw.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Start.SeesawStart;

public class SeesawStartTests
{
    [Fact]
    public void The_seesaw_block_waits_a_fifth_of_a_second_then_is_shoved_along_the_travel_with_a_sound()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/SeesawStart", 0, 0, Direction.Top);
        var cube = Part(s, "Cube");
        var body = cube.GetComponent<Rigidbody>()!;
        Run(rig, 0.5f);
        rig.Kick();
        // The checks stand at 0.1 s and, after the next run, 0.3 s from the kick, on either side
        // of the 0.2 s delay.
        Run(rig, 0.1f);
        Assert.True(body.isKinematic, "released before its delay");
        Assert.Equal(Tags.Untagged, cube.tag);

        Run(rig, 0.2f);
        Assert.False(body.isKinematic);
        Assert.Equal(Tags.Live, cube.tag);
        Assert.Same(cube, rig.Camera.LastTarget);
        Assert.Contains(((NullAudioDevice)rig.World.Audio).Played, p => p.Clip == SeesawStartSet.SeClip);
        // The set is turned to Top, so its local x axis is taken into world space before the
        // velocity is measured along it.
        var travel = s.Root.transform.TransformDirection(Vector3.UnitX);
        Assert.True(Vector3.Dot(body.velocity, travel) > 1f, $"the shove left it at {body.velocity}");
    }

    [Fact]
    public void The_seesaw_block_grips_once_it_touches_anything_but_the_seesaw()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/SeesawStart", 0, 0, Direction.Right);
        var box = Part(s, "Cube").GetComponent<BoxCollider>()!;
        // Kept by reference, since the later checks ask for the same material object and not for
        // equal friction figures.
        var slide = box.material;
        Run(rig, 0.5f);
        rig.Kick();
        // Sliding down the plank keeps the slippery surface...
        Run(rig, 0.6f);
        Assert.Same(slide, box.material);
        // ...the dominoes and the floor at its foot make it grip.
        Run(rig, 2f);
        Assert.Same(SeesawStartSet.Friction1Bounce0, box.material);
    }
}
