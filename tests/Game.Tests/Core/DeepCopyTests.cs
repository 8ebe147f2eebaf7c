/*
 * Checks that Util.DeepCopy returns an object graph of its own: the values match, nested
 * collections and items are separate, and an object referenced twice in the source is still one
 * object in the copy. The tests change the copy and then read the source.
 */
namespace Game.Tests.Core;

public class DeepCopyTests : CoreTestBase
{
    [Fact]
    public void A_boss_copy_equals_its_source_and_is_independent()
    {
        var boss = new Boss { id = 3, level = 5, name = "深渊骷髅王", imgName = "skull", hp = 60000, maxHP = 60000, exp = 25000, status = BossStatus.Dead };
        var copy = (Boss)Util.DeepCopy(boss);

        Assert.NotSame(boss, copy);
        Assert.Equal((boss.id, boss.level, boss.name, boss.imgName, boss.hp, boss.maxHP, boss.exp, boss.status),
            (copy.id, copy.level, copy.name, copy.imgName, copy.hp, copy.maxHP, copy.exp, copy.status));
        copy.hp = 1;
        Assert.Equal(60000, boss.hp);
    }

    [Fact]
    public void A_hero_copy_shares_no_list_dictionary_or_item()
    {
        Global.userModel = new UserModel();
        var hero = new Hero("王一");
        var sword = new Equipment { id = 9, name = "剑", type = EquipmentType.Weapon };
        sword.baseProps[PropType.Attack] = 100;
        sword.enhanceLevel = 3;
        hero.equipments.Add(sword);
        hero.heroSkills.Add(new SkillModelItem { id = 2001, name = "致命一击", type = SkillType.Attack });

        var copy = (Hero)Util.DeepCopy(hero);
        // The three writes hit different depths: the hero's dictionary, an item's dictionary and
        // the item list. A shallow copy at any of them would show up below as 999, 1 or a second
        // item in the source.
        copy.baseProp[PropType.Attack] = 999;
        copy.equipments[0].baseProps[PropType.Attack] = 1;
        copy.equipments.Add(new Equipment());

        Assert.Equal(20, hero.baseProp[PropType.Attack]);
        Assert.Equal(100, sword.baseProps[PropType.Attack]);
        Assert.Single(hero.equipments);
        Assert.Equal(3, copy.equipments[0].enhanceLevel);
        Assert.Equal("致命一击", copy.heroSkills[0].name);
    }

    [Fact]
    public void Shared_references_inside_the_graph_stay_shared_in_the_copy()
    {
        var item = new Equipment { id = 1 };
        var list = new List<Equipment> { item, item };
        var copy = (List<Equipment>)Util.DeepCopy(list);
        // Cloning each list element without remembering earlier ones would give two objects here.
        Assert.Same(copy[0], copy[1]);
        Assert.NotSame(item, copy[0]);
    }

    [Fact]
    public void A_graph_holding_a_delegate_cannot_be_copied()
    {
        // This delegate captures nothing and is still refused with an exception, not shared or
        // dropped.
        var holder = new List<Action> { () => { } };
        Assert.Throws<NotSupportedException>(() => Util.DeepCopy(holder));
    }
}
