/*
 * Holds the fixed lookup tables of Define, plus the two deployment tables that start from the
 * shipped values. ApplyDeployment later clears and refills those two in place, so a reference
 * taken earlier sees the new entries. The readonly keyword protects only the reference, not the
 * contents: a caller that adds or removes an entry changes the table for the whole game. The
 * dictionaries are filled through the indexer, so a key written twice would silently keep its last
 * value instead of throwing.
 */
namespace Game;

public static partial class Define
{
    // The tables are declared in the order they are meant to be built in; C# runs static
    // field initialisers of one file in textual order.

    [NotGameState("a fixed table of the design, never written")]
    public static readonly List<string> surnameList = new()
    {
        "王", "李", "张", "刘", "陈", "杨", "黄", "赵", "吴", "周", "徐", "孙", "马", "朱", "胡", "郭", "何", "高", "林", "郑",
        "罗", "谢", "梁", "宋", "唐", "许", "韩", "冯", "邓", "曹", "彭", "曾", "萧", "田", "董", "袁", "潘", "于", "蒋", "蔡",
        "余", "杜", "叶", "程", "苏", "魏", "吕", "丁", "任", "沈", "姚", "卢", "姜", "崔", "钟", "谭", "陆", "汪", "范", "金",
        "石", "廖", "贾", "夏", "韦", "付", "方", "白", "邹", "孟", "熊", "秦", "邱", "江", "尹", "薛", "闫", "段", "雷", "侯",
        "龙", "史", "陶", "黎", "贺", "顾", "毛", "郝", "龚", "邵", "万", "钱", "严", "覃", "武", "戴", "莫", "孔", "向", "汤",
    };

    // Five names stand twice on purpose: they come up twice as often.
    [NotGameState("a fixed table of the design, never written")]
    public static readonly List<string> lastnameList = new()
    {
        "一", "二", "三", "追风", "追梦", "梦龙", "奋斗", "奋斗", "梦回", "际遇", "榜眼", "傲雪", "模仿", "野慌", "晚雪",
        "彼岸", "故乡", "悲傷", "哈哈", "反叛", "蜜罐", "夜巷", "醉笙", "夏夏", "酒肆", "沐离", "夏晨", "绽放", "陌沫", "硬扛",
        "状元", "狂飙", "妄想", "定格", "明天", "天空", "雨夜", "子栖", "吃货", "云朵", "永驻", "青婳", "关注", "洛夏", "残温",
        "梦碎", "倾情", "妄司", "聆回", "暖心", "难枕", "蝉鸟", "南简", "生白", "不甘", "惯例", "北眼", "一生", "宇宙", "青词",
        "尾页", "红鸾", "寒辞", "奇葩", "东寻", "听闻", "即兴", "易安", "优雅", "罪过", "初见", "旧识", "忆伤", "琴瑟", "果茶",
        "温婉", "犄角", "獨淰", "心誶", "夏锦", "夏央", "文来", "同渡", "烂命", "思卿", "乘舟", "偏甜", "对味", "妙芙", "盛开",
        "将离", "樵夫", "沐雨", "臾凉", "空荡", "魅绪", "槿栀", "南风", "吠叫", "消沙", "静谧", "懵初", "无敌", "眸敛", "诱猫",
        "岛徒", "笙念", "九夏", "做啡", "孤酒", "梦回", "顾染", "亦歌", "逊色", "花漓", "悲漠", "黎开", "傲雪", "战骨", "存在",
        "余香", "思念", "客鹿", "云暖", "白辞", "寄歌", "余味", "妄生", "黎晴", "裙袂", "雪融", "绿叶", "曾将", "屋檐", "枯寂",
        "暖妹", "静谧", "痛心", "兜兜", "犊子", "讨好", "初晴", "绵扇", "萌萌", "温婉",
    };

    /// <summary>Time servers, tried in this order; a deployment setting (settings file).</summary>
    [NotGameState("the deployment's table, filled once at boot")]
    public static readonly List<string> NTPServerAddrList = new(ShippedNTPServers);

