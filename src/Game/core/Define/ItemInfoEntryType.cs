namespace Game;

/// <summary>The screen the item info dialog was opened from; it decides the dialog's buttons.</summary>
public enum ItemInfoEntryType
{
    HeroEquipment = 0,
    Package = 1,
    Combine = 2,
}
