using Engine.Hosting;

namespace Game;

/// <summary>
/// The bag. Its lists are class-wide and are saved with this model. Every change of the bag goes
/// through the operations of this class (here and in the BagModel.*.cs files); the screens only
/// mirror the list, so what the player sees is never ahead of or behind what is saved.
/// </summary>
public partial class BagModel
{
    public static List<Equipment> equipmentList
    {
        get => GameState.Bag.Value;
        set => GameState.Bag.Value = value;
    }
    public static List<Formula> formulas
    {
        get => GameState.Formulas.Value;
        set => GameState.Formulas.Value = value;
    }

    public NoticeType[] notifications => new[] { NoticeType.AddItem };

    public void RegisterNotifications()
    {
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.AddItem:
                var equip = (Equipment)notification.Msg!;
                // Marked here, not by the bag screen: a drop before the bag was first opened is new too.
                if (AddItem(equip)) BagNews.Arrived(equip);
                else Log.Warning("物品已经在包裹中,不再重复添加:" + equip.name);
                break;
        }
    }

    /// <summary>
    /// Appends an item at the end of the bag, also past <see cref="Define.MaxGridCount"/>: the
    /// producers check the room themselves. The same object is never held twice (a second add of
    /// one item would make one item two); false when it is already here.
    /// </summary>
    public static bool AddItem(Equipment equip)
    {
        ArgumentNullException.ThrowIfNull(equip);
        if (IndexOf(equip) >= 0) return false;
        equipmentList.Add(equip);
        NoteOwned(equip);
        return true;
    }

    /// <summary>Appends all of them in order (the offline reward); items already here are skipped.</summary>
    public static void AddRangeItem(IEnumerable<Equipment> items)
    {
        foreach (var item in items) AddItem(item);
    }

    /// <summary>Removes that very object; nothing when the bag does not hold it.</summary>
    public static bool DeleteItem(Equipment equip)
    {
        int index = IndexOf(equip);
        if (index < 0) return false;
        equipmentList.RemoveAt(index);
        return true;
    }

    /// <summary>Removes the first item with this catalogue id and returns it, or null when there is none.</summary>
    public static Equipment? DeleteItemWithID(int equipid)
    {
        for (int i = 0; i < equipmentList.Count; i++)
        {
            var item = equipmentList[i];
            if (item.id != equipid) continue;
            equipmentList.RemoveAt(i);
            return item;
        }
        return null;
    }

    /// <summary>True if any bag item has this catalogue id (locked and enhanced ones too).</summary>
    public static bool HasItem(int id) => CountItem(id) > 0;

    /// <summary>How many bag items have this catalogue id.</summary>
    public static int CountItem(int id)
    {
        int count = 0;
        for (int i = 0; i < equipmentList.Count; i++)
            if (equipmentList[i].id == id) count++;
        return count;
    }

    /// <summary>True if the bag holds this very object (two drops of one row are different items).</summary>
    public static bool Contains(Equipment equip) => IndexOf(equip) >= 0;

    /// <summary>Place of this very object in the bag, or -1.</summary>
    public static int IndexOf(Equipment equip)
    {
        for (int i = 0; i < equipmentList.Count; i++)
            if (ReferenceEquals(equipmentList[i], equip)) return i;
        return -1;
    }

    /// <summary>True once the bag holds <see cref="Define.MaxGridCount"/> items or more.</summary>
    public static bool IsFull => equipmentList.Count >= Define.MaxGridCount;
}
