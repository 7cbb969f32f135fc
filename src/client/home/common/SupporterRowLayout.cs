using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The widgets of a supporter row that its cell keeps.</summary>
internal sealed record SupporterRowParts(
    Widget Row, Widget Bar, Widget Card, List<Widget> Subs, List<Widget> Skills, Label UserName, Label Level, TextureAssetLoader Grade,
    Label Rank, Label SupportPoint, Widget SupportContainer, Sprite FriendIcon, Label Health, Label Attack, Label Defense, Label Speed);

/// <summary>The supporter row shared by the quest selection and the battle settings.</summary>
internal static class SupporterRowLayout
{
    internal const int Width = 570, Height = 162;

    /// <summary>
    /// A paper row with a bar in the card's colour: the card and its sub cards on the left; the player's name, rank and grade, the
    /// support points sharing their place with the relation mark; the skills; the four totals along the foot.
    /// </summary>
    internal static SceneObject Build(string name, int skillIconSize, out SupporterRowParts parts)
    {
        var root = Box(Width, Height, name);
        var row = Cell(Width, Height, name: "Row");
        var bar = Fill(Palette.Slate, 8, Height - 24, "AttributeBar");
        var card = Box(94, 94, "MainCard");
        List<Widget> subParents = [];
        var subs = Box(200, 60, "SubCards");
        for (int i = 0; i < 3; i++)
        {
            var sub = Box(56, 56, $"Sub{i + 1}");
            subParents.Add(sub);
            subs.Holding(sub.At(-62 + i * 62, 0));
        }
        List<Widget> skillParents = [];
        var skills = Box(130, 44, "Skills");
        for (int i = 0; i < 3; i++)
        {
            var place = Box(skillIconSize, skillIconSize, $"Skill{i + 1}");
            skillParents.Add(place);
            skills.Holding(place.At(-44 + i * 44, 0));
        }
        float left = -Width / 2f + 130;
        var userName = Text(TextStyle.RowName, "", 240, name: "UserName").Pivoted(Pivot.Left);
        userName.Fit = TextFit.Shrink;
        var level = Text(TextStyle.Label, "", 110, name: "Rank").Pivoted(Pivot.Left);
        var grade = Make("GradeIcon", new Picture { Width = 30, Height = 30 });
        var rank = Text(TextStyle.Note, "", 130, name: "Grade").Pivoted(Pivot.Left);
        var point = Text(TextStyle.Gain, "", 80, align: TextAlign.Right, name: "SupportPoint").Pivoted(Pivot.Right);
        var support = Box(140, 30, "Support").Holding(
            Text(TextStyle.Footnote, Localize.Get("home.quest_support.point"), 60, name: "Caption").Pivoted(Pivot.Left).At(-70, 0), point.At(70, 0));
        var friend = Image(GameEnum.SupporterStatus.FRIEND.GetImgName(), 34, 34, "FriendIcon");
        Label Value(string name) => Text(TextStyle.Label, "", 70, align: TextAlign.Right, name: name).Pivoted(Pivot.Right);
        Label[] labels = [Value("Health"), Value("Attack"), Value("Defense"), Value("Speed")];
        var values = Well(Surface.Paper, 410, 34, "Values");
        string[] keys = ["home.quest_deck.param.health", "home.quest_deck.param.attack", "home.quest_deck.param.defense", "home.quest_deck.param.speed"];
        for (int i = 0; i < 4; i++)
        {
            float x = -205 + i * 102;
            values.Holding(Text(TextStyle.Footnote, Localize.Get(keys[i]), 40, name: "Caption").Pivoted(Pivot.Left).At(x + 8, 0), labels[i].At(x + 96, 0));
        }
        row.Holding(bar.At(-Width / 2f + 12, 0), card.At(-Width / 2f + 72, 10), subs.At(left + 96, -10),
            userName.At(left, 54), level.At(left, 24), grade.At(left + 110, 24), rank.At(left + 130, 24),
            support.At(Width / 2f - 85, 54), friend.At(Width / 2f - 85, 54), values.At(left + 205, -58), skills.At(Width / 2f - 84, -10));
        parts = new(row, bar, card, subParents, skillParents, userName, level, grade.Owner.Add<TextureAssetLoader>(), rank, point, support, friend,
            labels[0], labels[1], labels[2], labels[3]);
        return root.Holding(row).Owner;
    }

    /// <summary>A player's standing as the supporter rows and the follow offers show it: the rank, the grade's name and its emblem.</summary>
    internal static void ShowStanding(Label level, Label grade, TextureAssetLoader emblem, int rank, string? gradeId)
    {
        level.Text = Localize.Get("home.quest_support.level", rank);
        grade.Text = ZunaDataManager.GetMaster().GetGradeInfo(gradeId)?.name ?? "";
        emblem.LoadAsset(ZunaResourceDefine.Image.GetArenaIcon(gradeId), null);
    }

    /// <summary>
    /// The relation mark takes turns with the support points; without a mark the points stay, at full alpha also in a row reused from
    /// one whose mark was fading. Returns the running turn, or none.
    /// </summary>
    internal static TweenSequence? ShowRelation(GameEnum.SupporterStatus status, Sprite friendIcon, Widget supportContainer)
    {
        string mark = status.GetImgName();
        if (mark.Length == 0)
        {
            friendIcon.IsEnabled = false;
            supportContainer.Alpha = 1;
            return null;
        }
        friendIcon.SpriteName = mark;
        friendIcon.IsEnabled = true;
        var seq = Tween.Sequence().Then(ZunaCommonAnimation.ReplaceFadeAnim(friendIcon)).Then(ZunaCommonAnimation.ReplaceFadeAnim(supportContainer));
        seq.Looped();
        seq.Play();
        return seq;
    }
}
