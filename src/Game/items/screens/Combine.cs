using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The combine dialog: every recipe of the database as one line with its materials (those the bag
/// lacks masked), its result and, when the bag can fill every slot, a button that merges them. The
/// list is rebuilt each time the dialog shows and after each combine.
/// </summary>
public class Combine : Component, IEscapeHandler
{
    public const float CloseSeconds = DialogFold.Seconds;
    public const string MaterialRecycled = "材料[{0}]回收钻石{1}";

    public string formulaItemIns = FormulaItemLayout.Path;
    public Node formulaListArea = null!;
    public List<Formula> formulas = new();
    public bool isInit;

    private List<CombineRecipe> _recipes = new();
    private bool _builtThisShowing;

    /// <summary>The recipes of the list as last built, in list order.</summary>
    public IReadOnlyList<CombineRecipe> recipes => _recipes;

    protected override void Awake()
    {
        ItemTemplates.EnsureRegistered();
        formulaListArea = Node.Get("Panel/FormulaList/Scroll/Viewport/Content");
        Node.Get<Button>("Panel/Top/Close").AddClick(Close);
        Node.Get<Button>("Mask").AddClick(Close);
        formulas = Global.db.QueryFormulaGroups();
        BuildList();
        isInit = true;
        _builtThisShowing = true;
    }

    protected override void OnEnable()
    {
        // A close still folding the dialog away must not hide it again once it is reopened.
        DialogFold.Reset(Node);
        if (isInit && !_builtThisShowing) BuildList();
        _builtThisShowing = false;
    }

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Close();
        return true;
    }

    /// <summary>Folds the dialog away over 0.3 s, then hides it.</summary>
    public void Close()
    {
        DialogFold.Close(Node);
    }

    /// <summary>Builds the recipe list anew from the database and the bag as it is now.</summary>
    public void BuildList()
    {
        formulaListArea.DestroyChildren();
        _recipes = CombineRecipe.LoadAll(Global.db);
        foreach (var recipe in _recipes)
        {
            var line = Templates.Instantiate(formulaItemIns, formulaListArea);
            Util.ResetTransform(line);
            Fill(line, recipe);
        }
    }

    private void Fill(Node line, CombineRecipe recipe)
    {
        line.Transform.Height = FormulaItemLayout.HeightFor(recipe.materials.Count);
        var present = recipe.Presence();
        bool all = present.Length > 0;
        for (int k = 0; k < recipe.materials.Count; k++)
        {
            var slot = line.Get("Formula/Item_" + (k + 1).ToString(CultureInfo.InvariantCulture));
            slot.SetActive(true);
            slot.Get<ItemWithNameView>("Item").equip = recipe.materials[k];
            slot.Get("Mask").SetActive(!present[k]);
            all &= present[k];
        }
        line.Get<ItemWithNameView>("Formula/Result/Item").equip = recipe.result;
        var button = line.Get<Button>("CombineBtn");
        if (all)
        {
            line.Get("Formula/Result/Mask").SetActive(false);
            button.OnClick.RemoveAllListeners();
            button.AddClick(() => DoCombine(recipe));
        }
        else
        {
            button.Node.SetActive(false);
        }
    }

    private void DoCombine(CombineRecipe recipe)
    {
        var outcome = CombineModel.Combine(recipe);
        foreach (var used in outcome.consumed)
        {
            if (used.diamonds <= 0) continue;
            Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, MaterialRecycled, used.item.name, Util.ToChinaNumber(used.diamonds)));
        }
        BuildList();
    }
}
