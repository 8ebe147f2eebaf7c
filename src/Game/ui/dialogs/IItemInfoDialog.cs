namespace Game;

/// <summary>
/// What the dialog manager needs of the item info dialog on the node "Dialog/ItemInfo". The items
/// screens put a component implementing it there; the manager finds it by this interface.
/// </summary>
public interface IItemInfoDialog
{
    /// <summary>From which screen the dialog is opened; decides its bottom buttons.</summary>
    ItemInfoEntryType entryType { set; }

    /// <summary>The item shown; setting it redraws the dialog.</summary>
    Equipment equip { set; }

    void Open();
    void Close();
    void Reflush();
}
