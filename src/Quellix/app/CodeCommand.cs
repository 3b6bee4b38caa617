/*
 * Builds a course in a CourseRig, from a drawn route or from a course file, and prints the code
 * that the rig's controller gives for it.
 */
namespace Quellix;

/// <summary>Prints the code of the course a route or a course file builds: the text the menu copies to share it.</summary>
public sealed class CodeCommand : ICommand
{
    public string Name => "code";
    public string Usage => "code (--route \"x,z x,z ...\" [--seed N] | --course FILE [--seed N])";
    public string Summary => "prints the course's code (its seed included) for the title's load panel or simulate --code; exit code 2 on bad arguments or a refused course file";

    public IReadOnlyList<Flag> Flags { get; } = [Flag.Text("--route"), Flag.InputFile("--course"), Flag.Int("--seed", int.MinValue, int.MaxValue)];

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        // Equal answers mean both flags or neither, so one comparison refuses both cases, and the
        // route branch below can count on --route being there.
        if (options.Has("--route") == options.Has("--course")) throw new UsageException("code needs exactly one of --route or --course");
        using var rig = new CourseRig(options.GetInt("--seed", 1));
        bool built = options.Get("--course") is { } file ? rig.LoadCourseFile(file) : rig.DrawRoute(RandomRoute.Parse(options.Get("--route")!));
        if (!built)
        {
            // A recorded refusal explains the failure best; without one, the message falls back to
            // the route being too short.
            error.WriteLine("quellix: " + (rig.Controller.LastRefusal ?? "the route makes no course (it needs at least two cells)"));
            return CommandLine.BadArguments;
        }
        output.WriteLine(rig.Controller.CourseCode());
        return CommandLine.Ok;
    }
}
