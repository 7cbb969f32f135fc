/*
 * Exercises the thumbnail controller, which shows cards, items, skills, abilities and rewards with
 * one picture and one overlay per kind. The tests fill a thumbnail through its update methods,
 * then read the overlay of the current kind, the texture and the button. Records come from a small
 * master given as JSON, and pictures from textures registered by name. The overlay changes at
 * once, but a picture not yet held arrives only as the engine is advanced, so tests that look at
 * the texture let time pass first.
 */
using GameEnum;
using Halden;
using Zuna.Api;
using static ZunaThumbnailController;

namespace Lumivane.Client.Tests.Ui;

/// <summary>Thumbnails over a small master, with pictures that arrive a few frames after they are asked for.</summary>
public sealed class ThumbnailTests : IDisposable
{
    /// <summary>
    /// The master's tables in the test world's notation, single-quoted and without outer braces.
    /// Names that the tests look up and do not find here stand for missing records.
    /// </summary>
    const string Items = """
        'item':{'data':[{'item_id':'oil','name':'Lamp oil','description':'Fills a lantern.'}]},
        'key_item':{'data':[{'key_item_id':'key1','name':'Bell key'}]},
        'exchange_material':{'data':[{'exchange_material_id':'vane','name':'Vane'}]}
        """;

    /// <summary>
    /// Owns the engine. As a field initialiser it runs before the constructor body, so the engine
    /// exists when the interface objects are made.
    /// </summary>
    readonly TestWorld world = new(Items);
    readonly InterfaceRoot root;

