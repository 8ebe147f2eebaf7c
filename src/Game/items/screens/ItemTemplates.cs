using Engine.Scene;

namespace Game;

/// <summary>The templates of the item screens, registered with the running application on first use.</summary>
public static class ItemTemplates
{
    public static void Register()
    {
        Templates.Register(EquipmentItemLayout.Path, EquipmentItemLayout.Build);
        Templates.Register(EquipDescTextLayout.Path, EquipDescTextLayout.Build);
        Templates.Register(FormulaItemLayout.Path, FormulaItemLayout.Build);
    }

    /// <summary>Registers them unless this application has them already.</summary>
    public static void EnsureRegistered()
    {
        if (!Templates.Contains(EquipmentItemLayout.Path)) Register();
    }
}
