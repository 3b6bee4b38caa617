namespace Quellix;

public partial class GameController
{
    /// <summary>Where a course came from when it came as a code, for the refusal's wording.</summary>
    private const int CodeSource = -1;
    public const string CodeRefusedJa = "このコードはこわれているか、コースのコードではありません。";
    public const string CodeRefusedEn = "This code is damaged or is not a course code.";

    /// <summary>The standing course as a code, its seed included; null when there is no course.</summary>
    public string? courseCode() => gimmickSets.Count == 0 ? null : CourseCode.Encode(recordOfCourse().WithIdentitiesInOrder().ToJson());

    /// <summary>
    /// Why a code cannot be opened, or null when it can: unpacked and checked as <see cref="loadCourseCode"/> does,
    /// without building anything (the title checks a code before it leaves for the game scene).
    /// </summary>
    public static string? checkCourseCode(string? code, Func<string, bool> templateExists)
    {
        var text = CourseCode.Decode(code, out var problem);
        if (text == null) return problem ?? "no code";
        WorldData? data;
        try { data = WorldData.FromJson(text); }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            return "not a course record: " + OneLine(e.Message);
        }
        return data == null ? "not a course record: null" : data.Check(GimmickSetUtility.Instance, templateExists);
    }

    /// <summary>
    /// Opens the course of a code as a saved slot opens: unpacked and checked, then read by the one course loader
    /// with all its checks; false (nothing built, the HUD says why) when refused.
    /// </summary>
    public bool loadCourseCode(string? code)
    {
        var text = CourseCode.Decode(code, out var problem);
        if (text == null) return refuseFile(CodeSource, problem ?? "no code");
        if (!deserializeCourse(text, CodeSource)) return false;
        allowFF = true;
        return true;
    }
}
