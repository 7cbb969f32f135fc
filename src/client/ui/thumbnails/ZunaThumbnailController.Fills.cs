/*
 * Fills the thumbnail with one thing, such as a card, an ability, an item, a currency, a skill or
 * a dress. A typical method gives Fill a ThumbType, a factory for the overlay, a callback that
 * writes the data into it and, where there is a detail popup, a callback that prepares the popup
 * and returns the action that opens it. Overloads that take an id look the record up in the master
 * data first. Overlays are kept in thumbTypes by kind, so a method can reach one again after its
 * fill; UpdateItemBase goes round Fill and loads the picture itself.
 */
using GameEnum;
using Network;
using Zuna.Api;
using static ItemExtendThumbController;

public sealed partial class ZunaThumbnailController
{
    static IMasterInfo Master => ZunaDataManager.GetMaster();

    /// <summary>
    /// Shared by the things drawn with the item overlay. It returns that overlay so that a caller
    /// can add an amount once the fill has run.
    /// </summary>
    ItemExtendThumbController Item(Action<ItemExtendThumbController> fill, Func<ItemExtendThumbController, Action?>? window = null) =>
        Fill(ThumbType.ITEM, ItemExtendThumbController.Create, fill, window, ThumbType.ITEM);

    /// <summary>
    /// Makes the popup callback for things that have no record to pass on: the type alone is the
    /// popup's data. The outer call fixes the type; the inner one runs later, with the overlay.
    /// </summary>
    static Func<ItemExtendThumbController, Action?> ItemWindow(ThumbDetailWindow.ContentType type) => overlay =>
    {
        overlay.SetWindowData(type);
        return overlay.ShowDetailWindow;
    };

    public void UpdateCard(CardInfo? card, bool showNumber)
    {
        // Has to come before the null test: a null card ends the method, and a long press would
        // otherwise still open the popup of the thing shown before.
        if (_isShowDetailWindow)
            button.onLongPress = null;
        if (card == null)
            return;
        Fill(ThumbType.CARD, CardThumbController.Create, overlay => overlay.UpdateCard(card, showNumber), window: overlay =>
        {
            overlay.SetWindowData(card);
            return overlay.ShowDetailWindow;
        }, post: ThumbType.CARD);
    }

    public void UpdateCard(CardInfo? card, int phase, int level, bool isAllMax)
    {
        if (card != null)
            Fill(ThumbType.CARD, CardThumbController.Create, overlay => overlay.UpdateCard(card, phase, level, isAllMax), post: ThumbType.CARD);
    }

    /// <summary>A player's card: the master card first, then its level, limit break and lock.</summary>
    public void UpdateCard(UserCardInfo? userCard)
    {
        if (userCard?.masterCard is not { } master)
            return;
        // Both fills work on the CARD kind, and the order matters: the first supplies the popup
        // callback, and the second writes the player's values over the master card's.
        UpdateCard(master, false);
        Fill(ThumbType.CARD, CardThumbController.Create, overlay => overlay.UpdateCard(userCard), post: ThumbType.CARD);
    }

    public void UpdateCard(CardInfo? cardInfo)
    {
        // This test comes before the two-argument overload's own, so a null card changes nothing
        // here, not even the long press.
        if (cardInfo != null)
            UpdateCard(cardInfo, false);
    }

    public void UpdateCard(string? cardId)
    {
        if (Master.GetCardInfo(cardId) is { } card)
            UpdateCard(card, false);
    }

    /// <summary>The bare card picture in its rarity frame.</summary>
    public void UpdateCardBase(CardInfo? cardInfo)
    {
        if (cardInfo == null)
            return;
        // Must come before the lookup below, which relies on this fill having put a card overlay
        // under CARD in thumbTypes.
        UpdateCard(cardInfo, false);
        ((CardThumbController)thumbTypes[ThumbType.CARD]).Enable(false);
    }