    public ThumbnailTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = InputManager.Instance;
        // The medium stamina picture is left out on purpose: the test of a failed load needs its
        // first request to find nothing. Adding it here would break that test.
        foreach (var name in new[] { "img_item_oil", "img_item_luna", "img_card_ann1_s", "img_item_stamina-s", "img_skill_attack", "img_ability_attack_sr" })
            BuiltIns.Add(name, new Lumivane.Engine.Rendering.Texture(2, 2));
    }

    TestEngine Engine => world.Engine;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// 130 is the size at which a thumbnail has scale 1; others are scaled from it.
    /// </summary>
    ZunaThumbnailController Thumbnail(int size = 130) => ZunaThumbnailController.Create(root.Owner, size);

    /// <summary>
    /// The name that the current kind's overlay asked for. It is set whether or not the picture has
    /// loaded, so it can be checked without advancing the clock or registering a texture.
    /// </summary>
    string? Shown(ZunaThumbnailController thumbnail) => thumbnail.overlays[thumbnail.thumbType].assetName;

    [Fact]
    public void A_thumbnail_scales_as_a_whole_and_lays_picture_plate_and_overlays_by_depth()
    {
        var small = Thumbnail(60);
        // The whole object is scaled, here by 60 / 130, about 0.4615, instead of the parts being
        // resized.
        Assert.Equal(60f / 130, small.localScale.X, 4);
        // A size of 0 gives the natural scale of 1, not an invisible thumbnail.
        small.SetSize(0);
        Assert.Equal(Vector3.One, small.localScale);

        small.SetDepth(10);
        // From a depth of 10 the picture gets 9 and the plate 7. The overlay's backing takes 8, so
        // it lies between the two, even though its overlay is made after the depth was set.
        Assert.Equal((9, 7), (small.baseTex.texture.Depth, small.background.Depth));
        small.UpdateLuna();
        var overlay = (ItemExtendThumbController)small.overlays[ThumbType.ITEM];
        Assert.Equal(10 - 2, overlay._bg.Depth);
    }

    [Theory]
    [InlineData(10, "img_item_stamina-s")]
    [InlineData(11, "img_item_stamina-m")]
    [InlineData(30, "img_item_stamina-l")]
    [InlineData(0, "img_item_stamina")]
    [InlineData(31, "img_item_stamina")]
    public void Stamina_pictures_follow_the_amount(int amount, string picture)
    {
        // 10 is the last small amount, 11 is already medium and 30 is still large. 0 and 31 lie
        // outside the bands and take the name without a suffix.
        var thumbnail = Thumbnail();
        thumbnail.UpdateStamina(amount);
        Assert.Equal(picture, Shown(thumbnail));
    }

    // The template fills both masks, and each picture takes its kind's once it has loaded: a skill's cut to its disc, an ability's
    // to its frame's chamfer, anything else drawn as it is.
    [Fact]
    public void Skill_and_ability_pictures_are_cut_by_their_masks_and_other_kinds_by_none()
    {
        var thumbnail = Thumbnail();
        Assert.Empty(FilledFields.Missing(thumbnail.Owner));
        Assert.Equal(ThumbnailMasks.SHADER, thumbnail.skillMaskMat.Shader?.Name);
        // Two separate materials, since a shared one could hold only one kind's mask at a time.
        Assert.NotSame(thumbnail.skillMaskMat, thumbnail.abilityMaskMat);

        thumbnail.UpdateSkillByAssetName("img_skill_attack");
        // The mask is put on when the picture arrives, so each change of kind is given time to
        // load before the material is read.
        Engine.Advance(0.5);
        Assert.Same(thumbnail.skillMaskMat, thumbnail.GetTexture().Material);
        thumbnail.UpdateAbility(AbilityEffectType.ATTACK, AbilityRarity.SR, WeaponType.SWORD, AbilityEffectValueType.RATE, 7, false);
        Engine.Advance(0.5);
        Assert.Same(thumbnail.abilityMaskMat, thumbnail.GetTexture().Material);
        Assert.Equal((118, 118), (thumbnail.GetTexture().Width, thumbnail.GetTexture().Height));
        thumbnail.UpdateItem("oil", null);
        Engine.Advance(0.5);
        // The same texture widget is reused, so the ability's mask must be taken off again for an
        // item.
        Assert.Null(thumbnail.GetTexture().Material);
    }

    [Fact]
    public void Overlays_are_made_once_per_kind_and_only_the_shown_one_is_active()
    {
        var thumbnail = Thumbnail();
        thumbnail.UpdateCard("ann1");
        var card = thumbnail.overlays[ThumbType.CARD];
        thumbnail.UpdateItem("oil", null);
        // The card's overlay is switched off but kept, which is why the next card fill finds the
        // very same object.
        Assert.False(card.gameObject.Active);
        thumbnail.UpdateCard("ann1");
        Assert.Same(card, thumbnail.overlays[ThumbType.CARD]);
        Assert.True(card.gameObject.Active);
        Assert.False(thumbnail.overlays[ThumbType.ITEM].gameObject.Active);
        // The fill by id resolves to the small picture's name, and the frame follows the card's
        // rarity.
        Assert.Equal("img_card_ann1_s", card.assetName);
        Assert.Equal("frame_rearity4", ((CardThumbController)card).frame.SpriteName);
    }

    // The level pulses down to nothing and back; hidden at its faint end (a list or screen switched off), it must not come back
    // unreadable with no pulse left to bring it up.
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void A_skill_level_hidden_mid_pulse_comes_back_readable(int level, bool atMax)
    {
        // The maximum level is 5, so level 3 writes to the ordinary label and level 5 to the one
        // for a finished skill. Both pulse, hence both cases.
        var skill = new Network.SkillInfo(TestWorld.Parse<SkillMasterResponseData>(
            "'skill_id':'dawn','name':'Dawn','skill_type':1,'icon_resource_id':'attack','max_level':5"));
        var thumbnail = Thumbnail();
        thumbnail.UpdateSkill(skill, level);
        var overlay = (SkillThumbController)thumbnail.overlays[ThumbType.SKILL];
        var label = atMax ? overlay._maxLabel : overlay._skillLabel;
        // Just past one long duration the pulse is near its lowest point. The check on alpha
        // proves that the thumbnail is hidden at the bad moment; without it the test could pass
        // for the wrong reason.
        Engine.Advance(ZunaCommonAnimation.LONG_DURATION + 0.1);
        Assert.True(label.Alpha < 0.1f, $"the pulse stands at {label.Alpha}, not at its faint end");

        // Off and on with no frame between, so the recovery has to come from the switching itself.
        thumbnail.Owner.Active = false;
        thumbnail.Owner.Active = true;
        Engine.Advance(1);
        Assert.True(label.IsEnabled);
        Assert.Equal(1f, label.Alpha);
    }


    [Theory]
    [InlineData(ZunaLabelColor.ColorType.SP_STRONG, false)]
    [InlineData(ZunaLabelColor.ColorType.SP_NORMAL_NUM, true)]
    public void An_item_count_takes_the_strong_label_only_in_the_strong_style(ZunaLabelColor.ColorType style, bool plain)
    {
        var thumbnail = Thumbnail();
        // The VALUE type joins its two strings with a slash, giving "2/5". The fill comes first
        // because it makes the overlay whose label the style then chooses.
        thumbnail.UpdateItem("oil", new(ItemExtendThumbController.ItemExtendType.VALUE, "2", "5"));
        thumbnail.UpdateItemExpandLabel(style);

        var overlay = (ItemExtendThumbController)thumbnail.overlays[ThumbType.ITEM];
        // One label is on and the other off; the two are separate objects, and the text is read
        // from the one that shows.
        Assert.Equal((plain, !plain), (overlay._nomalLabel.Owner.Active, overlay._strongLabel.Owner.Active));
        Assert.Equal("2/5", (plain ? overlay._nomalLabel : overlay._strongLabel).Text);
    }
    [Fact]
    public void A_picture_fades_in_when_it_arrives_and_a_failed_one_is_asked_for_again()
    {
        var thumbnail = Thumbnail();
        var results = new List<bool>();
        thumbnail.RegisterOnThumbComplete(results.Add);

        thumbnail.UpdateStamina(15);
        Engine.Advance(0.2);
        // A load that finds nothing still reports, with false, and leaves the texture hidden.
        Assert.Equal([false], results);
        Assert.False(thumbnail.GetTexture().IsEnabled);

        BuiltIns.Add("img_item_stamina-m", new Lumivane.Engine.Rendering.Texture(2, 2));
        // The same amount asks for the same name. The failed load must not count as held, or this
        // request would end without a picture.
        thumbnail.UpdateStamina(15);
        Engine.Advance(0.1);
        Assert.Equal([false, true], results);
        Assert.True(thumbnail.GetTexture().IsEnabled);
        // A tenth of a second in, the picture shows but the fade has not finished; 0.3 seconds
        // later it has.
        Assert.InRange(thumbnail.GetTexture().Alpha, 0, 0.99f);
        Engine.Advance(0.3);
        Assert.Equal(1, thumbnail.GetTexture().Alpha);
        Assert.Equal(94, thumbnail.GetTexture().Width);

        // The picture it holds is reported at once.
        thumbnail.UpdateStamina(12);
        Assert.Equal([false, true, true], results);
    }

    [Fact]
    public void A_card_picture_to_load_shows_only_once_it_arrives()
    {
        var thumbnail = Thumbnail();
        thumbnail.UpdateCardByAssetName("img_card_ann1_s", 3, GameEnum.Attribute.RED);
        // Checked in the same frame as the fill: an empty or earlier picture must not flash up
        // while the load is under way.
        Assert.False(thumbnail.GetTexture().IsEnabled);
        Engine.Advance(0.1);
        Assert.True(thumbnail.GetTexture().IsEnabled);
    }

    [Fact]
    public void A_reward_of_item_and_quartz_labels_the_item_that_it_shows()
    {
        var thumbnail = Thumbnail();
        // The reward has both an item and quartz, and a quantity of 3 beside a range of 5 to 10.
        var reward = TestWorld.Parse<RewardDto>("'normal':{'item':[{'item_id':'oil','quantity':3,'min':5,'max':10}],'quartz':[{'quantity':50}]}");

        thumbnail.UpdateReward(reward);
        thumbnail.UpdateRewardExpand(reward);

        var overlay = (ItemExtendThumbController)thumbnail.overlays[ThumbType.ITEM];
        // Picture and label must both come from the item. With a range given, the label shows its
        // upper end, x10, not the quantity.
        Assert.Equal(("img_item_oil", "x10"), (overlay.assetName, overlay._nomalLabel.Text));
    }

    [Fact]
    public void A_luna_reward_shows_its_maximum_and_a_set_shows_nothing()
    {
        var thumbnail = Thumbnail();
        var luna = TestWorld.Parse<RewardDto>("'normal':{'point':[{'type':4,'min':0,'max':100,'quantity':0}]}");
        thumbnail.UpdateReward(luna);
        var overlay = (ItemExtendThumbController)thumbnail.overlays[ThumbType.ITEM];
        // The fill alone already labels luna with its maximum of 100, though the quantity is 0.
        // The expand call that follows must leave that text as it is.
        Assert.Equal(("img_item_luna", "x100"), (overlay.assetName, overlay._nomalLabel.Text));
        thumbnail.UpdateRewardExpand(luna);
        Assert.Equal("x100", overlay._nomalLabel.Text);

        var other = Thumbnail();
        var set = TestWorld.Parse<RewardDto>("'normal':{'set':[{'set_id':'s'}],'item':[{'item_id':'oil','quantity':3}]}");
        other.UpdateReward(set);
        other.UpdateRewardExpand(set);
        // A set in the reward stops the fill altogether: the item beside it is not shown either,
        // and no overlay is made.
        Assert.Empty(other.overlays);
    }

    // The training block's own ability record takes the training fill, the normal block's the ordinary one.
    [Theory]
    [InlineData("normal", true)]
    [InlineData("training", false)]
    public void A_blocks_ability_shows_a_value_and_a_popup_unless_it_is_a_trainings(string block, bool ordinary)
    {
        var thumbnail = Thumbnail();
        thumbnail.ActiveDetailWindow(true);
        var reward = TestWorld.Parse<RewardDto>($"'{block}':{{'ability':[{{'effect_type':0,'rarity':4,'value_type':1,'base_value':7}}]}}");

        // The two blocks go to different overloads: a training block is passed by itself, an
        // ordinary reward whole.
        if (reward.training != null)
            thumbnail.UpdateReward(reward.training);
        else
            thumbnail.UpdateReward(reward);

        var overlay = (AbilityThumbController)thumbnail.overlays[ThumbType.ABILITY];
        // An ordinary ability has a value text and a long press; a training one has neither.
        Assert.Equal((ordinary, ordinary), (overlay._valueLabel.Text.Length > 0, thumbnail.button.hasLongPressAction));
        // Only the last part of the asset name is compared, as a folder may stand before it.
        Assert.Equal("img_ability_attack_sr", Path.GetFileName(overlay.assetName));
    }

    [Fact]
    public void A_long_press_opens_the_detail_popup_and_swallows_the_click()
    {
        var thumbnail = Thumbnail();
        _ = ScreenManager.Instance;
        // Set before the fill, because the fill is what gives the button its long press.
        thumbnail.ActiveDetailWindow(true);
        bool clicked = false;
        thumbnail.button.onClick = () => clicked = true;
        thumbnail.UpdateItem("oil", null);
        Engine.Step();

        // The thumbnail stands at the root's origin, so the middle of the interface is on it.
        InputFeed.MoveMouse(root.UnitsToPixels(Vector2.Zero));
        InputFeed.PressMouse();
        // Held for 0.6 seconds, long enough to count as a long press. The release afterwards must
        // then not be taken as a click.
        Engine.Advance(0.6);
        InputFeed.ReleaseMouse();
        Engine.Advance(0.5);

        Assert.False(clicked);
        // The popup is looked for under the root, not under the thumbnail, and there must be
        // exactly one.
        var popup = Assert.Single(root.Owner.GetAllInChildren<ThumbDetailWindow>());
        Assert.Equal(("Lamp oil", "Fills a lantern."), (popup.content._itemName.Text, popup.content._itemDescription.Text));
    }

    [Fact]
    public void A_missing_record_drops_the_detail_popup_of_the_thing_shown_before_and_a_fill_without_its_data_keeps_it()
    {
        var thumbnail = Thumbnail();
        thumbnail.ActiveDetailWindow(true);
        thumbnail.UpdateItem("oil", null);
        Assert.True(thumbnail.button.hasLongPressAction);
        thumbnail.UpdateItem("no such item", null);
        // A long press kept from the lamp oil would now describe a thing that is no longer shown.
        Assert.False(thumbnail.button.hasLongPressAction);

        thumbnail.UpdateMaterial("vane", null);
        Assert.True(thumbnail.button.hasLongPressAction);
        thumbnail.UpdateMaterial("no such material", null);
        Assert.False(thumbnail.button.hasLongPressAction);

        thumbnail.UpdateCard("ann1");
        Assert.True(thumbnail.button.hasLongPressAction);
        // The cast picks the overload for a card record over the one that takes an id. Without a
        // record the popup goes, but the picture of the last card stays.
        thumbnail.UpdateCard((Network.CardInfo?)null, false);
        thumbnail.UpdateCardBase(null);
        Assert.False(thumbnail.button.hasLongPressAction);
        Assert.Equal("img_card_ann1_s", Shown(thumbnail));

        // A key item that the master lacks has no popup data; the stamina has none at all.
        thumbnail.UpdateItem("oil", null);
        thumbnail.UpdateKeyItem("no such key", false);
        thumbnail.UpdateStamina(15);
        // The oil's popup survives both fills: these kinds leave the long press as it was when
        // they have no data, unlike a missing item, material or card.
        Assert.True(thumbnail.button.hasLongPressAction);
    }
}
