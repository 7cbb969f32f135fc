using Halden;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public sealed partial class DeckModule
{
    internal const int SlotWidth = 142, SlotHeight = 250, SlotPitch = 148;
    const int SkillWidth = Places.RowWidth, SkillHeight = 88;

    /// <summary>
    /// Four paper slots in a row, and under them the leader's skill in a night well with its icon and a bar in the leader's colour.
    /// The fourth slot sits in a holder of its own, from which the display can lift it.
    /// </summary>
    internal static DeckModule Build(ContentType type)
    {
        var view = Box(Places.ScreenWidth, SlotHeight + SkillHeight + 24, $"BattleParty{type}");
        var module = new DeckModule { contentType = type, container = view, members = [] };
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
        var icon = Box(LeaderIconSize, LeaderIconSize, "LeaderSkillIcon");
        module.leaderSkillParent = icon.Owner;
        float textLeft = -SkillWidth / 2f + 84;
        module.leaderSkillName = Text(TextStyle.SectionOnNight, "", SkillWidth - 100, name: "LeaderSkillName").Pivoted(Pivot.Left);
        module.leaderSkillName.Fit = TextFit.Shrink;
        module.leaderSkillDescription = Text(TextStyle.Running, "", SkillWidth - 100, lines: 2, name: "LeaderSkillText").Pivoted(Pivot.Left);
        module.leaderSkillDescription.Fit = TextFit.Shrink;
        skill.Holding(bar.At(-SkillWidth / 2f + 14, 0), icon.At(-SkillWidth / 2f + 50, 0), module.leaderSkillName.At(textLeft, 22),
            module.leaderSkillDescription.At(textLeft, -14));
        view.Holding(skill.At(0, slotsY - SlotHeight / 2f - 12 - SkillHeight / 2f));
        view.Owner.Attach(module);
        return module;
    }

    static DeckMemberModule Member(int index)
    {
        var frame = Panel(Surface.Paper, SlotWidth, SlotHeight, $"Slot{index + 1}");
        var face = Make("Face", new Picture { Width = SlotWidth - 18, Height = 96 });
        var top = Fill(UNDEFINED_ATTRIBUTE_COLOR, SlotWidth - 22, 6, "AttributeBar");
        var empty = EmptySlot().Sized(78);
        // The card rides on the face's corner, drawn at two thirds of its size.
        var thumb = Box(94, 94, "MainCard");
        thumb.Placement.LocalScale = new Vector3(0.66f, 0.66f, 1);
        var speedBase = Fill(UNDEFINED_ATTRIBUTE_COLOR, SlotWidth - 22, 2, "SpeedBase");
        Label Value(string name) => Text(TextStyle.Count.WithColor(Palette.Ink), "", 84, align: TextAlign.Right, name: name).Pivoted(Pivot.Right);
        var health = Value("Health");
        var attack = Value("Attack");
        var defense = Value("Defense");
        var speed = Value("Speed");
        Label Caption(string key) => Text(TextStyle.Caption.WithColor(Palette.Slate), Localize.Get(key), 44, name: "Caption").Pivoted(Pivot.Left);
        List<SceneObject> skills = [];
        var skillRow = Box(SlotWidth - 16, 40, "Skills");
        for (int i = 0; i < 3; i++)
        {
            var place = Box(40, 40, $"Skill{i + 1}");
            skills.Add(place.Owner);
            skillRow.Holding(place.At(-42 + i * 42, 0));
        }
        // While the slot stands for the supporter, a lit frame over the whole slot is the button that sets out without one.
        var own = Cell(SlotWidth + 8, SlotHeight + 8, lit: true, name: "SupporterButton");
        own.Owner.Add<HitBox>();
        own.Holding(Tag(ButtonStyle.Secondary, Localize.Get("home.quest_support.own_member")).At(0, SlotHeight / 2f + 6));
        var member = new DeckMemberModule
        {
            charaTex = face.Owner.Add<TextureAssetLoader>(),
            mainCardEmpty = empty,
            mainCardParent = thumb.Owner,
            skillParents = skills,
            rootCell = frame,
            changeColorWidget = [top],
            healthLabel = health,
            attackLabel = attack,
            defenseLabel = defense,
            speedLabel = speed,
            speedBase = speedBase,
            button = own.Owner.Add<ZunaButtonBase>(),
        };
        float l = -SlotWidth / 2f + 10, r = SlotWidth / 2f - 10;
        frame.Holding(own, face.At(0, 68), top.At(0, SlotHeight / 2f - 10), empty.At(0, 64), thumb.At(r - 26, 48), skillRow.At(0, 22),
            Caption("home.quest_deck.param.health").At(l, -12), health.At(r, -12),
            Caption("home.quest_deck.param.attack").At(l, -40), attack.At(r, -40),
            Caption("home.quest_deck.param.defense").At(l, -68), defense.At(r, -68),
            speedBase.At(0, -84), Caption("home.quest_deck.param.speed").At(l, -102), speed.At(r, -102));
        frame.Owner.Attach(member);
        return member;
    }
}
