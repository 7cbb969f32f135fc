/*
 * Hands the shared party layout a module whose content type is already set, and a factory for its
 * slots.
 */
namespace Home.Quest;

public sealed partial class QuestDeckModule
{
    internal static QuestDeckModule Build(ContentType type) =>
        PartyViewLayout.Module(new QuestDeckModule { contentType = type }, $"Party{type}", QuestDeckMemberModule.SkillIconSize,
            s => new QuestDeckMemberModule { button = s.Button });
}
