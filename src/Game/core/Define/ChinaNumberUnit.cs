namespace Game;

/// <summary>Unit step of the number display: 10^0, 10^4, 10^8 ... 10^44 (载), each 10^4 above the one before.</summary>
public enum ChinaNumberUnit
{
    Normal = 0,
    Wan = 1,
    Yi = 2,
    Zhao = 3,
    Jing = 4,
    Gai = 5,
    Zi = 6,
    Rang = 7,
    Gou = 8,
    Jian = 9,
    Zheng = 10,
    Zai = 11,
}
