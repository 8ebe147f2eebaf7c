using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

// Who 装备 puts a bag item on: the hero the hero equipment screen shows. The dialog names that
// hero and lets the player pick another (the arrows step through the roster, a press on the name
// lists it); the equipment screen then shows the one picked, as if paged there.
public partial class ItemInfoDialog
{
    /// <summary>"装备给 {0}": shown for an item of the bag, naming the hero 装备 will put it on.</summary>
    public const string WearerFormat = "装备给 {0}";

    private void BindWearerChoice()
    {
        Node.Find<Button>("Panel/WearerPrev")?.AddClick(() => OtherWearer(-1));
        Node.Find<Button>("Panel/WearerNext")?.AddClick(() => OtherWearer(+1));
        Node.Find<Button>("Panel/Wearer")?.AddClick(ToggleWearerList);
    }

    private void ShowWearer(Equipment item)
    {
        if (Node.Find<Label>("Panel/Wearer") is not { } label) return;
        var hero = m_entryType == ItemInfoEntryType.Package && item.equipToHero == 0 ? HeroEquipView.InScene?.Wearer : null;
        label.Node.SetActive(hero is not null);
        if (hero is not null) label.Text = string.Format(CultureInfo.InvariantCulture, WearerFormat, hero.name);
        // Another wearer to pick only when there is another hero.
        bool choice = hero is not null && HeroModel.heroList.Count > 1;
        Node.Find("Panel/WearerPrev")?.SetActive(choice);
        Node.Find("Panel/WearerNext")?.SetActive(choice);
        Node.Find("Panel/WearerList")?.SetActive(false);
    }

    private void OtherWearer(int step)
    {
        if (Acting is not { } item || HeroEquipView.InScene is not { } equipView) return;
        equipView.ShowNeighbour(step);
        ShowWearer(item);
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
        var content = list.Get("Scroll/Viewport/Content");
        content.DestroyChildren();
        foreach (var hero in HeroModel.heroList)
        {
            var chosen = hero;
            ItemInfoDialogLayout.BuildWearerRow(content, hero).RequireComponent<Button>().AddClick(() => PickWearer(chosen));
        }
        list.Get<ScrollView>("Scroll").ScrollToStart();
        list.SetActive(true);
    }

    private void PickWearer(Hero hero)
    {
        Node.Find("Panel/WearerList")?.SetActive(false);
        if (Acting is not { } item || HeroEquipView.InScene is not { } equipView || !BagModel.InRoster(hero)) return;
        equipView.ShowHero(hero);
        ShowWearer(item);
    }
}
