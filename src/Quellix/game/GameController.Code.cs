namespace Quellix;

public partial class GameController
{
    /// <summary>Where a course came from when it came as a code, for the refusal's wording.</summary>
    private const int CodeSource = -1;
    public const string CodeRefusedJa = "このコードはこわれているか、コースのコードではありません。";
    public const string CodeRefusedEn = "This code is damaged or is not a course code.";

    /// <summary>The standing course as a code, its seed included; null when there is no course.</summary>
    public string? courseCode() => gimmickSets.Count == 0 ? null : CourseCode.Encode(serializeWorld());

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
