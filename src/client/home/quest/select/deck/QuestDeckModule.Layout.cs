namespace Home.Quest;

public sealed partial class QuestDeckModule
{
    internal const int SlotWidth = PartyViewLayout.SlotWidth, SlotHeight = PartyViewLayout.SlotHeight, SlotPitch = PartyViewLayout.SlotPitch;

    internal static QuestDeckModule Build(ContentType type)
    {
        List<QuestDeckMemberModule> members = [];
        var p = PartyViewLayout.Build($"Party{type}", i =>
        {
            var member = Member(i);
            members.Add(member);
            return member.rootCell;
        });
        var module = new QuestDeckModule
        {
            contentType = type, container = p.View, members = members, member4Parent = p.Member4Parent, leaderSkillHeadline = p.Headline,
            leaderSkillParent = p.LeaderSkillParent, leaderSkillName = p.LeaderSkillName, leaderSkillDescription = p.LeaderSkillDescription,
        };
        p.View.Owner.Attach(module);
        return module;
    }

    static QuestDeckMemberModule Member(int index)
    {
        var s = PartyViewLayout.Slot(index, QuestDeckMemberModule.SkillIconSize);
        var member = new QuestDeckMemberModule
        {
            charaTex = s.Face, mainCardEmpty = s.Empty, mainCardParent = s.CardParent, skillParents = s.SkillParents, rootCell = s.Frame,
            changeColorWidget = [s.AttributeBar], healthLabel = s.Health, attackLabel = s.Attack, defenseLabel = s.Defense,
            speedLabel = s.Speed, speedBase = s.SpeedBase, button = s.Button,
        };
        s.Frame.Owner.Attach(member);
        return member;
    }
}
