/*
 * Tests the parts of the gacha screens that turn server and master data into what the player sees:
 * draw buttons, bonus balloons, the card headline, the enlarged card and the reward icons. The
 * world's tables and the UI root are set up once per test, and widgets are instantiated under that
 * root. Small helpers parse slots, master entries and series from short JSON. The rules are mostly
 * checked as tables of cases run against one widget, so a case also shows that nothing is left
 * over from the one before. The last two tests play reward effects over engine time.
 */
using GameEnum;
using Lumivane.Engine.Particles;
using Home.Gacha;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using Balloon = Home.Gacha.AdditionalRewardBaloon.BaloonType;

namespace Lumivane.Client.Tests.Home;

public sealed class GachaTopTests : IDisposable
{
    /// <summary>
    /// The entry plain has two notes and a label colour, while quiet has neither notes nor a colour
    /// other than 0. Tests choose between them by gacha id, to see a button with notes of its own
    /// or without.
    /// </summary>
    readonly TestWorld world = new("""
        'gacha_series':{'data':[
            {'gacha_series_id':'normal','gacha_type':3},
            {'gacha_series_id':'ticket','gacha_type':6},
            {'gacha_series_id':'arena','gacha_type':0}]},
        'gacha':{'data':[
            {'gacha_id':'plain','name':'Draw {0}','label_color':1,'texts':['{0} left today','Once a day']},
            {'gacha_id':'quiet','name':'Draw {0}','label_color':0}]},
        'item':{'data':[{'item_id':'glow-shard-m','name':'Glow Shard'}]}
        """);
    readonly InterfaceRoot root;

    public GachaTopTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The draw count is fixed at 10, which is the number that later appears in the button's title.
    /// </summary>
    static UserGachaSlotInfo Slot(string series, string gacha, string consumptions, GachaErrCode code = GachaErrCode.NONE, int remain = 0) =>
        new(Parse<GachaSlotData>($"'gacha_id':'{gacha}','draw_count':10,'err_code':{(int)code},'draw_remain_count':{remain},'consumptions':{{{consumptions}}}"), series);

    /// <summary>
    /// Gives a master entry straight from its members, so a case does not depend on the tables
    /// above.
    /// </summary>
    static GachaSlotInfo Master(string members) => new(Parse<GachaMasterResponseData>(members));

    static GachaSeriesInfo Series(GachaType type, string promotion = "") =>
        new(Parse<GachaSeriesMasterResponseData>($"'gacha_series_id':'s','gacha_type':{(int)type},'promotion_text':'{promotion}'"));

    /// <summary>
    /// The step after instantiating lets the button start before a test writes to it.
    /// </summary>
    GachaFireButton Button()
    {
        var button = Templates.Find(GachaFireButton.PREFAB_PATH).Instantiate<GachaFireButton>(root.Placement);
        world.Engine.Step();
        return button;
    }

