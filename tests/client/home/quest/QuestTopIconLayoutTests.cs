using Home.Quest;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

/// <summary>The words of a map piece's term stand whole beside its new tag.</summary>
public sealed class QuestTopIconLayoutTests : UiStage
{
    [Fact]
    public void A_two_line_term_lies_clear_of_the_new_tag()
    {
        var icon = Templates.Instantiate<QuestTopIcon>(QuestTopIcon.PREFAB, Root.Placement);
        icon.campaign.Text = "Days left: 1\nThe festival is on";
        icon.newSprite.Owner.Active = true;
        Engine.Step();

        var words = Rect.FromCenter(icon.campaign.ScreenRect.Center, icon.campaign.TextSize);
        Assert.Equal(2, icon.campaign.LineCount);
        Assert.False(words.Overlaps(icon.newSprite.ScreenRect), $"the term's words {words} run under the new tag {icon.newSprite.ScreenRect}");
    }
}
