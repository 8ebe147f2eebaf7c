using System.Text.Json;

namespace Game;

/// <summary>
/// Checks a whole save file before it may replace anything: it must be our save document, hold
/// all six entries, and every entry must load exactly as a start-up would load it. The check runs
/// the game's own readers in a sandbox: whatever they register or replace while reading is put
/// back, so the running game does not notice.
/// </summary>
public static class SaveTransferCheck
{
    /// <summary>Largest file taken for a save; a full bag and roster are well under a megabyte.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    public const int FormatVersion = 1;

    public static readonly string[] Keys = { "user", "hero", "boss", "building", "bag", "recruit" };

    /// <summary>Null when the bytes are a good save; else why not, in the player's words.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0 || IsBlank(bytes)) return "文件是空的。";
        if (bytes.Length > MaxBytes) return "文件太大，不是本游戏的存档。";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException)
        {
            return "文件不完整或已损坏。";
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return "这不是本游戏的存档文件。";
            if (!format.TryGetInt32(out int version) || version < 1) return "这不是本游戏的存档文件。";
            if (version > FormatVersion) return "存档来自更新版本的游戏，无法读取。";
            foreach (var key in Keys)
                if (!entries.TryGetProperty(key, out var entry) || entry.ValueKind != JsonValueKind.Object)
                    return "这不是本游戏的存档文件。";
            return SaveImportLimits.Problem(entries) ?? DecodeProblem(entries);
        }
    }

    private static bool IsBlank(ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return false;
        return true;
    }

    private static string? DecodeProblem(JsonElement entries)
    {
        if (Global.db is null) throw new InvalidOperationException("the static database must be open to check a save");
        SaveSchema.EnsureRegistered();
        var kept = Snapshot.Take();
        string key = "";
        try
        {
            key = "user";
            var user = SaveCodec<UserModel>.Read(entries.GetProperty(key));
            // Heroes take their ids from the user model while they are rebuilt.
            Global.userModel = user;
            key = "hero";
            SaveCodec<HeroModel>.Read(entries.GetProperty(key));
            key = "boss";
            SaveCodec<BossModel>.Read(entries.GetProperty(key));
            key = "building";
            SaveCodec<BuildingModel>.Read(entries.GetProperty(key));
            key = "bag";
            SaveCodec<BagModel>.Read(entries.GetProperty(key));
            key = "recruit";
            SaveCodec<RecruitModel>.Read(entries.GetProperty(key));
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException
                                      or OverflowException or SaveFormatException)
        {
            return $"存档内容有误（{key}）。";
        }
        finally
        {
            kept.Restore();
        }
    }

    // Everything the save readers touch outside the objects they return, the bus included: the
    // models register as they are built, also one whose entry then fails half-way.
    private sealed class Snapshot
    {
        private RegistrationMark _bus = null!;
        private UserModel _user = null!;
        private List<Hero> _heroes = null!;
        private int _upLevelNum;
        private List<Equipment> _bag = null!;
        private List<Formula> _formulas = null!;
        private List<Building> _buildings = null!;
        private List<Hero> _recruits = null!;
        private long _recruitTime;
        private Dictionary<int, List<DropInfo>> _drops = null!;

        public static Snapshot Take()
        {
            var s = new Snapshot
            {
                _user = Global.userModel,
                _heroes = HeroModel.heroList,
                _upLevelNum = HeroModel.upLevelNum,
                _bag = BagModel.equipmentList,
                _formulas = BagModel.formulas,
                _buildings = BuildingModel.buildings,
                _recruits = RecruitModel.waitRecruitHeros,
                _recruitTime = RecruitModel.lastUpdateTime,
                _drops = Global.bossDropMap,
            };
            s._bus = Dispatcher.Instance.Mark();
            // The boss model rebuilds the drop table in place; let it build a throw-away one.
            Global.bossDropMap = new Dictionary<int, List<DropInfo>>();
            return s;
        }

        public void Restore()
        {
            Global.userModel = _user;
            HeroModel.heroList = _heroes;
            HeroModel.upLevelNum = _upLevelNum;
            BagModel.equipmentList = _bag;
            BagModel.formulas = _formulas;
            BuildingModel.buildings = _buildings;
            RecruitModel.waitRecruitHeros = _recruits;
            RecruitModel.lastUpdateTime = _recruitTime;
            Global.bossDropMap = _drops;
            Dispatcher.Instance.RollBack(_bus);
        }
    }
}