    /// <summary>
    /// Each unit's enum value n stands for 10^(4n), so Wan (1) is 10^4 and Zai (11) is 10^44.
    /// Normal has no entry because numbers below 10^4 carry no unit; reading it through the indexer
    /// throws KeyNotFoundException.
    /// </summary>
    [NotGameState("a fixed table of the design, never written")]
    public static readonly Dictionary<ChinaNumberUnit, string> chinaNumberMap = new()
    {
        [ChinaNumberUnit.Wan] = "万",
        [ChinaNumberUnit.Yi] = "亿",
        [ChinaNumberUnit.Zhao] = "兆",
        [ChinaNumberUnit.Jing] = "京",
        [ChinaNumberUnit.Gai] = "垓",
        [ChinaNumberUnit.Zi] = "秭",
        [ChinaNumberUnit.Rang] = "穰",
        [ChinaNumberUnit.Gou] = "沟",
        [ChinaNumberUnit.Jian] = "涧",
        [ChinaNumberUnit.Zheng] = "正",
        [ChinaNumberUnit.Zai] = "载",
    };

    /// <summary>
    /// The keys equal the enum member names and are compared with case, so "Mine" is found and
    /// "mine" is not. A new building kind needs an entry here and in the table of display names
    /// below.
    /// </summary>
    [NotGameState("a fixed table of the design, never written")]
    public static readonly Dictionary<string, BuildingType> buildingNameToTypeMap = new()
    {
        ["WeaponShop"] = BuildingType.WeaponShop,
        ["TrainShop"] = BuildingType.TrainShop,
        ["InnShop"] = BuildingType.InnShop,
        ["SacredShop"] = BuildingType.SacredShop,
        ["Market"] = BuildingType.Market,
        ["Mine"] = BuildingType.Mine,
    };

    /// <summary>
    /// Not the inverse of the table above: it gives the text for display, which cannot be used
    /// there as a key. The value 0 of an empty plot has no entry, so check for it before using the
    /// indexer.
    /// </summary>
    [NotGameState("a fixed table of the design, never written")]
    public static readonly Dictionary<BuildingType, string> buildingTypeToNameMap = new()
    {
        [BuildingType.WeaponShop] = "武器店",
        [BuildingType.TrainShop] = "训练场",
        [BuildingType.InnShop] = "酒馆",
        [BuildingType.SacredShop] = "圣所",
        [BuildingType.Market] = "市场",
        [BuildingType.Mine] = "矿场",
    };

    /// <summary>
    /// BaseSpeed has no text here although it is a PropType too. Code that walks a property
    /// dictionary must skip it or use TryGetValue, since the indexer would throw.
    /// </summary>
    [NotGameState("a fixed table of the design, never written")]
    public static readonly Dictionary<PropType, string> itemAttrNameToString = new()
    {
        [PropType.Attack] = "攻击",
        [PropType.SpeedLevel] = "攻速",
        [PropType.Crit] = "暴击",
    };

    /// <summary>
    /// Both modes have a text, so the indexer is enough for either; a mode added to the enum needs
    /// its entry here as well.
    /// </summary>
    [NotGameState("a fixed table of the design, never written")]
    public static readonly Dictionary<ChallengeMode, string> challengeModeNameToString = new()
    {
        [ChallengeMode.Process] = "普通模式",
        [ChallengeMode.Repeat] = "重复挑战",
    };

    /// <summary>Gift code to diamonds; a deployment setting (settings file).</summary>
    [NotGameState("the deployment's table, filled once at boot")]
    public static readonly Dictionary<string, int> FuliCode = NewGiftTable(ShippedFuliCodes);

    /// <summary>
    /// Kept in ascending order, with 1 at index 0, 10 at index 1 and 100 at index 2. Inserting a
    /// step shifts the index of those after it, which matters to code that remembers a position
    /// rather than the number.
    /// </summary>
    [NotGameState("a fixed table of the design, never written")]
    public static readonly List<int> UpLevelNum = new() { 1, 10, 100 };
}
