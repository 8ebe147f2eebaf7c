/*
 * Collects each broken rule as a short text, so an empty list means the loaded game is consistent.
 * It reads the static state a finished start-up leaves behind: the models in Global, the static
 * hero, recruit and bag lists, the item and boss tables, and the observer map of the Dispatcher. A
 * missing model ends the check early; otherwise broken rules pile up, so one call can report
 * several.
 */
namespace Game.Tests.Core;

/// <summary>
/// What every loaded game must satisfy, whatever file it came from: the rules a player's
/// progress relies on, checked from the outside on the models in <see cref="Global"/>.
/// </summary>
internal static class SaveConsistency
{
    public static List<string> Problems()
    {
        var problems = new List<string>();
        void Check(bool ok, string what)
        {
            if (!ok) problems.Add(what);
        }

        var user = Global.userModel;
        Check(user is not null && Global.heroModel is not null && Global.bossModel is not null && Global.buildingModel is not null
              && Global.bagModel is not null && Global.recruitModel is not null, "a model is missing");
        // The rules below dereference these models, so a missing one is reported here instead of
        // ending in an exception.
        if (problems.Count > 0) return problems;

        Check(user!.money >= 0 && user.diamond >= 0, "negative gold or diamonds");
        Check(!user.isFirstPlay || HeroModel.heroList.Count == 0, "a first game on top of a roster");
        var heroes = HeroModel.heroList;
        var ids = heroes.Select(h => h.id).ToList();
        Check(ids.Distinct().Count() == ids.Count, "two heroes share an id");
        // On a first play the roster must be empty, so asking for an own hero with id 1 would fail
        // there.
        if (!user.isFirstPlay)
        {
            Check(ids.Count(id => id == 1) == 1, "not exactly one own hero");
            var all = ids.Concat(RecruitModel.waitRecruitHeros.Select(h => h.id));
            // Recruits still waiting count too: with roster ids 1 and 4 and a waiting 6, the
            // counter must be at least 7, or a later hero could share an id.
            Check(all.All(id => id < user.heroUniqID), "the id counter is not above every id");
            var boss = Global.bossModel!.curBossInfo;
            int count = Global.db.getCount<Boss>();
            Check(boss is not null && boss.status == BossStatus.Live && boss.id >= 1 && boss.id <= Global.bossModel.processBossID
                  && Global.bossModel.processBossID <= count, "the current boss is not a live boss of the table");
            Check(Enum.IsDefined(Global.bossModel.challengeMode), "unknown challenge mode");
        }
        Check(heroes.All(h => h.level >= 1), "a hero below level 1");

        // Counts by reference, not by content: two separate items with equal fields are fine,
        // while one object both worn and in the bag reaches 2 and fails.
        var places = new Dictionary<Equipment, int>(ReferenceEqualityComparer.Instance);
        foreach (var hero in heroes)
        {
            Check(hero.equipments.Count <= Define.MaxHeroEquipmentNum, "a hero wears too many items");
            foreach (var item in hero.equipments)
            {
                places[item] = places.GetValueOrDefault(item) + 1;
                Check(item.equipToHero == hero.id, "a worn item names another wearer");
            }
        }
        foreach (var item in BagModel.equipmentList)
        {
            places[item] = places.GetValueOrDefault(item) + 1;
            Check(item.equipToHero == 0, "a bag item names a wearer");
        }
        Check(places.Values.All(n => n == 1), "an item is in two places");
        Check(BagModel.equipmentList.Count <= Define.MaxGridCount, "the bag holds more than its places");
        Check(places.Keys.All(e => Global.db.FindEquipment(e.id) is not null && Enum.IsDefined(e.type)), "an item the catalogue does not know");

        // Each model is on the bus once, as a start-up leaves it.
        Check(Dispatcher.Instance.observerMap.TryGetValue(NoticeType.BossHurt, out var hurt) && hurt.Count == 1, "the user model is not on the bus once");
        // A second observer left by an earlier load attempt would handle each recruit notice
        // twice.
        Check(Dispatcher.Instance.observerMap.TryGetValue(NoticeType.RescruitHero, out var recruit) && recruit.Count == 1, "the roster is not on the bus once");
        return problems;
    }
}
