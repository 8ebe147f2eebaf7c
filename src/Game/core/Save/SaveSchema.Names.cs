using System.Text.Json;

namespace Game;

// The member names of the records a big game holds by the thousand (every hero, every item),
// encoded once: a name given as a string is turned into UTF-8 and checked for escapes at every write.
internal static partial class SaveSchema
{
    private static readonly JsonEncodedText IdName = JsonEncodedText.Encode("id");
    private static readonly JsonEncodedText NameName = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText LevelName = JsonEncodedText.Encode("level");
    private static readonly JsonEncodedText BasePropName = JsonEncodedText.Encode("baseProp");
    private static readonly JsonEncodedText HeadImgIdName = JsonEncodedText.Encode("headImgID");
    private static readonly JsonEncodedText EquipmentsName = JsonEncodedText.Encode("equipments");
    private static readonly JsonEncodedText HeroSkillsName = JsonEncodedText.Encode("heroSkills");
    private static readonly JsonEncodedText ImgNameName = JsonEncodedText.Encode("imgName");
    private static readonly JsonEncodedText EnhanceLevelName = JsonEncodedText.Encode("enhanceLevel");
    private static readonly JsonEncodedText TypeName = JsonEncodedText.Encode("type");
    private static readonly JsonEncodedText QualityLevelName = JsonEncodedText.Encode("qualityLevel");
    private static readonly JsonEncodedText EquipToHeroName = JsonEncodedText.Encode("equipToHero");
    private static readonly JsonEncodedText IsLockName = JsonEncodedText.Encode("isLock");
    private static readonly JsonEncodedText BasePropsName = JsonEncodedText.Encode("baseProps");
}
