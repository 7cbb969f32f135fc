using Home.Quest;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

/// <summary>The words on the quest map and its area rows stand whole: beside a piece's new tag and inside a row's paper.</summary>
public sealed class QuestTopIconLayoutTests : UiStage
{
    [Fact]
    public void A_two_line_term_lies_clear_of_the_new_tag()
    {
        var icon = Templates.Instantiate<QuestTopIcon>(QuestTopIcon.PREFAB, Root.Placement);
        icon.campaign.Text = "Days left: 1\nAn event is on";
        icon.newSprite.Owner.Active = true;
        Engine.Step();

        var words = Rect.FromCenter(icon.campaign.ScreenRect.Center, icon.campaign.TextSize);
        Assert.Equal(2, icon.campaign.LineCount);
        Assert.False(words.Overlaps(icon.newSprite.ScreenRect), $"the term's words {words} run under the new tag {icon.newSprite.ScreenRect}");
    }

    // The map's pieces word a campaign in the map's own terms: a support campaign says nothing there, so the next campaign speaks.
    [Fact]
    public void A_piece_words_its_campaign_as_the_quest_map_does()
    {
        using var world = new TestWorld();
        var icon = Templates.Instantiate<QuestTopIcon>(QuestTopIcon.PREFAB, Root.Placement);
        static Network.CampaignInfo Campaign(string values) =>
            new(TestWorld.Parse<Zuna.Api.CampaignMasterResponseData>($"'campaign_id':'c','start':0,'end':1,'values':[{values}]"));

        icon.Setup(false, [Campaign("{'campaign_type':8,'magnification':2}"), Campaign("{'campaign_type':5,'magnification':1}")], null, 0, false);
        Assert.Equal(Texts.Of("home.campaign.quest_top.type.stamina_half"), icon.campaign.Text);
    }

    // An event's row carries its words lower than a main area's, as its row shows no progress under them.
    [Fact]
    public void An_events_description_stands_whole_between_its_sub_title_and_the_rows_foot()
    {
        var cell = Templates.Instantiate<QuestSelectAreaRealCell>(QuestSelectAreaRealCell.PREFAB_PATH, Root.Placement);
        var box = cell.container;
        box.commonContainer.Placement.LocalPosition = QuestAreaCellContainer.EVENT_CONTAINER_POSITION;
        box.bottomCenterLabel.Text = "Fair tokens buy prizes at the stall.";
        Engine.Step();

        var row = cell.animationBase.ScreenRect;
        var note = box.bottomCenterLabel;
        var words = Rect.FromCenter(new(note.ScreenRect.X + note.TextSize.X / 2, note.ScreenRect.Center.Y), note.TextSize);
        Assert.True(note.PrintedFontSize >= 16, $"the description shrinks to {note.PrintedFontSize}");
        Assert.True(words.Min.Y >= row.Min.Y + 8, $"the description {words} runs over the foot of its row {row}");
        Assert.True(words.Max.Y <= box.leftBase.ScreenRect.Min.Y, $"the description {words} runs under the sub-title {box.leftBase.ScreenRect}");
    }
}
