namespace Home.BattleSetting;

public sealed partial class DeckModule
{
    internal const int SlotWidth = PartyViewLayout.SlotWidth, SlotHeight = PartyViewLayout.SlotHeight, SlotPitch = PartyViewLayout.SlotPitch;

    internal static DeckModule Build(ContentType type)
    {
        List<DeckMemberModule> members = [];
        var p = PartyViewLayout.Build($"BattleParty{type}", i =>
        {
            var member = Member(i);
            members.Add(member);
            return member.rootCell;
        });
        var module = new DeckModule
        {
            contentType = type, container = p.View, members = members, member4Parent = p.Member4Parent, leaderSkillHeadline = p.Headline,
            leaderSkillParent = p.LeaderSkillParent, leaderSkillName = p.LeaderSkillName, leaderSkillDescription = p.LeaderSkillDescription,
        };
        p.View.Owner.Attach(module);
        return module;
    }

    static DeckMemberModule Member(int index)
    {
        var s = PartyViewLayout.Slot(index, 40);
        var member = new DeckMemberModule
        {
            charaTex = s.Face, mainCardEmpty = s.Empty, mainCardParent = s.CardParent, skillParents = s.SkillParents, rootCell = s.Frame,
            changeColorWidget = [s.AttributeBar], healthLabel = s.Health, attackLabel = s.Attack, defenseLabel = s.Defense,
            speedLabel = s.Speed, speedBase = s.SpeedBase, button = s.Button,
        };
        s.Frame.Owner.Attach(member);
        return member;
    }
}
