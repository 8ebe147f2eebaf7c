namespace Game;

/// <summary>One building plot; its id is its place in <see cref="BuildingModel.buildings"/>.</summary>
public class Building
{
    private int _level;
    private BuildingStatus _status;
    private BuildingType _type;

    public int id;

    // What the plots add up to is kept (BuildingEffects); each change of a plot says so.
    public int level
    {
        get => _level;
        set
        {
            _level = value;
            BuildingEffects.PlotChanged();
        }
    }

    public BuildingStatus status
    {
        get => _status;
        set
        {
            _status = value;
            BuildingEffects.PlotChanged();
        }
    }

    public BuildingType type
    {
        get => _type;
        set
        {
            _type = value;
            BuildingEffects.PlotChanged();
        }
    }
}
