using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The widgets of one member slot that its module keeps.</summary>
internal sealed record PartySlotParts(
    Widget Frame, TextureAssetLoader Face, Widget Empty, SceneObject CardParent, List<SceneObject> SkillParents, Widget AttributeBar,
    Label Health, Label Attack, Label Defense, Label Speed, Widget SpeedBase, ZunaButtonBase Button, Label ValueState);

/// <summary>The widgets of a party view that its module keeps.</summary>
internal sealed record PartyViewParts(
    Widget View, Widget Member4Parent, Widget Headline, SceneObject LeaderSkillParent, Label LeaderSkillName,
    Label LeaderSkillDescription);

/// <summary>The party view of four slots over the leader's skill, shared by the quest selection and the battle settings.</summary>
internal static class PartyViewLayout
{
    internal const int SlotWidth = 142, SlotHeight = 250, SlotPitch = 148, LeaderIconSize = 48;
    const int SkillWidth = Places.RowWidth, SkillHeight = 88;

    // The skills' row: at most 40 high, its foot 8 over the health's digits and its head under the card on the face's corner.
    const int SkillRowY = 26, SkillRowHeight = 40, SkillPitch = 44;

    static readonly Color Undefined = Color.FromBytes(135, 154, 161, 255);

    /// <summary>
    /// A party view held by its module, each slot by the member module that <paramref name="member"/> makes for it. The skill icons are
    /// drawn <paramref name="skillIconSize"/> wide; a module that makes its icons at another size (<paramref name="skillIconMadeAt"/>)
    /// has them scaled to it.
    /// </summary>
    internal static TModule Module<TModule, TMember>(
        TModule module, string name, int skillIconSize, Func<PartySlotParts, TMember> member, int skillIconMadeAt = 0)
        where TModule : PartyModuleBase<TMember>
        where TMember : PartyMemberModuleBase
    {
        List<TMember> members = [];
        var p = Build(name, i =>
        {
            var s = Slot(i, skillIconSize, skillIconMadeAt > 0 ? skillIconMadeAt : skillIconSize);
            var m = member(s);
            (m.charaTex, m.mainCardEmpty, m.mainCardParent, m.skillParents, m.rootCell) = (s.Face, s.Empty, s.CardParent, s.SkillParents, s.Frame);
            (m.changeColorWidget, m.speedBase) = ([s.AttributeBar], s.SpeedBase);
            (m.healthLabel, m.attackLabel, m.defenseLabel, m.speedLabel) = (s.Health, s.Attack, s.Defense, s.Speed);
            m.valueState = s.ValueState;
            s.Frame.Owner.Attach(m);
            members.Add(m);
            return s.Frame;
        });
        (module.container, module.members, module.member4Parent, module.leaderSkillHeadline) = (p.View, members, p.Member4Parent, p.Headline);
        (module.leaderSkillParent, module.leaderSkillName, module.leaderSkillDescription) = (p.LeaderSkillParent, p.LeaderSkillName, p.LeaderSkillDescription);
        p.View.Owner.Attach(module);
        return module;
    }

    /// <summary>
    /// Four places in a row, and under them the leader's skill in a night well with its icon and a bar in the leader's colour. The
    /// fourth place holds its slot apart, so that the display can lift the slot out.
    /// </summary>
    internal static PartyViewParts Build(string name, Func<int, Widget> slot)
    {
        var view = Box(Places.ScreenWidth, SlotHeight + SkillHeight + 24, name);
        float slotsY = (SkillHeight + 24) / 2f;
        List<Widget> places = [];
        for (int i = 0; i < 4; i++)
        {
            var place = Box(SlotWidth, SlotHeight, $"Member{i + 1}");
            places.Add(place.Holding(slot(i)));
            view.Holding(place.At((i - 1.5f) * SlotPitch, slotsY));
        }
        var skill = Well(Surface.Night, SkillWidth, SkillHeight, "LeaderSkill");
        var bar = Fill(Undefined, 8, SkillHeight - 16, "Headline");
        var icon = Box(LeaderIconSize, LeaderIconSize, "LeaderSkillIcon");
        float textLeft = -SkillWidth / 2f + 84;
        var title = Text(TextStyle.SectionOnNight, "", SkillWidth - 100, name: "LeaderSkillName").Pivoted(Pivot.Left);
        title.Fit = TextFit.Shrink;
        var text = Text(TextStyle.Running, "", SkillWidth - 100, lines: 2, name: "LeaderSkillText").Pivoted(Pivot.Left);
        text.Fit = TextFit.Shrink;
        skill.Holding(bar.At(-SkillWidth / 2f + 14, 0), icon.At(-SkillWidth / 2f + 50, 0), title.At(textLeft, 22), text.At(textLeft, -14));
        view.Holding(skill.At(0, slotsY - SlotHeight / 2f - 12 - SkillHeight / 2f));
        return new(view, places[3], bar, icon.Owner, title, text);
    }

