/*
 * Ties each side screen's template path to the method that builds its node; the builders are
 * handed over as delegates, so registering builds nothing.
 */
using Engine.Scene;

namespace Game;

/// <summary>The templates of the side screens, registered by path.</summary>
public static class SideTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        // The path constants belong to the screens or their layouts, so both sides share one key.
        templates.Register(ChooseBoss.RowTemplate, ChooseBossLayout.BuildRow);
        templates.Register(ChooseBoss.DropTemplate, ChooseBossLayout.BuildDrop);
        templates.Register(BuildingView.ItemTemplate, BuildingLayout.BuildItem);
        templates.Register(ShopView.ItemTemplate, ShopLayout.BuildItem);
        templates.Register(BossTujianLayout.RowTemplate, BossTujianLayout.BuildRow);
        templates.Register(ZhuangbeiTujianLayout.RowTemplate, ZhuangbeiTujianLayout.BuildRow);
    }
}