    public void UpdateCardByAssetName(string assetName, int rarity, WeaponType weapon, GameEnum.Attribute attr, int level) =>
        Fill(ThumbType.CARD, CardThumbController.Create, overlay => overlay.UpdateCardByAssetName(assetName, rarity, weapon, attr, level),
            post: ThumbType.CARD, activateFirst: false);

    public void UpdateCardByAssetName(string assetName, int rarity, GameEnum.Attribute attr) =>
        Fill(ThumbType.CARD, CardThumbController.Create, overlay => overlay.UpdateCardByAssetName(assetName, rarity, attr), post: ThumbType.CARD);

    public void UpdateCardByAssetName(string assetName, int rarity) =>
        Fill(ThumbType.CARD, CardThumbController.Create, overlay => overlay.UpdateCardByAssetName(assetName, rarity), post: ThumbType.CARD);

    /// <summary>An ability of a reward, by its effect, or by its own picture when it has one.</summary>
    public void UpdateAbility(RewardNormalAbilityResponseData? abilityData)
    {
        if (_isShowDetailWindow)
            button.onLongPress = null;
        if (abilityData == null)
            return;
        var valueType = GameEnumExtend.GetEffectValueType(abilityData.value_type);
        Fill(ThumbType.ABILITY, AbilityThumbController.Create, overlay => FillAbility(overlay, abilityData, valueType, abilityData.base_value),
            window: overlay =>
            {
                overlay.SetWindowData(abilityData);
                return overlay.ShowDetailWindow;
            }, post: ThumbType.ABILITY);
    }

    /// <summary>An ability of a training reward: no value and no detail popup.</summary>
    public void UpdateAbility(RewardTrainingAbilityResponseData? abilityData)
    {
        if (abilityData == null)
            return;
        Fill(ThumbType.ABILITY, AbilityThumbController.Create, overlay => FillAbility(overlay, abilityData, AbilityEffectValueType.NONE, 0),
            post: ThumbType.ABILITY);
    }

    /// <summary>
    /// Takes IRewardAbility so that normal and training rewards can share it; the value comes
    /// separately because the training caller passes NONE and 0. A null or empty resource_id
    /// selects the overload by effect type, a filled one the overload by picture name.
    /// </summary>
    static void FillAbility(AbilityThumbController overlay, IRewardAbility data, AbilityEffectValueType valueType, int baseValue)
    {
        if (string.IsNullOrEmpty(data.resource_id))
            overlay.UpdateAbility(data.effect_type, data.rarity, data.weapon_type, valueType, baseValue, false);
        else
            overlay.UpdateAbility(data.resource_id, data.rarity, data.weapon_type, valueType, baseValue, false);
    }

    public void UpdateAbility(AbilityEffectType effectType, AbilityRarity rarity, WeaponType weaponType, AbilityEffectValueType valueType,
        int baseValue, bool locked) =>
        Fill(ThumbType.ABILITY, AbilityThumbController.Create,
            overlay => overlay.UpdateAbility(effectType, rarity, weaponType, valueType, baseValue, locked), post: ThumbType.ABILITY);

    /// <summary>
    /// The record serves the popup only: the picture and its marks come from the other arguments.
    /// With a null record the window callback is null too, so there is no popup action.
    /// </summary>
    public void UpdateAbility(string resourceId, AbilityRarity rarity, WeaponType weaponType, AbilityEffectValueType valueType, int baseValue,
        bool locked, RewardNormalAbilityResponseData? abilityData) =>
        Fill(ThumbType.ABILITY, AbilityThumbController.Create,
            overlay =>
            {
                if (abilityData != null)
                    overlay.SetWindowData(abilityData);
                overlay.UpdateAbility(resourceId, rarity, weaponType, valueType, baseValue, locked);
            },
            window: abilityData == null ? null : overlay => overlay.ShowDetailWindow, post: ThumbType.ABILITY);

    public void UpdateAbility(UserAbilityInfo? abilityInfo, bool hideLockIcon)
    {
        if (abilityInfo != null)
            Fill(ThumbType.ABILITY, AbilityThumbController.Create, overlay => overlay.UpdateAbility(abilityInfo, hideLockIcon), post: ThumbType.ABILITY);
    }

