/*
 * Drives one short course through a `CourseRig` and measures the camera frame by frame once the
 * run is stopped. The test loads the course, plays it for 8 seconds, notes where the camera stands
 * and stops. It then sums the movement over 150 frames and keeps the largest single step.
 */
using System.Numerics;

namespace Quellix.Tests.camera;

public class StopFramingTests
{
    private const string Course = "{\"gimmickset_data_list\":[" +
        "{\"type\":0,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"StartObj\",\"gs_id\":1,\"is_exist_slave\":false,\"slave_gs_id\":0}," +
        "{\"type\":1,\"x\":1,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":4,\"gsname\":\"Domino\",\"gs_id\":2,\"is_exist_slave\":false,\"slave_gs_id\":0}," +
        "{\"type\":6,\"x\":5,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Goal1\",\"gs_id\":3,\"is_exist_slave\":false,\"slave_gs_id\":0}]}";

    [Fact]
    public void After_a_stop_the_view_glides_back_to_the_course_centre_without_a_jump()
    {
        using var rig = new CourseRig(2);
        Assert.True(rig.LoadCourse(Course));
        rig.Play();
        rig.World.RunFor(8f, ChainRig.FrameSeconds, null);
        var cam = rig.Camera;
        // Taken before `Stop`, so a jump made inside `Stop` itself lands in the first measured
        // step instead of being missed.
        var before = cam.transform.position;
        rig.Controller.Stop();
        var centre = cam.CourseCentre!.Value;
        float largest = 0, travelled = 0;
        var last = before;
        for (int i = 0; i < 150; i++)
        {
            rig.Frame();
            float step = Vector3.Distance(last, cam.transform.position);
            largest = MathF.Max(largest, step);
            travelled += step;
            last = cam.transform.position;
        }
        Assert.True(Vector3.Distance(centre, cam.Target!.position) < 0.2f, cam.Target.position.ToString());
        // Rules out a camera that hardly moved, for which the ratio below would mean little. If 40
        // units were travelled, a step of 10 would already fail.
        Assert.True(travelled > 20f, $"the view moved {travelled}");
        // A jump would cover most of the way in one frame.
        Assert.True(largest < travelled * 0.25f, $"largest step {largest} of {travelled}");
    }
}
