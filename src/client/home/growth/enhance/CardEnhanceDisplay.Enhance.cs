/*
 * Takes a chosen enhancement from the button press to the result, and fills the choice by itself
 * on request. A press on the enhance button goes by the current tab to a confirmation window,
 * whose OK starts a coroutine that sends the material ids and then hands the card before and after
 * to ShowResult. The screen stays busy from the request until the result opens, or until
 * ShowResult makes it usable again. The recommendation reads the player's limits from a window and
 * writes to the same selections that taps use, so caps, masks and buttons follow the usual path.
 */
using GameEnum;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

public sealed partial class CardEnhanceDisplay
{
    // ---- The enhancement ----------------------------------------------------------------------------------------------------

    public void OnEnhanceButton()
    {
        // Nothing starts without a base card, or when both selections hold something; a request
        // carries either cards or items.
        if (baseCard == null || (selectCards.Count > 0 && selectItems.Values.Any(count => count > 0)))
            return;
        if (currentEnhanceType == EnhanceType.ITEM)
            OnEnhanceByItem();
        else
            OnEnhanceByCard();
    }

    /// <summary>
    /// Asks for confirmation before feeding the chosen cards. The rare and the ordinary window
    /// differ only in how the OK button is made; cancel, opening and Confirm are shared.
    /// </summary>
    void OnEnhanceByCard()
    {
        // ToList takes the ids now, so clearing or changing selectCards while the window is open
        // does not alter what Confirm sends.
        var materials = selectCards.Select(card => card.id).ToList();
        if (materials.Count == 0)
            return;
        // One card of rarity 3 or more is enough for the warning: rarities 1, 2 and 3 together
        // bring it up, 1 and 2 alone do not.
        bool rare = selectCards.Any(card => card.masterCard.rarity >= RARITY_BORDER);
        ZunaCommonWindowBase window;
        if (rare)
        {
            var warning = CardEnhanceRareWindow.Create(Owner, selectCards, skillController.isSkillUp);
            AddRareOKButton(warning, () => Confirm(warning));
            window = warning;
        }
        else
        {
            window = CardEnhanceWindow.Create(Owner, EnhanceType.MEMBER, materials.Count, skillController.isSkillUp);
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => Confirm(window));
        }
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.ButtonEnabled = false;
            window.Close();
        });
        window.Open();

        void Confirm(ZunaCommonWindowBase shown)
        {
            // The buttons go off before the request starts, so a second press on the closing
            // window cannot send the same materials again.
            shown.ButtonEnabled = false;
            StartRoutine(_OnEnhanceByCard(materials));
            shown.Close();
        }
    }

    /// <summary>
    /// The rarity warning's OK: a standard orange button on the window's base at its right, handed to the window, which keeps it off
    /// until the warning is ticked.
    /// </summary>
    public static ZunaWindowButton AddRareOKButton(CardEnhanceRareWindow warning, Action onClick)
    {
        var ok = ZunaWindowButton.CreateWindowButton(warning.baseSprite.Owner);
        ok.playSEType = ZunaButtonBase.ButtonSEType.OK;
        ok.SetButtonColor(ZunaWindowButton.ButtonColor.ORANGE);
        ok.Setup(warning.baseSprite.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, Localize.Get("ui.popup.ok"), onClick);
        // The button is registered twice: as one of the window's buttons, and as the OK that the
        // window switches with its tick.
        warning.AddWindowButton(ok);
        warning.SetOKButton(ok);
        return ok;
    }

    void OnEnhanceByItem()
    {
        // The request wants one id per unit, so 3 of item A and 2 of item B become A, A, A, B, B.
        // A count of 0 adds nothing, and Math.Max keeps a negative count from making Repeat throw.
        var materials = selectedItems.SelectMany(entry => Enumerable.Repeat(entry.Key.itemId, Math.Max(entry.Value, 0))).ToList();
        if (materials.Count == 0)
            return;
        var window = CardEnhanceWindow.Create(Owner, EnhanceType.ITEM, materials.Count, skillController.isSkillUp);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            window.ButtonEnabled = false;
            StartRoutine(_OnEnhanceByItem(materials));
            window.Close();
        });
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.ButtonEnabled = false;
            window.Close();
        });
        window.Open();
    }

    /// <summary>
    /// Sends the cards and waits for the answer. It needs a base card, which OnEnhanceButton has
    /// checked before the window opened.
    /// </summary>
    IEnumerator _OnEnhanceByCard(List<string> materials)
    {
        // Made before the request, to serve as the "before" side of the result; its id also finds
        // the card again afterwards.
        var card = new UserCardInfo(baseCard!);
        bool great = false;
        SetBusy(true);
        var connection = new CardEnhanceByCardConnection(card.id, materials, (response, missions) =>
        {
            if (response == null)
                return false;
            // For cards, any success type other than SUCCESS counts as great.
            great = response.success_type != CardSuccessType.SUCCESS;
            missionHelper?.UpdateCheckedMission(missions, false);
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess)
        {
            // Busy is left on here, because the player is taken to the title scene and this screen
            // is not used further.
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        ShowResult(card, great, IGNORE_OVERRIDE_BACK_STATES);
    }

    /// <summary>
    /// Runs like the card request, with one id per item unit; great is set only by the success type
    /// GREAT.
    /// </summary>
    IEnumerator _OnEnhanceByItem(List<string> materials)
    {
        var card = new UserCardInfo(baseCard!);
        bool great = false;
        SetBusy(true);
        var connection = new CardEnhanceByItemConnection(card.id, materials, (response, missions) =>
        {
            if (response == null)
                return false;
            missionHelper?.UpdateCheckedMission(missions, false);
            great = response.success_type == CardSuccessType.GREAT;
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        ShowResult(card, great, [State.CARD_ENHANCE_ANIMATION]);
    }

    /// <summary>Hands the card before and after to the result, which opens this display again on the item tab with the card.</summary>
    void ShowResult(UserCardInfo before, bool great, State[] unrecorded)
    {
        // Looks the card up again by id to get its state after the enhancement; if the user or the
        // card cannot be found, the card from before stands in.
        var after = ZunaDataManager.GetUser()?.GetUserCard(before.id) ?? before;
        var back = new CardEnhanceParameter(after, ScrollPosition);
        // The place this screen was opened from is carried along, so that the way back survives
        // the trip through the result.
        if (cardEnhanceParameter != null)
            (back.returnParam, back.fromState) = (cardEnhanceParameter.returnParam, cardEnhanceParameter.fromState);
        // Without a recorded origin the previous display becomes one, unless the caller listed it:
        // recording the animation would send the back button to a result already seen.
        if (back.fromState == null && !unrecorded.Contains(manager.prevState))
            back.fromState = manager.prevState;
        var pass = new CardEnhancedAnimationParameter(before, after) { isSuccessGreat = great, returnParameter = back };
        if (!manager.SwitchDisplayBlack(State.CARD_ENHANCE_ANIMATION, pass))
        {
            // The result could not open: the screen shows the card as the server now holds it and can be used again.
            baseCard = after;
            Reset();
            uiController.SetBaseUI(after);
            SetBusy(false);
            StartRoutine(SetCardList(true));
        }
    }

    // ---- The automatic choice -----------------------------------------------------------------------------------------------

    public void OnRecommendButton()
    {
        if (baseCard == null)
            return;
        if (currentEnhanceType == EnhanceType.ITEM)
        {
            // The choices in the window are read on OK, before it closes; cancel only closes it
            // and leaves the selection as it was.
            var window = CardRecommendItemWindow.Create(Owner);
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                OnRecommendItem(window.GetStatus());
                window.Close();
            });
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
            window.Open();
        }
        else
        {
            var window = CardRecommendCardWindow.Create(Owner);
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                var (rare1, rare2, lv1) = window.GetStatus();
                OnRecommendCard(rare1, rare2, lv1);
                window.Close();
            });
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
            window.Open();
        }
    }

    /// <summary>
    /// Chooses the cards that give the most experience until the cap would be reached, through the ordinary tap. End-content cards
    /// are left out of the candidates, since the tap refuses them and they would leave the choice short.
    /// </summary>
    public void OnRecommendCard(bool rare1, bool rare2, bool lv1)
    {
        if (baseCard is not { } card)
            return;
        // Silences ClickCard for the whole run; otherwise each of up to ten cards would play the
        // tap sound.
        isRecommendSelect = true;
        Reset();
        uiController.SetMaterial(card, selectCards);
        // No rarity ticked means rarities 1 to 4. With a tick, only the ticked ones are
        // candidates.
        HashSet<int> rarities = !rare1 && !rare2 ? [1, 2, 3, 4] : [];
        if (rare1)
            rarities.Add(1);
        if (rare2)
            rarities.Add(2);
        // An empty main list is the sign that the deck ids have not been collected yet. ExistsDeck
        // below would let deck cards through without them.
        if (deckMainCards.Count == 0)
        {
            var (main, sub) = CardDisplayUtil.CollectDeckCardIds();
            deckMainCards.AddRange(main);
            deckSubCards.AddRange(sub);
        }
        // Experience still missing to the first point of the cap level: a cap starting at 5000 and
        // a card at 4200 give 800. At 0 or less the loop below stops before its first card.
        int needed = CardExpDefine.GetLevelMinMax(card.masterCard, card.GetCurrentMaxLevel()).Min - card.exp;
        var candidates = virtualCards.OfType<CardThumbVirtualCell>()
            .Where(cell => cell.userCard is { } other && other.id != card.id && !ExistsDeck(other.id) && !other.locked
                && !other.masterCard.isEndContentCard && (!lv1 || other.level == 1) && rarities.Contains(other.masterCard.rarity))
            .OrderByDescending(cell => cell.userCard!.sortKey.enhanceExp)
            .ToList();
        // Picks greedily, testing before each card. With 800 needed and gains of 500, 400 and 300
        // it takes the first two, since 500 is too little and 900 is enough. The list is settled
        // before the first tap changes the selection.
        var chosen = new List<CardThumbVirtualCell>();
        foreach (var cell in candidates)
        {
            if (chosen.Count >= MAX_MEMBER_SELECT_NUM || CalcEnhanceExp(chosen.Select(pick => pick.userCard!)) >= needed)
                break;
            chosen.Add(cell);
        }
        foreach (var cell in chosen)
            ClickCard(cell);
        // Needed when no card was chosen: no tap has then redrawn the grid, which would still show
        // the marks from before Reset.
        SetCardMask(true);
        isRecommendSelect = false;
    }

    /// <summary>
    /// Fills the cap with experience items, the larger or the smaller first, taking no further kind once five are chosen, then gives
    /// back what the cap does not need of the earlier kinds.
    /// </summary>
    public void OnRecommendItem(bool higher)
    {
        if (baseCard == null)
            return;
        var experience = itemVirtuals.Select(cell => cell.item).Where(item => item.item?.effect.category == ItemCategory.CARD_EXP).ToList();
        // Skill items already in the selection are set to 0 through SelectItem, which also redraws
        // their rows; the Reset below changes only the data.
        foreach (var skill in itemVirtuals.Select(cell => cell.item).Where(item => item.item?.effect.category == ItemCategory.SKILL_LEVEL))
        {
            if (selectItems.ContainsKey(skill))
                SelectItem(skill, 0);
        }
        Reset();
        var ordered = higher
            ? experience.OrderByDescending(item => item.item?.effect.exp ?? 0).ToList()
            : experience.OrderBy(item => item.item?.effect.exp ?? 0).ToList();
        var kinds = new List<UserItemInfo>();
        foreach (var item in ordered)
        {
            if (IsReachMaxLevel() || kinds.Count >= MAX_ITEM_SELECT_TYPE)
                break;
            if ((item.item?.effect.exp ?? 0) <= 0)
                continue;
            int count = 0;
            // PutItem changes the count without touching the screen, so the cap can be tested
            // after each unit. The loop ends at the quantity held, at 999 or at the cap.
            while (count < item.quantity && count < MAX_ITEM_SELECT_NUM && !IsReachMaxLevel())
                PutItem(item, ++count);
            if (selectItems.ContainsKey(item))
            {
                // The count is already stored, so this is no increase and the cap cannot refuse
                // it; the call is there to redraw the gauge, rows and button.
                SelectItem(item, count);
                kinds.Add(item);
            }
        }
        // Goes back from the last kind but one; the last was filled unit by unit and has no excess
        // of its own. With 1200 needed, five items of 100 and then one of 1000 give 1500; the
        // hundreds drop to 2, because 1 would leave 1100. If the cap was not reached at all, the
        // first step down is undone and the counts stay.
        for (int index = kinds.Count - 2; index >= 0 && kinds.Count >= 2; index--)
        {
            var item = kinds[index];
            int count = selectItems[item];
            while (count > 0)
            {
                PutItem(item, --count);
                if (!IsReachMaxLevel())
                {
                    PutItem(item, ++count);
                    break;
                }
            }
            SelectItem(item, count);
        }
    }
}
