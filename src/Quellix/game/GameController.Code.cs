namespace Quellix;

public partial class GameController
{
    /// <summary>The standing course as a code, its seed included; null when there is no course.</summary>
    public string? CourseCode() => PlacedSets.Count == 0 ? null : Quellix.CourseCode.Encode(RecordOfCourse().WithIdentitiesInOrder().ToJson());

    /// <summary>
    /// Why a code cannot be opened, or null when it can: unpacked and checked as <see cref="LoadCourseCode"/> does,
    /// without building anything (the title checks a code before it leaves for the game scene).
    /// </summary>
    public static string? CheckCourseCode(string? code, Func<string, bool> templateExists)
    {
        var text = Quellix.CourseCode.Decode(code, out var problem);
        if (text == null) return problem ?? "no code";
        var data = CourseStore.ParseRecord(text, out problem);
        return problem ?? data!.Check(CatalogueQueries.Tables, templateExists);
    }

    /// <summary>
    /// Opens the course of a code as a saved slot opens: unpacked and checked, then read by the one course loader
    /// with all its checks; false (nothing built, the HUD says why) when refused.
    /// </summary>
    public bool LoadCourseCode(string? code) => OpenWithFastForward(Store.DecodeCode(code));
}
