namespace Quellix;

/// <summary>Choosing a placed set and swapping it for another of the same kind.</summary>
public sealed partial class GameController
{
    public const string TapAreaInnerPath = "TapArea/TapAreaInner";

    /// <summary>A set was tapped: the view glides to it, it blinks and the selector opens (or refills) with its choices.</summary>
    public void gimmickSetTapped(GimmickSet gs)
    {
        world.Debug().Log("tap gs :" + gimmickSets.IndexOf(gs));
        if (stallMarkedSet != null) ClearStall();
        if (orbit is { } cam) cam.lasttarget = gs.transform.Find(TapAreaInnerPath)?.gameObject;
        ui.selectableData = gs.getSelectableData();
        if (isSelectorAppear) ui.createSelectMenuInner();
        else
        {
            isSelectorAppear = true;
            ui.showSelector();
        }
        foreach (var s in gimmickSets)
        {
            if (s == gs) s.blinkStart();
            else s.blinkStop();
        }
    }

    /// <summary>Rebuilds the chosen set (and the other pass of a crossing) with the chosen contraption and relinks the course.</summary>
    public void reselectGimmickSet(SelectableData data)
    {
        var gs = data.selfGimmickSet;
        if (gs == null || gs.gameObject.isDestroyed) return;
        gs.tap(data);
        if (gs.type == GimmickSet.TYPE.INTER && gs.slaveGS != null) gs.slaveGS.tap(data);
        LinkCourse();
    }

    public void hideSelectorIfAppear()
    {
        if (!isSelectorAppear) return;
        isSelectorAppear = false;
        if (orbit is { } cam) cam.lasttarget = null;
        ui.hideSelector();
    }

    public void blinkStopAll()
    {
        foreach (var s in gimmickSets) s.blinkStop();
    }

    /// <summary>Each set's first object waits for the last object of the set before it.</summary>
    private void LinkCourse()
    {
        int n = gimmickSets.Count;
        for (int i = 0; i < n; i++)
        {
            var s = gimmickSets[i];
            if (i == 0)
            {
                if (n >= 2) s.connectNextObject(gimmickSets[1].firstObject);
                continue;
            }
            s.connectPrevObject(gimmickSets[i - 1].lastObject);
            if (i < n - 1) s.connectNextObject(gimmickSets[i + 1].firstObject);
        }
    }
}
