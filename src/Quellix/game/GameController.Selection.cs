namespace Quellix;

/// <summary>Choosing a placed set and swapping it for another of the same kind.</summary>
public sealed partial class GameController
{
    public const string TapAreaInnerPath = "TapArea/TapAreaInner";

    /// <summary>A set was tapped: the view glides to it, it blinks and the selector opens (or refills) with its choices.</summary>
    public void PlacedSetTapped(PlacedSet gs)
    {
        world.Debug().Log("tap gs :" + PlacedSets.IndexOf(gs));
        if (StallMarkedSet != null) ClearStall();
        if (orbit is { } cam) cam.LastTarget = gs.transform.Find(TapAreaInnerPath)?.gameObject;
        Ui.SelectableData = gs.GetSelectableData();
        if (IsSelectorAppear) Ui.CreateSelectMenuInner();
        else
        {
            IsSelectorAppear = true;
            Ui.ShowSelector();
        }
        foreach (var s in PlacedSets)
        {
            if (s == gs) s.BlinkStart();
            else s.BlinkStop();
        }
    }

    /// <summary>Rebuilds the chosen set (and the other pass of a crossing) with the chosen contraption and relinks the course.</summary>
    public void ReselectPlacedSet(SelectableData data)
    {
        var gs = data.SelfPlacedSet;
        if (gs == null || gs.gameObject.isDestroyed) return;
        gs.Tap(data);
        if (gs.Kind == SetKind.Inter && gs.SlaveGS != null) gs.SlaveGS.Tap(data);
        LinkCourse();
    }

    public void HideSelectorIfAppear()
    {
        if (!IsSelectorAppear) return;
        IsSelectorAppear = false;
        if (orbit is { } cam) cam.LastTarget = null;
        Ui.HideSelector();
    }

    public void BlinkStopAll()
    {
        foreach (var s in PlacedSets) s.BlinkStop();
    }

    /// <summary>Each set's first object waits for the last object of the set before it.</summary>
    private void LinkCourse()
    {
        int n = PlacedSets.Count;
        for (int i = 0; i < n; i++)
        {
            var s = PlacedSets[i];
            if (i == 0)
            {
                if (n >= 2) s.ConnectNextObject(PlacedSets[1].FirstObject);
                continue;
            }
            s.ConnectPrevObject(PlacedSets[i - 1].LastObject);
            if (i < n - 1) s.ConnectNextObject(PlacedSets[i + 1].FirstObject);
        }
    }
}
