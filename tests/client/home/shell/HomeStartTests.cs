/*
 * Checks how the home scene picks and opens its displays. ResolveFirstScene is tested as a pure
 * function from start facts to a state, and HomeDisplayMap as the table that links states to
 * templates and decides which are open. The last test joins the two sides: it asks a real
 * HomeSceneManager for a display, which is built from its template and registers once the engine
 * has stepped.
 */
using Home;
using Facts = Home.HomeSceneManager.StartFacts;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

public sealed class HomeStartTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Together the rows fix the order: quest result, uncleared tutorial, arena result, colosseum
    /// result, login bonus, forced story, and information when nothing else applies. A row leaves
    /// lower-ranked facts true where it can, so that swapping two rules fails a case. The second
    /// row, for example, shows that a quest result wins even before the tutorial is cleared.
    /// </summary>
    public static TheoryData<Facts, State> Starts => new()
    {
        { new(TutorialCleared: false, QuestResult: false, ArenaResult: true, ColosseumResult: true, LoginBonus: true, ForceStory: true), State.TUTORIAL },
        { new(TutorialCleared: false, QuestResult: true, ArenaResult: true, ColosseumResult: false, LoginBonus: true, ForceStory: false), State.QUEST_RESULT },
        { new(TutorialCleared: true, QuestResult: true, ArenaResult: true, ColosseumResult: true, LoginBonus: true, ForceStory: true), State.QUEST_RESULT },
        { new(TutorialCleared: true, QuestResult: false, ArenaResult: true, ColosseumResult: true, LoginBonus: true, ForceStory: true), State.ARENA_RESULT },
        { new(TutorialCleared: true, QuestResult: false, ArenaResult: false, ColosseumResult: true, LoginBonus: true, ForceStory: true), State.COLOSSEUM_RESULT },
        { new(TutorialCleared: true, QuestResult: false, ArenaResult: false, ColosseumResult: false, LoginBonus: true, ForceStory: true), State.LOGINBONUS },
        { new(TutorialCleared: true, QuestResult: false, ArenaResult: false, ColosseumResult: false, LoginBonus: false, ForceStory: false), State.INFORMATION },
        { new(TutorialCleared: true, QuestResult: false, ArenaResult: false, ColosseumResult: false, LoginBonus: false, ForceStory: true), State.FORCE_STORY },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_first_display_is_that_of_the_first_rule_that_holds(Facts facts, State first) =>
        Assert.Equal(first, HomeSceneManager.ResolveFirstScene(facts));

    /// <summary>
    /// The template cannot be derived from the state's name: CHARACTER_DETAIL, for instance, loads
    /// CharacterDressingDisplay.
    /// </summary>
    [Theory]
    [InlineData(State.MIGRATION, "MigrationDisplayForMobile")]
    [InlineData(State.CARD_ENHANCE_ANIMATION, "CardEnhanceAnimationDisplay")]
    [InlineData(State.CHARACTER_DETAIL, "CharacterDressingDisplay")]
    [InlineData(State.EXCHANGE_ITEM, "ExchangeItemDisplay")]
    public void A_display_named_apart_from_its_class_loads_the_template_of_its_own_name(State state, string template)
    {
        Assert.Equal(template, HomeDisplayMap.Templates[state]);
        // Every display made on first use has its template under the name the map gives.
        Assert.All(HomeDisplayMap.Templates.Values, name =>
            Assert.True(Lumivane.Engine.Templates.TryFind(HomeDisplayMap.DISPLAY_PREFAB_PATH + name, out _), name));
    }

    [Fact]
    public void A_display_declared_by_its_class_opens_from_its_template_and_others_stay_locked()
    {
        // The gift-code screen is declared by its class, though the menu does not list it, and loads from its template on first use.
        Assert.True(HomeDisplayMap.IsOpen(State.SERIAL_CODE));
        Assert.Equal("SerialCodeDisplay", HomeDisplayMap.Templates[State.SERIAL_CODE]);
        // Every state that no class declares stays locked, however many the round has opened.
        Assert.All(Enum.GetValues<State>().Where(state => !HomeDisplayMap.Templates.ContainsKey(state) && !HomeDisplayMap.InScene.ContainsKey(state)),
            state => Assert.False(HomeDisplayMap.IsOpen(state)));
        Assert.True(HomeMenuWindow.IsOpen(HomeMenuWindow.MenuType.SERIAL_CODE));
        // A menu entry stands open exactly while its display is declared.
        Assert.All(HomeMenuWindow.SwitchTargets, entry => Assert.Equal(HomeDisplayMap.IsOpen(entry.Value), HomeMenuWindow.IsOpen(entry.Key)));

        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        // GetDisplay creates the display at once, but registration is checked only after two
        // engine steps, since a new display has yet to start.
        Assert.IsType<global::Home.SerialCode.SerialCodeDisplay>(manager.GetDisplay(State.SERIAL_CODE));
        world.Engine.Step(2);
        Assert.True(manager.IsRegistered(State.SERIAL_CODE));
        // A state without a display to give yields null instead of an exception.
        Assert.Null(manager.GetDisplay(State.GACHA));
    }
}
