using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

// Who 装备 puts a bag item on: the hero the hero equipment screen shows. The dialog names that
// hero; a press on the name lists the roster, with each hero's attack and what it has on where
// the item would go, and a search by name narrows it. The equipment screen then shows the one
// picked, as if paged there.
public partial class ItemInfoDialog
{
    /// <summary>"装备给 {0}": shown for an item of the bag, naming the hero 装备 will put it on.</summary>
    public const string WearerFormat = "装备给 {0}";

    /// <summary>Rows the wearer list shows at most; a search finds the others.</summary>
    public const int MaxWearerRows = 50;

    /// <summary>"{0}  Lv.{1}  攻击 {2}  {3}": a hero of the wearer list, the last part what the item would replace.</summary>
    public const string WearerRowFormat = "{0}  Lv.{1}  攻击 {2}  {3}";

    /// <summary>What a wearer row says of a hero with a free slot.</summary>
    public const string FreeSlot = "空位";

    private void BindWearerChoice()
    {
        Node.Find<Button>("Panel/Wearer")?.AddClick(ToggleWearerList);
        Node.Find<InputField>("Panel/WearerList/Search")?.OnValueChanged.AddListener(_ => FillWearerList());
    }

    /// <summary>The hero 装备 puts the shown item on, or null (a worn item, the combine's list, no hero).</summary>
    public Hero? ChosenWearer => m_equip is { } item && m_entryType == ItemInfoEntryType.Package && item.equipToHero == 0
        ? HeroEquipView.InScene?.Wearer
        : null;

    private void ShowWearer(Equipment item)
    {
        var hero = ChosenWearer;
        if (Node.Find<Label>("Panel/Wearer") is { } label)
        {
            label.Node.SetActive(hero is not null);
            if (hero is not null) label.Text = string.Format(CultureInfo.InvariantCulture, WearerFormat, hero.name);
        }
        Node.Find("Panel/WearerList")?.SetActive(false);
        ShowCompare(item, hero);
    }

    /// <summary>The text of one hero's row in the wearer list for this item.</summary>
    public static string WearerRowText(Hero hero, Equipment item)
    {
        EquipWorth.PlaceFor(hero, item, out var replaced, out _);
        return string.Format(CultureInfo.InvariantCulture, WearerRowFormat, hero.name,
            hero.level, Util.ToChinaNumber(hero.attack), replaced?.name ?? FreeSlot);
    }

    // The list is made afresh each time it opens: the roster and the levels change between two looks.
    private void ToggleWearerList()
    {
        if (Node.Find("Panel/WearerList") is not { } list || Acting is null || HeroModel.heroList.Count < 2) return;
        if (list.ActiveSelf)
        {
            list.SetActive(false);
            return;
        }
        if (list.Find<InputField>("Search") is { } search) search.Text = "";
        list.SetActive(true);
        FillWearerList();
    }

    // The heroes whose name holds the search, in the roster's order, the first few of them.
    private void FillWearerList()
    {
        if (Node.Find("Panel/WearerList") is not { } list || !list.ActiveSelf || Acting is not { } item) return;
        string query = (list.Find<InputField>("Search")?.Text ?? "").Trim();
        var content = list.Get("Scroll/Viewport/Content");
        content.DestroyChildren();
        int shown = 0;
        foreach (var hero in HeroModel.heroList)
        {
            if (query.Length > 0 && !hero.name.Contains(query, StringComparison.Ordinal)) continue;
            if (++shown > MaxWearerRows) break;
            var chosen = hero;
            ItemInfoDialogLayout.BuildWearerRow(content, hero, WearerRowText(hero, item)).RequireComponent<Button>().AddClick(() => PickWearer(chosen));
        }
        list.Get<ScrollView>("Scroll").ScrollToStart();
    }

    private void PickWearer(Hero hero)
    {
        Node.Find("Panel/WearerList")?.SetActive(false);
        if (Acting is not { } item || HeroEquipView.InScene is not { } equipView || !BagModel.InRoster(hero)) return;
        equipView.ShowHero(hero);
        ShowWearer(item);
    }
}
