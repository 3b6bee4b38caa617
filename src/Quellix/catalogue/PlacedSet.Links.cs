using Quellix.Engine;

namespace Quellix;

public partial class PlacedSet
{
    /// <summary>The set's first object takes the chain over only from <paramref name="prevLastObject"/>.</summary>
    public void ConnectPrevObject(GameObject? prevLastObject)
    {
        if (FirstObject == null) { world.Debug().Log("firstObject is null"); return; }
        var sender = FirstObject.GetComponent<CameraTargetSender>();
        if (sender == null) { world.Debug().Log("firstObject " + FirstObject.name + " has no CameraTargetSender"); return; }
        sender.Prev = prevLastObject;
    }

    /// <summary>Records the next set's first object on this set's last object.</summary>
    public void ConnectNextObject(GameObject? nextFirstObject)
    {
        if (LastObject == null) { world.Debug().Log("lastObject is null"); return; }
        var sender = LastObject.GetComponent<CameraTargetSender>();
        if (sender == null) { world.Debug().Log("lastObject " + LastObject.name + " has no CameraTargetSender"); return; }
        sender.Next = nextFirstObject;
    }

    /// <summary>The start set sets the chain off through its trigger; other kinds do nothing.</summary>
    public void PlayStart()
    {
        if (Kind != SetKind.Start) return;
        var trigger = transform.Find(StartTriggerPath);
        if (trigger == null) { world.Log.Warn("start set " + SetName + " has no " + StartTriggerPath); return; }
        if (!ChainHooks.SetOff(trigger.gameObject)) world.Log.Warn("start set " + SetName + " has no start trigger on " + StartTriggerPath);
    }

    /// <summary>The tap test hit this set: the controller selects it.</summary>
    public void Tapped()
    {
        var controller = FindObject(GameController.ObjectName);
        if (controller == null) return;
        foreach (var r in controller.components.OfType<ISetTapReceiver>().ToList()) r.PlacedSetTapped(this);
    }

    /// <summary>The sets that may replace this one: same kind, and for a straight run the same length.</summary>
    public SelectableData GetSelectableData()
    {
        var rows = Kind == SetKind.Straight ? Catalogue.GetUsableStraightPlacedSets(Length) : Catalogue.GetUsablePlacedSets(Kind, false);
        var data = new SelectableData();
        foreach (var row in rows)
        {
            data.IdList.Add(row.SetName);
            data.IconList.Add(row.SetName);
        }
        data.CurrentId = SetName;
        data.CurrentIcon = SetName;
        data.SelfPlacedSet = this;
        return data;
    }

    /// <summary>The book's list of one kind: every usable set of it.</summary>
    public static SelectableData GetSelectableDataForBook(CatalogueQueries sets, SetKind type)
    {
        var data = new SelectableData();
        foreach (var row in sets.GetUsablePlacedSets(type, false))
        {
            data.IdList.Add(row.SetName);
            data.IconList.Add(row.SetName);
        }
        return data;
    }
}
