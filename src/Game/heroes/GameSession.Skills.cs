/*
 * Hands skill registration to SkillCatalogue; without this body C# drops the calls.
 */
namespace Game;

public partial class GameSession
{
    partial void RegisterSkills() => SkillCatalogue.RegisterSkills();
}