    /// <summary>
    /// A paper slot: the face with the card on its corner, the empty mark, the skills and the four values. While the slot stands for
    /// the supporter, a lit frame over the whole slot is the button that sets out without one.
    /// </summary>
    internal static PartySlotParts Slot(int index, int skillIconSize, int skillIconMadeAt)
    {
        var frame = Panel(Surface.Paper, SlotWidth, SlotHeight, $"Slot{index + 1}");
        var face = Make("Face", new Picture { Width = SlotWidth - 18, Height = 96 });
        var top = Fill(Undefined, SlotWidth - 22, 6, "AttributeBar");
        var empty = EmptySlot().Sized(78);
        // The card rides on the face's upper corner, drawn at two thirds of its size, clear of the skills under the face.
        var thumb = Box(94, 94, "MainCard");
        thumb.Placement.LocalScale = new Vector3(0.66f, 0.66f, 1);
        var speedBase = Fill(Undefined, SlotWidth - 22, 2, "SpeedBase");
        Label Value(string name) => Text(TextStyle.Count.WithColor(Palette.Ink), "", 84, align: TextAlign.Right, name: name).Pivoted(Pivot.Right);
        Label[] values = [Value("Health"), Value("Attack"), Value("Defense"), Value("Speed")];
        Label Caption(string key) => Text(TextStyle.Caption.WithColor(Palette.SlateText), Localize.Get(key), 44, name: "Caption").Pivoted(Pivot.Left);
        // The three skills stand in a row under the face, a gap apart, clear of the card above them and of the health below.
        List<SceneObject> skills = [];
        var skillRow = Box(SlotWidth - 16, SkillRowHeight, "Skills");
        float iconScale = skillIconSize / (float)skillIconMadeAt;
        for (int i = 0; i < 3; i++)
        {
            var place = Box(skillIconMadeAt, skillIconMadeAt, $"Skill{i + 1}");
            place.Placement.LocalScale = new Vector3(iconScale, iconScale, 1);
            skills.Add(place.Owner);
            skillRow.Holding(place.At((i - 1) * SkillPitch, 0));
        }
        var own = Cell(SlotWidth + 8, SlotHeight + 8, lit: true, name: "SupporterButton");
        own.Owner.Add<HitBox>();
        // The tag straddles the frame's top edge, its words above the face and the attribute bar, which are drawn over it, and low
        // enough to stay clear of the help button above the supporter's slot.
        own.Holding(Tag(ButtonStyle.Secondary, Localize.Get("home.quest_support.own_member")).At(0, SlotHeight / 2f + 2));
        // The values' state on a small blade across the frame's foot: the totals, or what the sub cards and abilities add, which
        // read alike but for their tint and sign.
        var state = Text(TextStyle.Small with { Outline = Color.Lerp(ButtonStyle.Secondary.Enamel().Dark, Palette.Ink, .5f) }, "", 92, align: TextAlign.Centre, name: "ValueState");
        state.Fit = TextFit.Shrink;
        var stateBlade = Image(SpriteNames.Tag(ButtonStyle.Secondary), 112, 22, "ValueStateTag").Holding(state.At(1, 0));
        float l = -SlotWidth / 2f + 10, r = SlotWidth / 2f - 10;
        frame.Holding(own, FaceGround(SlotWidth - 18, 96).At(0, 68), face.At(0, 68), top.At(0, SlotHeight / 2f - 10), empty.At(0, 64), thumb.At(r - 26, 78), skillRow.At(0, SkillRowY),
            Caption("home.quest_deck.param.health").At(l, -12), values[0].At(r, -12),
            Caption("home.quest_deck.param.attack").At(l, -40), values[1].At(r, -40),
            Caption("home.quest_deck.param.defense").At(l, -68), values[2].At(r, -68),
            speedBase.At(0, -84), Caption("home.quest_deck.param.speed").At(l, -102), values[3].At(r, -102), stateBlade.At(0, -SlotHeight / 2f + 1));
        return new(frame, face.Owner.Add<TextureAssetLoader>(), empty, thumb.Owner, skills, top, values[0], values[1], values[2], values[3],
            speedBase, own.Owner.Add<ZunaButtonBase>(), state);
    }
}
