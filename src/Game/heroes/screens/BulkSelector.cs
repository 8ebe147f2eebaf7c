using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The bulk-levelling row: a click chooses the amount the hero cards buy; the amount in force
/// (a held modifier counts) is drawn in gold. "全部升级" levels the whole roster. The sort and the
/// search order and filter the hero list beside it.
/// </summary>
public sealed class BulkSelector : Component
{
    private readonly Image[] _fills = new Image[HeroBulk.Choices.Length];
    private readonly Label[] _texts = new Label[HeroBulk.Choices.Length];
    private BulkAmount _shown = (BulkAmount)(-1);

    protected override void Awake()
    {
        for (int i = 0; i < HeroBulk.Choices.Length; i++)
        {
            var amount = HeroBulk.Choices[i];
            var node = Node.Get(amount.ToString());
            node.RequireComponent<Button>().AddClick(() => HeroBulk.chosen = amount);
            _fills[i] = node.GetComponent<Image>()!;
            _texts[i] = node.Get<Label>("Text");
        }
        Node.Get<Button>("UpgradeAll").AddClick(static () => BulkSpend.UpgradeAll());
        _sortCaption = Node.Get<Label>("Sort/Text");
        Node.Get<Button>("Sort").AddClick(NextSort);
        Node.Get<InputField>("Search").OnValueChanged.AddListener(text => Manager?.Search(text));
    }

    private Label _sortCaption = null!;

    // The row sits on the hero panel, beside the list it orders.
    private HeroManager? Manager => Node.Parent?.GetComponent<HeroManager>();

    private HeroSort _shownSort = HeroSort.Arrival;

    private void NextSort()
    {
        if (Manager is not { } manager) return;
        manager.SortBy(HeroListOrder.Next(manager.sort));
        ShowSort(manager.sort);
    }

    // The caption names the order in force, however it was chosen.
    private void ShowSort(HeroSort sort)
    {
        if (sort == _shownSort) return;
        _shownSort = sort;
        _sortCaption.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            BulkSelectorLayout.SortFormat, HeroListOrder.Caption(sort));
    }

    protected override void Update()
    {
        if (Manager is { } manager) ShowSort(manager.sort);
        var amount = HeroBulk.Effective;
        if (amount == _shown) return;
        _shown = amount;
        for (int i = 0; i < HeroBulk.Choices.Length; i++)
        {
            bool on = HeroBulk.Choices[i] == amount;
            UiKit.Restyle(_fills[i], _texts[i], on ? ButtonStyle.Primary : ButtonStyle.Secondary);
        }
    }
}
