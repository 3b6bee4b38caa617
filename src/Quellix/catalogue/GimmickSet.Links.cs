using Quellix.Engine;

namespace Quellix;

public partial class GimmickSet
{
    /// <summary>The set's first object takes the chain over only from <paramref name="prevLastObject"/>.</summary>
    public void connectPrevObject(GameObject? prevLastObject)
    {
        if (firstObject == null) { world.Debug().Log("firstObject is null"); return; }
        var sender = firstObject.GetComponent<CameraTargetSender>();
        if (sender == null) { world.Debug().Log("firstObject " + firstObject.name + " has no CameraTargetSender"); return; }
        sender.prev = prevLastObject;
    }

    /// <summary>Records the next set's first object on this set's last object.</summary>
    public void connectNextObject(GameObject? nextFirstObject)
    {
        if (lastObject == null) { world.Debug().Log("lastObject is null"); return; }
        var sender = lastObject.GetComponent<CameraTargetSender>();
        if (sender == null) { world.Debug().Log("lastObject " + lastObject.name + " has no CameraTargetSender"); return; }
        sender.next = nextFirstObject;
    }

    /// <summary>The start set sets the chain off through its trigger; other kinds do nothing.</summary>
    public void playStart()
    {
        if (type != TYPE.START) return;
        var trigger = transform.Find(StartTriggerPath);
        if (trigger == null) { world.Log.Warn("start set " + gsname + " has no " + StartTriggerPath); return; }
        if (!ChainHooks.SetOff(trigger.gameObject)) world.Log.Warn("start set " + gsname + " has no start trigger on " + StartTriggerPath);
    }

    /// <summary>The tap test hit this set: the controller selects it.</summary>
    public void tapped()
    {
        var controller = FindObject(GameController.ObjectName);
        if (controller == null) return;
        foreach (var r in controller.components.OfType<ISetTapReceiver>().ToList()) r.gimmickSetTapped(this);
    }

    /// <summary>The sets that may replace this one: same kind, and for a straight run the same length.</summary>
    public SelectableData getSelectableData()
    {
        var rows = type == TYPE.STRAIGHT ? Catalogue.getUsableStraightGimmickSets(length) : Catalogue.getUsableGimmickSets(type, false);
        var data = new SelectableData();
        foreach (var row in rows)
        {
            data.idList.Add(row.gsname);
            data.iconList.Add(row.gsname);
        }
        data.currentId = gsname;
        data.currentIcon = gsname;
        data.selfGimmickSet = this;
        return data;
    }

    /// <summary>The book's list of one kind: every usable set of it.</summary>
    public static SelectableData getSelectableDataForBook(GimmickSetUtility sets, TYPE type)
    {
        var data = new SelectableData();
        foreach (var row in sets.getUsableGimmickSets(type, false))
        {
            data.idList.Add(row.gsname);
            data.iconList.Add(row.gsname);
        }
        return data;
    }
}
