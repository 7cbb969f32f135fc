using Home;
using Home.Storymap;
using Theme;

namespace Lumivane.Client.Tests.Home;

/// <summary>A keeper's story map as it starts.</summary>
public sealed class StoryMapTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    StoryMapDisplay Start()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<StoryMapDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(StoryMapDisplay), manager.Placement);
        world.Engine.Step();
        return display;
    }

    // Both lists lie 366 under the screen's top edge and 280 over its foot, in the screen's units.
    [Fact]
    public void Both_lists_start_between_their_margins_from_the_screens_edges()
    {
        var display = Start();
        foreach (StoryListBase list in new StoryListBase[] { display._charaStoryDragArea, display._cardStoryDragArea })
        {
            var rect = list.DragRect;
            Assert.Equal((569f - 366, 280f - 569), (rect.Max.Y, rect.Y));
        }
    }

    // The filter's plate stands over the right end of what it is anchored to: 176 to 50 in from its right, 34 to 84 over its top.
    [Fact]
    public void The_filter_stands_over_the_right_end_of_its_anchor()
    {
        var display = Start();
        var target = new SceneObject("Footer", display.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Sprite>();
        (target.Width, target.Height) = (600, 100);
        target.Placement.LocalPosition = new Vector3(20, -400, 0);
        display._checkStoryFilter.SetBaseAnchor(target.Placement);
        var box = display._checkStoryFilter.Owner.Get<Sprite>()!;
        var centre = box.Placement.LocalPosition;
        Assert.Equal((126f, 50f), (box.Width, box.Height));
        Assert.Equal((20 + 300 - 113f, -400 + 50 + 59f), (centre.X, centre.Y));
    }

    // Each message sizes the help's words and icon to what they show and lays the plate out again from them, so that a longer text
    // widens the button around it and the icon stays at the words' left, the three centred where the button stands.
    [Fact]
    public void The_help_button_takes_its_size_from_its_words_at_every_message()
    {
        var display = Start();
        var view = display._messageView;
        var plate = view._helpView.widget!;
        const int padding = (int)ButtonSize.Small / 2;
        view.SetMessage(MessageView.MessageType.NO_CARD_STORY);
        float shortWidth = plate.Width;
        Localize.Instance.Install("en", ["storymap.cardlist.help_no_card,Read about the stories that cards hold, and how to open them"]);
        view.SetMessage(MessageView.MessageType.NO_CARD_NEW_STORY);

        Assert.Equal("Read about the stories that cards hold, and how to open them", view._helpText.Text);
        Assert.True(plate.Width > shortWidth + 100, $"{plate.Width} against {shortWidth}");
        Assert.Equal((StoryMapDisplay.SmallHelpIconSize, StoryMapDisplay.SmallHelpIconSize), (view._helpIcon.Width, view._helpIcon.Height));
        float textLeft = view._helpText.Placement.LocalPosition.X - view._helpText.Width / 2f;
        float iconRight = view._helpIcon.Placement.LocalPosition.X + view._helpIcon.Width / 2f;
        Assert.Equal(textLeft - Space.S, iconRight, 0.5f);
        Assert.Equal(view._helpIcon.Width + Space.S + view._helpText.Width + 2 * padding, plate.Width, 1f);
        Assert.Equal(0, plate.Placement.LocalPosition.X, 0.5f);
    }
}