    [Fact]
    public void The_servers_code_decides_whether_a_draw_button_can_be_pressed_and_what_it_warns_of()
    {
        (UserGachaSlotInfo Slot, bool Drawable, string Warning)[] cases =
        [
            (Slot("normal", "plain", "'quartz':[{'quantity':300}]", remain: 3), true, "3 left today"),
            // Short of quartz the button stays pressable: the draw controller then offers the purchase.
            (Slot("normal", "plain", "'quartz':[{'quantity':300}]", GachaErrCode.QUARTZ_INSUFFICIENT), true, "gacha_top.quartz_shortage.noti"),
            (Slot("normal", "plain", "'quartz':[{'quantity':300}]", GachaErrCode.ALREADY_DREW), false, "gacha_top.already_draw.noti"),
            (Slot("ticket", "quiet", "'item':[{'item_id':'vane-ticket','quantity':1}]", GachaErrCode.ITEM_INSUFFICIENT), false, "gacha_top.ticket_shortage.noti"),
            (Slot("arena", "quiet", "'item':[{'item_id':'arenamedal-n','quantity':10}]", GachaErrCode.ITEM_INSUFFICIENT), false, "gacha_arena.medal_shortage.noti"),
        ];
        // One button goes through all the cases, so a collider or a text that is not set again
        // shows up in the next one.
        var button = Button();
        // The first box says a warning and a slot's own note alike, in the one colour its template gives it.
        var colour = button._messageText.Color;
        foreach (var (slot, drawable, warning) in cases)
        {
            button.SetGachaButtonInfo(slot);
            // A warning with a dot in it is a text key and is looked up, while one without is the
            // literal text. A literal note added to the cases must therefore contain no dot.
            Assert.Equal((drawable, warning.Contains('.') ? Texts.Of(warning) : warning), (button.isDrawable, button.Warning));
            // The flag and the collider must agree, or the button would look one way and react
            // another.
            Assert.Equal(drawable, button.enabledCollider);
            Assert.Equal(colour, button._messageText.Color);
        }

        // The slot's own notes, with the draws left in the place of {0}; a locked button keeps whether it can be drawn.
        button.SetGachaButtonInfo(Slot("normal", "plain", "'quartz':[{'quantity':300}]", remain: 3));
        // The slot has 3 draws left, which turns the first note into its text. The second note has
        // no placeholder and stays as written, in the second box.
        Assert.Equal(("3 left today", "Once a day", GachaFireButton.ORANGE_BUTTON_SPRITE), (button.Warning, button._messageText2!.Text, button._baseSprite!.SpriteName));
        Assert.Equal("Draw 10", button._title.Text);
        // Hiding switches off both the flag and the collider. Showing must bring them back without
        // the slot being set again, so the button has to remember that it was drawable.
        button.HideGachaButton();
        Assert.False(button.isDrawable || button.enabledCollider);
        button.ShowGachaButton();
        Assert.True(button.isDrawable && button.enabledCollider);

        // A slot paid in bought quartz only says so, also when its list is empty (built here: over the wire it reads as absent).
        var paidOnly = Slot("normal", "quiet", "");
        paidOnly.consumptions.paid_quartz = [];
        button.SetGachaButtonInfo(paidOnly);
        // The mark for bought quartz hangs on the list being present, not on its length, so a cost
        // of zero still shows it.
        Assert.True(button._paidText!.Owner.Active);
        Assert.Equal(GachaFireButton.YELLOW_BUTTON_SPRITE, button._baseSprite.SpriteName);
    }

    [Fact]
    public void A_box_draw_is_refused_past_what_the_box_and_the_material_allow_and_says_when_the_next_box_is_open()
    {
        // A box in which a draw costs 5 tokens, so 50 tokens pay for ten draws and 20 for four.
        // The next flag says whether the following box is open.
        static UserBoxgachaInfo Box(int possession, int drawLimit, int remaining, bool next) => new(Parse<BoxgachaGetResponseDto>(
            $"'current_box_gacha_id':'b','draw_limit':{drawLimit},'is_next':{(next ? "true" : "false")},'num_of_gacha':3,'current_gacha_index':1," +
            $"'consumption':{{'exchange_material_id':'token','quantity':5,'possession_count':{possession},'consumption_display_name':'Token'}}," +
            $"'prize_list':[{{'quantity':10,'remaining':{remaining},'priority':1,'reward':{{'normal':{{'item':[{{'item_id':'lamp-oil','quantity':1}}]}}}}}}]"));
        (UserBoxgachaInfo Box, int Count, bool Drawable, string Warning)[] cases =
        [
            (Box(50, 10, 10, false), 10, true, ""),
            (Box(50, 10, 0, true), 1, false, "gacha_box.fireButton.empty"),
            // Ten draws cost 50 tokens: with 20 only four are paid for.
            (Box(20, 10, 10, false), 10, false, "gacha_box.fireButton.error"),
            // The box holds fewer than ten, though the tokens would pay: refused without a word.
            (Box(50, 3, 3, false), 10, false, ""),
            (Box(50, 10, 10, true), 1, true, "gacha_box.fireButton.skip"),
        ];
        // Two limits work apart from each other here: the tokens held divided by 5, and what the
        // box still allows. Being short of tokens gives the error text and an empty box its own
        // text. A count beyond the box's limit only disables the button.
        var button = Button();
        foreach (var (box, count, drawable, warning) in cases)
        {
            button.SetGachaButtonInfo(box, count);
            // The name of the token is handed to the lookup for texts that have a place for it.
            string expected = warning == "" ? "" : Texts.Of(warning, "Token");
            Assert.Equal((drawable, expected, count), (button.isDrawable, button.Warning, button.DrawCount));
            // The face is the screen's: the box's draw again of ten stays on the face its template gave it.
            Assert.Equal(GachaFireButton.YELLOW_BUTTON_SPRITE, button._baseSprite!.SpriteName);
        }

        // The box's own draw of many stands on the orange face by its template, the once on the yellow.
        var view = Templates.Find(BoxGachaContentView.PREFAB_PATH).Instantiate<BoxGachaContentView>(root.Placement);
        world.Engine.Step();
        // Unlike the slot path, setting a box leaves the face alone, so the colours have to be
        // right in the template itself.
        Assert.Equal((GachaFireButton.YELLOW_BUTTON_SPRITE, GachaFireButton.ORANGE_BUTTON_SPRITE),
            (view._onceButton._baseSprite!.SpriteName, view._multiButton._baseSprite!.SpriteName));
    }

