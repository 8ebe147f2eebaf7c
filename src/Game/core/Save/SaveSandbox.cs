namespace Game;

/// <summary>
/// Everything the save readers touch outside the objects they return, the bus included (the
/// models register as they are built, also one whose entry then fails half-way). Taken before a
/// file is read and put back afterwards, so the running game does not notice the reading. Inside,
/// the class-wide lists start empty, as in a fresh process.
/// </summary>
internal sealed class SaveSandbox : IDisposable
{
    private readonly RegistrationMark _bus;
    private readonly UserModel _user;
    private readonly List<Hero> _heroes;
    private readonly int _upLevelNum;
    private readonly List<Equipment> _bag;
    private readonly List<Formula> _formulas;
    private readonly HashSet<int> _everOwned;
    private readonly List<Building> _buildings;
    private readonly List<Hero> _recruits;
    private readonly long _recruitTime;
    private readonly Dictionary<int, List<DropInfo>> _drops;

    public SaveSandbox()
    {
        _user = Global.userModel;
        _heroes = HeroModel.heroList;
        _upLevelNum = HeroModel.upLevelNum;
        _bag = BagModel.equipmentList;
        _formulas = BagModel.formulas;
        _everOwned = BagModel.everOwned;
        _buildings = BuildingModel.buildings;
        _recruits = RecruitModel.waitRecruitHeros;
        _recruitTime = RecruitModel.lastUpdateTime;
        _drops = Global.bossDropMap;
        _bus = Dispatcher.Instance.Mark();
        HeroModel.ResetStatics();
        BagModel.ResetStatics();
        BuildingModel.ResetStatics();
        RecruitModel.ResetStatics();
        // The boss model rebuilds the drop table in place; let it build one of its own.
        Global.bossDropMap = new Dictionary<int, List<DropInfo>>();
    }

    public void Dispose()
    {
        Global.userModel = _user;
        HeroModel.heroList = _heroes;
        HeroModel.upLevelNum = _upLevelNum;
        BagModel.equipmentList = _bag;
        BagModel.formulas = _formulas;
        BagModel.everOwned = _everOwned;
        BuildingModel.buildings = _buildings;
        RecruitModel.waitRecruitHeros = _recruits;
        RecruitModel.lastUpdateTime = _recruitTime;
        Global.bossDropMap = _drops;
        Dispatcher.Instance.RollBack(_bus);
    }
}
