/*
 * Builds a footer by hand from scene objects and checks how it reacts to display changes: category
 * lookup, glow, badges, position and taps. The constructor makes the world first, then the object
 * tree, then lets a moment of engine time pass, so a test meets a footer that is already running.
 * Tests mostly call OnChangeDisplay with the old and new state, advance the engine where an
 * animation matters, and read the widgets directly. The world is disposed after each test.
 */
using Home;
using Network;
using Zuna.Api;
using Category = Home.FooterController.FooterMenuCategory;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

public sealed class FooterTests : IDisposable
{
    readonly TestWorld world = new();
    readonly FooterController footer;

    public FooterTests()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var holder = new SceneObject("Footer", root.Placement) { Layer = InterfaceRoot.DefaultLayer };
        var bar = new SceneObject("MenuBase", holder.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Sprite>();
        bar.SetSize(640, 110);
        // The initializer calls the local function Button declared further down. It captures
        // holder, so holder has to be assigned before this statement.
        footer = holder.Attach(new FooterController
        {
            rootWidget = holder.Add<Widget>(), menuBase = bar,
            homeButton = Button("Home"), questButton = Button("Quest"), cardButton = Button("Card"),
            arenaButton = Button("Arena"), characterButton = Button("Character"), gachaButton = Button("Gacha"),
        });
        world.Engine.Advance(0.1f);

        FooterMenuButton Button(string name)
        {
            var button = new SceneObject(name, holder.Placement) { Layer = InterfaceRoot.DefaultLayer };
            var pane = button.Add<Sprite>();
            // The parts are children of the button, while the pane sprite sits on the button
            // object itself.
            SceneObject Part(string part) => new(part, button.Placement) { Layer = InterfaceRoot.DefaultLayer };
            return button.Attach(new FooterMenuButton
            {
                categoryLabel = Part("Label").Add<Label>(), iconStrong = Part("IconStrong").Add<Sprite>(),
                notiLabel = Part("NotiLabel").Add<Label>(), notiBase = Part("NotiBase").Add<Sprite>(), pane = pane,
            });
        }
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The query is lazy and runs again at each assertion. Comparing it with a one-element list
    /// also proves that no other button glows.
    /// </summary>
    IEnumerable<Category> Lit() => footer.buttons.Where(pair => pair.Value.isGlowing).Select(pair => pair.Key);

    // The categories whose pane carries the warm light of the one on show.
    IEnumerable<Category> Warm() =>
        footer.buttons.Where(pair => pair.Value.pane!.SpriteName == Theme.SpriteNames.FooterPaneLit).Select(pair => pair.Key);

    /// <summary>
    /// The lookup follows the lists and not the wording of the state: GACHA_ARENA belongs to ARENA,
    /// and ABILITY_ARCHIVE to CARD while ABILITY_RESET belongs to no category. A state that no
    /// category lists gives NONE.
    /// </summary>
    [Theory]
    [InlineData(State.MY_PAGE, Category.HOME)]
    [InlineData(State.QUEST_SELECT, Category.QUEST)]
    [InlineData(State.ABILITY_ARCHIVE, Category.CARD)]
    [InlineData(State.GACHA_ARENA, Category.ARENA)]
    [InlineData(State.CHARACTER_DETAIL, Category.CHARACTER)]
    [InlineData(State.GACHA_RESULT, Category.GACHA)]
    [InlineData(State.CARD_SELL, Category.NONE)]
    [InlineData(State.ABILITY_RESET, Category.NONE)]
    [InlineData(State.SHOP, Category.NONE)]
    public void Each_display_belongs_to_the_first_category_that_lists_it(State state, Category category) =>
        Assert.Equal(category, FooterController.GetFooterMenuCategory(state));

    [Fact]
    public void The_glow_follows_the_category_and_pulses_without_end()
    {
        footer.OnChangeDisplay(State.NONE, State.MY_PAGE);
        Assert.Equal([Category.HOME], Lit());

        footer.OnChangeDisplay(State.MY_PAGE, State.CARD_TOP);
        Assert.Equal([Category.CARD], Lit());
        Assert.Equal([Category.CARD], Warm());
        var icon = footer.cardButton.iconStrong;
        // The samples fall at 1.2, 2.6 and 3.6 seconds after the change: full, dark, and more than
        // half bright again. The third one separates a repeating pulse from a single fade.
        world.Engine.Advance(1.2f);
        Assert.Equal(1, icon.Alpha, 2);
        Assert.Equal(1, footer.cardButton.categoryLabel.EffectColor.A, 2);
        world.Engine.Advance(1.4f);
        Assert.Equal(0, icon.Alpha, 2);
        world.Engine.Advance(1.0f);
        Assert.True(icon.Alpha > 0.5f, "the glow starts again after its pause");

        // CARD_SELL has no category, so the change turns every light off. No time passes before
        // the checks and the zeros are compared exactly, so the running pulse must be stopped and
        // reset within the call.
        footer.OnChangeDisplay(State.CARD_TOP, State.CARD_SELL);
        Assert.Empty(Lit());
        Assert.Empty(Warm());
        Assert.Equal(0, footer.cardButton.categoryLabel.EffectColor.A);
        Assert.Equal(0, icon.Alpha);

        footer.OnChangeDisplay(State.CARD_SELL, State.CARD_LIST);
        Assert.Equal([Category.CARD], Lit());
    }

    [Fact]
    public void Badges_are_read_again_only_when_the_category_changes()
    {
        footer.OnChangeDisplay(State.NONE, State.MY_PAGE);
        var badge = footer.characterButton.notiBase.Owner;
        Assert.False(badge.Active);

        ((UserInfo)TestWorld.User).UpdateUserCharactersInfo(
            TestWorld.Parse<UserCharacterResponseDto>("'characters':[" + TestWorld.Character("c1").Replace("'feeling'", "'has_new_character_story':true,'feeling'") + "]"));
        // HOME to HOME is no change of category, so the badge keeps its old state although the
        // user data already holds the new story.
        footer.OnChangeDisplay(State.MY_PAGE, State.MY_PAGE);
        Assert.False(badge.Active);

        // Moving from HOME to QUEST refreshes the character badge too, though neither category is
        // its own. The arena badge stays off as a control.
        footer.OnChangeDisplay(State.MY_PAGE, State.QUEST_TOP);
        Assert.True(badge.Active);
        Assert.True(footer.characterButton.notiLabel.Owner.Active);
        Assert.False(footer.arenaButton.notiBase.Owner.Active);
    }

    [Fact]
    public void A_change_puts_the_footer_back_in_place_and_in_full_view()
    {
        // Moves add up: -40 and then -10 leave the footer at -50.
        footer.MovePosition(-40);
        footer.MovePosition(-10);
        footer.alpha = 0.2f;
        Assert.Equal(-50, footer.rootWidget.Placement.LocalPosition.Y);

        // Position and alpha are checked with no engine time in between, so the reset must be
        // immediate and not animated.
        footer.OnChangeDisplay(State.NONE, State.MY_PAGE);
        Assert.Equal(Vector3.Zero, footer.rootWidget.Placement.LocalPosition);
        Assert.Equal(1, footer.alpha);
        // The height is that of the menuBase sprite, set to 110 in the constructor.
        Assert.Equal(110, footer.GetFooterHeight());
    }

    [Fact]
    public void A_tap_switches_to_its_display_only_while_the_game_day_goes_on()
    {
        var manager = new SceneObject("HomeScene") { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var button = footer.questButton;
        (button.manager, button.target) = (manager, State.QUEST_TOP);
        var time = ZunaDataManager.GetTimeInfo();
        // The second argument is the end of the game day. It lies ahead of Now here, so the first
        // tap goes through.
        time.UpdateLoginTime(TestWorld.Now, TestWorld.Now + 3600);

        button.Click();
        Assert.Equal(State.QUEST_TOP, manager.targetState);

        // The target goes back to NONE first. Otherwise QUEST_TOP left over from the first tap
        // would hide whether the second one did anything.
        manager.SwitchDisplayBlack(State.NONE);
        // Now the day ended 10 units before Now, so the date check fails and the tap must leave
        // the target alone.
        time.UpdateLoginTime(TestWorld.Now - 7200, TestWorld.Now - 10);
        Assert.False(ZunaErrorUtility.TryCheckChangeDate());
        button.Click();
        Assert.Equal(State.NONE, manager.targetState);
    }
}