    /// <summary>
    /// Several offers can hold at once, so the cases also fix which one wins: a step comes before
    /// the plain bonus, and a picture of its own before the ordinary balloon. A balloon leaves no
    /// text beside it.
    /// </summary>
    [Fact]
    public void A_series_advertises_its_bonus_by_its_kind_and_its_first_slot()
    {
        var plain = Master("'gacha_id':'m'");
        var bonus = Master("'gacha_id':'m','additional_reward':{'normal':{'item':[{'item_id':'glow-shard-m','quantity':1}]}}");
        var stepped = Master("'gacha_id':'m','step':2,'additional_reward':{'normal':{'item':[{'item_id':'glow-shard-m','quantity':1}]}}");
        var later = Master("'gacha_id':'m','step':1,'next_additional_reward_gacha_id':'m2'");
        var boxed = Master("'gacha_id':'m','additional_box_gacha':{'prize_list':[{'prize_id':'p','quantity':3}]}");
        var pictured = Master("'gacha_id':'m','additional_reward':{'normal':{'item':[{'item_id':'glow-shard-m','quantity':1}]}},'additional_reward_option':{'resource_id':'img_bonus'}");
        // The same slot before and after its draw. Only the error code and the number left differ,
        // 4 against 2, so a change in the result comes from those.
        var open = Slot("normal", "m", "", remain: 4);
        var drawn = Slot("normal", "m", "", GachaErrCode.ALREADY_DREW, remain: 2);
        (GachaSeriesInfo Series, int Slots, GachaSlotInfo Master, UserGachaSlotInfo First, Balloon Balloon, string? Text)[] cases =
        [
            (Series(GachaType.COMBINE, "Daily!"), 3, bonus, open, Balloon.NONE, null),
            (Series(GachaType.LIMITED_COUNT), 1, stepped, open, Balloon.STEP, null),
            (Series(GachaType.LIMITED_COUNT), 1, later, open, Balloon.NEXT, null),
            (Series(GachaType.LIMITED_COUNT), 1, boxed, open, Balloon.BOX, null),
            // Drawn, neither the box nor the bonus is offered, but what is left still is.
            (Series(GachaType.LIMITED_COUNT, "{0} left"), 1, boxed, drawn, Balloon.NONE, "2 left"),
            (Series(GachaType.NORMAL), 1, pictured, open, Balloon.SPEIFIED, null),
            (Series(GachaType.NORMAL), 1, bonus, open, Balloon.NORMAL, null),
            (Series(GachaType.NORMAL, "Come in"), 1, plain, open, Balloon.NONE, "Come in"),
            (Series(GachaType.NORMAL, "Come in"), 2, bonus, open, Balloon.NONE, null),
        ];
        // A combined series or one with a second slot shows neither balloon nor text, even when it
        // has both to offer. For the drawn slot, the 2 left fill the placeholder, which gives 2
        // left.
        foreach (var (series, slots, master, first, balloon, text) in cases)
            Assert.Equal((balloon, text), ContentView.PromotionOf(series, slots, master, first));
    }

    [Fact]
    public void The_headline_shows_the_cards_attribute_name_and_as_many_stars_as_its_rarity_on_its_own_panel()
    {
        // Built in code and not from a template, the headline has to be woken under the root
        // before its modules can be filled.
        var headline = CardHeadline.Build(400);
        headline.Owner.Wake(root.Placement);
        headline.SetUpModules(new CardInfo(Parse<CardMasterResponseData>("'card_id':'c','name':'First Lamp','attribute':1,'rarity':3")));

        Assert.Equal(("First Lamp", GameEnum.Attribute.BLUE.GetIconName(false), 0.6f), (headline.cardName.Text, headline.attributeIcon.SpriteName, headline.headlineBase.Color.A));
        // All five stars exist whatever the rarity. A rarity of three leaves the first three
        // opaque and fades the other two to nothing.
        Assert.Equal([1f, 1f, 1f, 0f, 0f], headline.rarityStars!.Select(star => star.Alpha));
        Assert.Same(headline.Owner.Get<Panel>(), headline.Panel);
    }

