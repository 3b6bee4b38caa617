namespace Quellix;

/// <summary>What every start template holds: the child whose <see cref="IStartTrigger"/> the placed set sets off.</summary>
public static class StartParts
{
    /// <summary>The placed start set names its instance "start" and reaches the start behaviour at "start/Trigger".</summary>
    public const string TriggerName = "Trigger";
}
