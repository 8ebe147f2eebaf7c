namespace Game;

public sealed partial class SaveParts
{
    /// <summary>Takes the entry <paramref name="key"/> of another copy, the lists it holds included, in place of this one's.</summary>
    internal void TakeEntry(string key, SaveParts from)
    {
        switch (key)
        {
            case "user":
                User = from.User;
                break;
            case "hero":
                HeroModel = from.HeroModel;
                break;
            case "boss":
                BossModel = from.BossModel;
                break;
            case "building":
                BuildingModel = from.BuildingModel;
                break;
            case "bag":
                BagModel = from.BagModel;
                break;
            case "recruit":
                RecruitModel = from.RecruitModel;
                break;
            case RebirthSave.Key:
                Rebirth = from.Rebirth;
                break;
            case SaveFormat.StatsKey:
                Stats = from.Stats;
                break;
            case AchievementSave.Key:
                Achievements = from.Achievements;
                break;
            default:
                throw new ArgumentException("no entry " + key, nameof(key));
        }
        TakeListsOf(key, from);
    }

    /// <summary>True when the copy read this entry (whole or not): its model is there.</summary>
    internal bool HasEntry(string key) => !Unreadable.Contains(key) && key switch
    {
        "user" => User is not null,
        "hero" => HeroModel is not null,
        "boss" => BossModel is not null,
        "building" => BuildingModel is not null,
        "bag" => BagModel is not null,
        "recruit" => RecruitModel is not null,
        SaveFormat.StatsKey => Stats is not null,
        // A save of version 1 without the entry was never reborn: it has it, as nothing.
        _ => EntryWhole(key) || Version >= 2 && !_damage[key].Contains("missing"),
    };
}
