using Engine.Scene;

namespace Game;

/// <summary>The templates of the side screens, registered by path.</summary>
public static class SideTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(OfflineReward.ItemTemplate, OfflineRewardLayout.BuildItem);
        templates.Register(ChooseBoss.RowTemplate, ChooseBossLayout.BuildRow);
        templates.Register(ChooseBoss.DropTemplate, ChooseBossLayout.BuildDrop);
        templates.Register(BuildingView.ItemTemplate, BuildingLayout.BuildItem);
    }
}
