using Home.CardDetail;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

/// <summary>A drawn card's new mark reads "NEW": its word lies over the tag however high the mark is lifted over the card.</summary>
public sealed class CardNewMarkTests : UiStage
{
    [Fact]
    public void The_new_marks_word_stays_over_its_tag_once_lifted()
    {
        var module = Templates.Instantiate<CardDetailImageModule>(CardDetailImageModule.PREFAB_PATH, Root.Placement);
        module.targetArea.Depth = 3;
        module.RaiseNewMark();
        module.RaiseNewMark();

        var word = module.newIcon.Owner.Placement.Children.Select(child => child.Owner.Get<Label>()).Single(label => label != null)!;
        Assert.Equal("NEW", word.Text);
        Assert.True(module.newIcon.Depth > module.targetArea.Depth, "the mark lies under the card");
        Assert.True(word.Depth >= module.newIcon.Depth, $"the word (depth {word.Depth}) lies under its tag (depth {module.newIcon.Depth})");
    }

    [Fact]
    public void The_new_mark_hangs_from_20_left_to_60_right_of_the_pictures_corner_and_18_over_and_under_its_top()
    {
        var module = Templates.Instantiate<CardDetailImageModule>(CardDetailImageModule.PREFAB_PATH, Root.Placement);
        module.PlaceNewMark(0.5f, 100);

        // The picture is 320 wide and 480 high here, its top at 340 and its left side at -160.
        var rect = module.newIcon.RectIn(module.Placement);
        Assert.Equal((-180f, -100f), (rect.X, rect.X + rect.Width));
        Assert.Equal((322f, 358f), (rect.Y, rect.Y + rect.Height));
    }
}
