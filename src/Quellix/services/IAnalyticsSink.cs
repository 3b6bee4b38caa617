namespace Quellix;

/// <summary>The analytics service as the game sees it: one named string property at a time.</summary>
public interface IAnalyticsSink
{
    void SetUserProperty(string name, string value);
}