    // An id that the master data lacks still drops the detail popup of the thing shown before.
    public void UpdateItem(string? itemId, ExtendItemParam? extendParam) => UpdateItem(Master.GetItemInfo(itemId), extendParam);

    public void UpdateItem(ItemInfo? info, ExtendItemParam? extendParam)
    {
        if (_isShowDetailWindow)
            button.onLongPress = null;
        if (info == null)
            return;
        Item(overlay =>
        {
            // Clears the optional parts before the new data is written, so that those of an
            // earlier item do not stay beside it.
            overlay.Initialize();
            overlay.UpdateItem(info, extendParam);
        }, overlay =>
        {
            overlay.SetWindowData(info);
            return overlay.ShowDetailWindow;
        });
    }

    public void UpdateMaterial(string? exchangeMaterialId, int? quantity) => UpdateMaterial(Master.GetMaterialInfo(exchangeMaterialId), quantity);

    public void UpdateMaterial(ExchangeMaterialInfo? info, int? quantity)
    {
        // As in UpdateItem, an unknown id arrives here as null and must still drop the earlier
        // popup.
        if (_isShowDetailWindow)
            button.onLongPress = null;
        if (info == null)
            return;
        Fill(ThumbType.EXCHANGE_MATERIAL, ExchangeMaterialThumbController.Create, overlay =>
        {
            overlay.Initialize();
            overlay.UpdateExchangeMaterial(info, quantity);
        }, window: overlay =>
        {
            overlay.SetWindowData(info);
            return overlay.ShowDetailWindow;
        }, post: ThumbType.EXCHANGE_MATERIAL);
    }

    public void UpdateQuartz(ExtendItemParam? param)
    {
        // The parameter is applied to the overlay that Item returns, after the fill, so it has the
        // last word. With null the fill's own result stands.
        var overlay = Item(overlay => overlay.UpdateQuartz(), ItemWindow(ThumbDetailWindow.ContentType.QUARTZ));
        if (param != null)
            overlay.UpdateExtendParam(param);
    }

    public void UpdateLuna() => Item(overlay => overlay.UpdateLuna(), ItemWindow(ThumbDetailWindow.ContentType.LUNA));

    /// <summary>
    /// Gives no popup callback, as with the coin and the premium gift below.
    /// </summary>
    public void UpdateStamina(int amount) => Item(overlay => overlay.UpdateStamina(amount));

    public void UpdateSupport() => Item(overlay => overlay.UpdateSupport(), ItemWindow(ThumbDetailWindow.ContentType.SUPPORT));

    public void UpdateVaneCoin() => Item(overlay => overlay.UpdateVaneCoin());

    public void UpdatePremiumGift() => Item(overlay => overlay.UpdatePremiumGift());

    public void UpdateStory(ExtendItemParam? param) => WithParam(Item(overlay => overlay.UpdateStory()), param);

    public void UpdateSubMember(ExtendItemParam? param) => WithParam(Item(overlay => overlay.UpdateSubMember()), param);

    public void UpdateVoice(ExtendItemParam? param) => WithParam(Item(overlay => overlay.UpdateVoice()), param);

    static void WithParam(ItemExtendThumbController overlay, ExtendItemParam? param)
    {
        if (param != null)
            overlay.UpdateExtendParam(param);
    }

    /// <summary>A key item; with <paramref name="userHas"/>, the number that the player owns, 0 when none.</summary>
    public void UpdateKeyItem(string keyItemId, bool userHas)
    {
        var overlay = Item(overlay => overlay.UpdateKeyItem(keyItemId, null), overlay =>
        {
            // A key item that the master data lacks gives no popup action, while the fill above
            // still receives its id.
            if (Master.GetKeyItem(keyItemId) is not { } info)
                return null;
            overlay.SetWindowData(info);
            return overlay.ShowDetailWindow;
        });
        // Written after the fill so that it is not overwritten. A player who owns 3 gets a
        // quantity of 3, and one without a record gets 0.
        if (userHas)
            overlay.UpdateExtendParam(ExtendItemParam.Quantity(ZunaDataManager.GetUser().GetUserKeyItem(keyItemId)?.quantity ?? 0));
    }

