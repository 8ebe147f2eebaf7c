namespace Game;

public sealed partial class SaveRepair
{
    private void RepairHeroes(SaveParts parts)
    {
        var user = parts.User!;
        var heroes = parts.Heroes;
        if (user.isFirstPlay && heroes.Count > 0)
        {
            // A roster means a first game was set up: setting it up again would give a second
            // hero 1 and a new account's counters on top of the player's heroes.
            Note("存档有英雄但标记为新游戏，已按老玩家载入");
            user.isFirstPlay = false;
        }
        if (parts.UpLevelNum < 1 && !user.isFirstPlay) parts.UpLevelNum = 1;
        if (user.isFirstPlay && parts.Recruits.Count > 0)
        {
            // A first game starts the id counter afresh; candidates drawn before it would share ids
            // with the heroes to come. The list is drawn again when it is due.
            Note("新游戏不应有招募名单，已清空");
            parts.Recruits.Clear();
            parts.RecruitTime = 0;
        }

        var seen = new HashSet<Hero>(ReferenceEqualityComparer.Instance);
        var ids = new HashSet<int>();
        var needNewId = new List<Hero>();
        for (int i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            if (!seen.Add(hero))
            {
                heroes.RemoveAt(i--);
                continue;
            }
            if (!ValidId(hero.id) || !ids.Add(hero.id)) needNewId.Add(hero);
            RepairHero(hero, "英雄");
        }
        if (!user.isFirstPlay && !ids.Contains(HeroModel.OwnHeroID))
        {
            // The own hero leads every tap and can never be dismissed; a roster without it lets
            // the player lose every hero.
            Note("缺少自己的英雄（编号 1），已重新创建");
            // Made with the fixed id 1, it must not use up an id of the counter.
            int counter = user.heroUniqID;
            heroes.Insert(0, FirstHero.Make());
            user.heroUniqID = counter;
            ids.Add(HeroModel.OwnHeroID);
        }
        foreach (var hero in parts.Recruits)
            if (!ValidId(hero.id) || !ids.Add(hero.id)) needNewId.Add(hero);
        int highest = 1;
        foreach (int id in ids) highest = Math.Max(highest, id);
        foreach (var hero in needNewId)
        {
            int id = ++highest;
            Note($"英雄“{hero.name}”的编号 {hero.id} 重复或无效，已改为 {id}");
            hero.id = id;
        }
        foreach (var hero in parts.Recruits) RepairHero(hero, "招募英雄");
    }

    // Ids come from a counter that starts at 2; one near the top of the range could only be
    // damage, and the counter above it would overflow.
    private const int MaxHeroId = 1_000_000_000;

    private static bool ValidId(int id) => id > 0 && id < MaxHeroId;

    private void RepairHero(Hero hero, string what)
    {
        if (hero.level < 1)
        {
            Note($"{what}“{hero.name}”等级 {hero.level} 无效，已改为 1");
            hero.level = 1;
        }
        if (!hero.baseProp.TryGetValue(PropType.Attack, out long attack) || attack < 0)
        {
            Note($"{what}“{hero.name}”攻击力无效，已按等级重算");
            hero.baseProp[PropType.Attack] = Util.QueryLevelAttack(hero.level);
        }
        // The speed divides the attack: zero or less would make the damage per second endless.
        if (hero.baseProp.TryGetValue(PropType.BaseSpeed, out long speed) && speed < 1)
        {
            Note($"{what}“{hero.name}”攻速 {speed} 无效，已改为 3");
            hero.baseProp[PropType.BaseSpeed] = 3;
        }
        foreach (var prop in new[] { PropType.SpeedLevel, PropType.Crit })
        {
            if (hero.baseProp.TryGetValue(prop, out long value) && value < 0)
            {
                Note($"{what}“{hero.name}”属性为负数，已改为 0");
                hero.baseProp[prop] = 0;
            }
        }
    }
}
