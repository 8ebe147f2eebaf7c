namespace Game;

/// <summary>The building chosen for a plot; payload of <see cref="NoticeType.BuildingChoose"/>.</summary>
public struct BuildChoose
{
    public int id;
    public BuildingType type;
}