    public void UpdateSkillByAssetName(string assetName) =>
        Fill(ThumbType.SKILL, SkillThumbController.Create, overlay => overlay.UpdateSkillByAssetName(assetName), post: ThumbType.SKILL);

    public void UpdateSkill(SkillInfo? skill, int level)
    {
        if (skill != null)
            Fill(ThumbType.SKILL, SkillThumbController.Create, overlay => overlay.UpdateSkill(skill, level), post: ThumbType.SKILL);
    }

    public void UpdateDress(string dressId) =>
        Fill(ThumbType.DRESS, DressThumbController.Create, overlay => overlay.UpdateDress(dressId, false), post: ThumbType.DRESS);

    /// <summary>
    /// Uses the same overlay class as UpdateDress under a key of its own, so the size and shadow
    /// set here do not touch the plain dress overlay in thumbTypes.
    /// </summary>
    public void UpdateDressReward(string dressId, bool hasCharaIcon) =>
        Fill(ThumbType.DRESS_REWARD, DressThumbController.Create, overlay =>
        {
            overlay.UpdateDress(dressId, hasCharaIcon);
            overlay.SetThumbSize(DEFAULT_SIZE);
            overlay.ActiveShadow(false);
        }, window: overlay =>
        {
            overlay.SetWindowData(dressId);
            return overlay.ShowDetailWindow;
        }, post: ThumbType.DRESS_REWARD);

    public void UpdateNewDress(string dressId) =>
        Fill(ThumbType.DRESS, NewDressThumbController.Create, overlay => overlay.UpdateDress(dressId));

    public void UpdateNewDressStory() => Fill(ThumbType.DRESS, NewDressThumbController.Create, overlay => overlay.UpdateDressStory());

    /// <summary>A point reward by its kind; luna shows its amount from 1 up.</summary>
    public void UpdatePoint(PointType pointType, int value)
    {
        // A point type other than these three matches no case and leaves the thumbnail as it was.
        switch (pointType)
        {
            case PointType.STAMINA:
                UpdateStamina(value);
                break;
            case PointType.SUPPORT:
                UpdateSupport();
                break;
            case PointType.LUNA:
                UpdateLuna();
                // UpdateLuna has just filled the item overlay, so the entry under ITEM exists. A
                // value of 0, which UpdateReward passes for a RewardInfo, adds no quantity; 50
                // adds a quantity of 50.
                if (value >= 1)
                    ((ItemExtendThumbController)thumbTypes[ThumbType.ITEM]).UpdateExtendParam(ExtendItemParam.Quantity(value));
                break;
        }
    }

    /// <summary>The bare item picture, without overlay or plate.</summary>
    public void UpdateItemBase(string itemId)
    {
        if (Master.GetItemInfo(itemId) is not { } info)
            return;
        var overlay = CreateOrGetSubController(ThumbType.ITEM, ItemExtendThumbController.Create);
        ActiveThumbType(ThumbType.ITEM);
        ActiveBackground(false);
        // The overlay is filled only so that it chooses a picture: assetName is read after this
        // call, and the overlay itself is switched off.
        overlay.UpdateItem(info, null);
        overlay.gameObject.Active = false;
        // A failed load skips SetTex, but onThumbComplete still hears of it. If another picture is
        // requested while this one loads, the loader replaces this callback and neither step runs.
        baseTex.LoadAsset(overlay.assetName, success =>
        {
            if (success)
                SetTex(ThumbType.ITEM);
            onThumbComplete?.Invoke(success);
        });
    }

    /// <summary>
    /// Creates the item overlay when there is none yet, and does not switch the thumbnail to the
    /// ITEM kind.
    /// </summary>
    public void UpdateItemExpandLabel(ZunaLabelColor.ColorType colorType) =>
        CreateOrGetSubController(ThumbType.ITEM, ItemExtendThumbController.Create).UpdateLabelColor(colorType);
}