    [Theory]
    // A 2:3 card fills the height of a screen that is wider than that, and the width of one that is narrower.
    [InlineData(400, 640, 800 / 960f)]
    [InlineData(569, 640, 1f)]
    public void The_enlarged_card_fills_the_tighter_side_of_the_screen(float halfHeight, float width, float scale)
    {
        // At full scale the card is 640 wide and 960 high. A half height of 400 leaves 800, so the
        // scale is 800 / 960, about 0.83. A half height of 569 leaves 1138, more than 960, so the
        // width decides and the scale stays 1.
        var (centre, actual) = CardZoomView.GetCenterTransform(0, 0, halfHeight, width);
        // The pairs are compared with a small tolerance, because the scale comes from a division
        // of floats.
        Assert.Equal((0f, scale), (centre, actual), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f);
    }

    [Fact]
    public void A_reward_grid_steps_down_a_row_after_every_fourth_icon()
    {
        // The expected heights follow 150 * (n / 4 + 1) in whole numbers: 3 gives 150, 4 and 7
        // give 300, and 10 gives 450.
        Assert.Equal([150, 150, 300, 300, 450], new[] { 1, 3, 4, 7, 10 }.Select(RewardListContainer.GridHeight));
    }

    [Fact]
    public void An_opening_reward_glints_on_the_interface_layer_where_the_icon_stands_after_its_delay()
    {
        var glint = new SceneObject("glint") { Active = false, Layer = InterfaceRoot.DefaultLayer };
        // A looping emitter does not run out by itself, so the effect is still playing when the
        // test looks for it.
        glint.Add<ParticleEmitter>().Loops = true;
        // The glint is registered under the effect name that the icon asks for, which spares the
        // test the real effect file.
        CachingEffector.Instance.Prepare(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD, new Template("glint", glint), 1);
        // A display's objects keep the default layer; its widgets are drawn whatever their layer.
        var display = new SceneObject("Display", root.Placement) { Layer = 0 };
        var icon = Templates.Instantiate<GachaRewardIcon>(GachaRewardIcon.PREFAB_PATH, display.Placement);
        // A place away from the centre, so that an effect left at the origin would not pass the
        // position check.
        icon.Placement.LocalPosition = new Vector3(-150, 220, 0);
        icon.SetupItemIcon("glow-shard-m", 2);

        icon.StartRoutine(icon.Open(0.3f));
        world.Engine.Advance(0.2);
        // At 0.2 seconds the delay of 0.3 still runs, so nothing may play yet. The next 0.2
        // seconds carry it past the delay.
        Assert.Empty(CachingEffector.Instance.FindPlayingEffects());
        world.Engine.Advance(0.2);
        var played = Assert.Single(CachingEffector.Instance.FindPlayingEffects());
        // The icon's display is on layer 0, so the effect cannot simply take over its layer and
        // still pass.
        Assert.Equal(InterfaceRoot.DefaultLayer, Assert.Single(played.ParticleEntities).Owner.Layer);
        Assert.Equal(icon.Placement.Position, played.Placement.Position);
        // The effect has to keep its own size in the world, whatever scale the interface above the
        // icon has.
        Assert.Equal(Vector3.One, played.Placement.WorldScale);
        world.Engine.TakeErrors();
    }
    [Fact]
    public void A_prize_of_a_grid_opens_with_its_glint_at_once_when_asked_to()
    {
        var glint = new SceneObject("glint") { Active = false, Layer = InterfaceRoot.DefaultLayer };
        glint.Add<ParticleEmitter>().Loops = true;
        CachingEffector.Instance.Prepare(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD, new Template("glint", glint), 1);
        var grid = RewardListContainer.Build();
        grid.Placement.SetParent(root.Placement, false);
        var prize = Parse<GachaDrawResultOthersResponseData>("'reward_type':'item','item_id':'glow-shard-m','quantity':2");
        // Two equal prizes are set up so that opening the first can be told apart from opening
        // them all.
        grid.SetupItemList([new UserGachaResultOthersInfo(prize), new UserGachaResultOthersInfo(prize)]);

        // The rare moment that follows must find its icon already opening, glint and all.
        grid.ArenaRewardAppearAnimation(0);
        // The time is kept very short, because the effect must be there nearly at once and not
        // after a delay as in the test above.
        world.Engine.Advance(0.05);
        Assert.Single(CachingEffector.Instance.FindPlayingEffects());
        // Only the prize at index 0 was asked to open, so the second one must still be closed.
        Assert.False(grid.icons[1].isOpenDone);
        world.Engine.TakeErrors();
    }
}
