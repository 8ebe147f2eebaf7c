namespace Game;

/// <summary>Unit step of the number display: 10^0, 10^4, 10^8, 10^12, 10^16, 10^20.</summary>
public enum ChinaNumberUnit
{
    Normal = 0,
    Wan = 1,
    Yi = 2,
    Zhao = 3,
    Jing = 4,
    Gai = 5,
}
