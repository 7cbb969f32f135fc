using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestDeckModule
{
    internal const int SlotWidth = 140, SlotHeight = 240, SlotPitch = 146;
    const int SkillWidth = Places.RowWidth, SkillHeight = 84;

    /// <summary>Four slots in a row on night, and under them the leader's skill in a well with a bar in the leader's colour.</summary>
    internal static QuestDeckModule Build(ContentType type)
    {
        var view = Box(Places.ScreenWidth, SlotHeight + SkillHeight + 24, $"Party{type}");
        var module = new QuestDeckModule { contentType = type, container = view, members = [] };
        float slotsY = (SkillHeight + 24) / 2f;
        for (int i = 0; i < 4; i++)
        {
            var place = Box(SlotWidth, SlotHeight, $"Member{i + 1}");
            var member = Member(i);
            place.Holding(member.rootCell);
            module.members.Add(member);
            if (i == 3)
                module.member4Parent = place;
            view.Holding(place.At((i - 1.5f) * SlotPitch, slotsY));
        }
        var skill = Well(Surface.Night, SkillWidth, SkillHeight, "LeaderSkill");
        var bar = Fill(UNDEFINED_ATTRIBUTE_COLOR, 8, SkillHeight - 16, "Headline");
        module.leaderSkillHeadline = bar;
        module.leaderSkillName = Text(TextStyle.SectionOnNight, "", SkillWidth - 50, name: "LeaderSkillName").Pivoted(Pivot.Left);
        module.leaderSkillDescription = Text(TextStyle.Running, "", SkillWidth - 50, lines: 2, name: "LeaderSkillText").Pivoted(Pivot.Left);
        module.leaderSkillDescription.Fit = TextFit.Shrink;
        skill.Holding(bar.At(-SkillWidth / 2f + 14, 0), module.leaderSkillName.At(-SkillWidth / 2f + 28, 22),
            module.leaderSkillDescription.At(-SkillWidth / 2f + 28, -12));
        view.Holding(skill.At(0, slotsY - SlotHeight / 2f - 12 - SkillHeight / 2f));
        view.Owner.Attach(module);
        return module;
    }

    static QuestDeckMemberModule Member(int index)
    {
        var frame = Panel(Surface.Night, SlotWidth, SlotHeight, $"Slot{index + 1}");
        var face = Make("Face", new Picture { Width = SlotWidth - 16, Height = 100 });
        var top = Fill(UNDEFINED_ATTRIBUTE_COLOR, SlotWidth - 20, 5, "AttributeBar");
        var empty = Image(SpriteNames.EmptySlot, 80, 80, "Empty");
        var thumb = Box(70, 70, "MainCard");
        var speedBase = Fill(UNDEFINED_ATTRIBUTE_COLOR, SlotWidth - 20, 2, "SpeedBase");
        Label Value(string name) => Text(TextStyle.Count, "", 80, align: TextAlign.Right, name: name).Pivoted(Pivot.Right);
        var health = Value("Health");
        var attack = Value("Attack");
        var defense = Value("Defense");
        var speed = Value("Speed");
        Label Caption(string key) => Text(TextStyle.Caption, Localize.Get(key), 44, name: "Caption").Pivoted(Pivot.Left);
        // While the slot floats over the supporters, the whole slot is the button that sets out without one.
        List<SceneObject> skills = [];
        var skillRow = Box(SlotWidth - 16, QuestDeckMemberModule.SkillIconSize, "Skills");
        for (int i = 0; i < 3; i++)
        {
            var place = Box(QuestDeckMemberModule.SkillIconSize, QuestDeckMemberModule.SkillIconSize, $"Skill{i + 1}");
            skills.Add(place.Owner);
            skillRow.Holding(place.At(-44 + i * 38, 0));
        }
        var own = Box(SlotWidth, SlotHeight, "OwnMember");
        own.Owner.Add<HitBox>();
        own.Holding(Tag(ButtonStyle.Secondary, Localize.Get("home.quest_support.own_member")).At(0, SlotHeight / 2f + 4));
        var member = new QuestDeckMemberModule
        {
            charaTex = face.Owner.Add<TextureAssetLoader>(),
            mainCardEmpty = empty,
            mainCardParent = thumb.Owner,
            rootCell = frame,
            changeColorWidget = [top],
            healthLabel = health,
            attackLabel = attack,
            defenseLabel = defense,
            speedLabel = speed,
            speedBase = speedBase,
            button = own.Owner.Add<ZunaButtonBase>(),
            skillParents = skills,
        };
        float l = -SlotWidth / 2f + 10, r = SlotWidth / 2f - 10;
        frame.Holding(face.At(0, 62), top.At(0, SlotHeight / 2f - 10), empty.At(0, 56), thumb.At(r - 28, 76), skillRow.At(0, 26),
            Caption("home.quest_deck.param.health").At(l, -10), health.At(r, -10),
            Caption("home.quest_deck.param.attack").At(l, -38), attack.At(r, -38),
            Caption("home.quest_deck.param.defense").At(l, -66), defense.At(r, -66),
            speedBase.At(0, -81), Caption("home.quest_deck.param.speed").At(l, -98), speed.At(r, -98), own);
        frame.Owner.Attach(member);
        return member;
    }
}
