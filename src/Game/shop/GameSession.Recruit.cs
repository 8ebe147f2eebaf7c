/*
 * Forwards the session's recruit step to RecruitModel.update, which returns at once unless a
 * refresh is due.
 */
namespace Game;

public partial class GameSession
{
    partial void UpdateRecruits() => Global.recruitModel.update();
}
