namespace Lumivane.Playtest;

/// <summary>A stage of the main road played as a player plays it, by input alone, until it is won.</summary>
static class RoadVerb
{
    const string Deck = "key:ui.header_title.quest_deck";
    const string ShortStamina = "key:home.quest.stamina_window.title";
    const string Story = "TouchScreen";
    const string Won = "key:home.quest_result.banner.clear";
    const string ContinueOffer = "key:game.message_yes";
    const string BackToStages = "key:home.quest_result.back_to_stages";
    static readonly string[] Attributes = ["red", "blue", "green", "white", "black"];

    // The attribute that the last party screen said suits its stage.
    static string? suited;

    [Verb("clear", "From the home, plays a stage of the main road by input: the quest map, its area, the stage, the first party with the "
        + "first supporter, the battle on auto and its result, or the story skipped. Short of stamina, it refills with quartz and buys quartz "
        + "when that is short too. A lost battle is given up, the stage named by train= (of trainArea=, or of the same area) is played once more for experience, the missions' "
        + "and the gift box's rewards are taken, the first party is suggested anew in the teams, favouring the attribute that the party screen said suits the stage (with keep, the party is left as the player built it), and "
        + "the stage is played again, up to tries times.")]
    public static void Clear(Player player, string area, string stage, int tries = 3, string train = "", string trainArea = "", bool keep = false)
    {
        for (int attempt = 1; ; attempt++)
        {
            if (Play(player, area, stage))
                return;
            if (attempt >= tries)
                throw new ScriptFailure($"\"{stage}\" was lost {tries} times");
            Player.Say($"\"{stage}\" lost ({attempt} of {tries}); the party screen favours {suited ?? "no attribute"}");
            if (train.Length > 0)
                Player.Say($"\"{train}\" played again: {(Play(player, trainArea.Length > 0 ? trainArea : area, train) ? "won" : "lost")}");
            Collect(player);
            if (!keep)
                SuggestParty(player);
        }
    }

    // True when the stage was won or its story seen, false after a lost battle; either way back on the stage list.
    static bool Play(Player player, string area, string stage)
    {
        OpenStage(player, area, stage);
        var opened = Await(player, Deck, ShortStamina, Story);
        if (opened == ShortStamina)
        {
            Refill(player);
            player.Do($"tap {Words.Quote(stage)}");
            opened = Await(player, Deck, Story);
        }
        if (opened == Story)
        {
            player.Do("tap-until TouchScreen SkipButton within=60");
            player.Do("tap SkipButton");
            TapThrough(player, "QuestSelectStageRealCell");
            PassFirstClear(player);
            return true;
        }
        suited = SuitedAttribute(player);
        player.Do("tap QuestDeckContent.executeButton");
        player.Do("wait-for QuestSelectSupportRealCell within=10");
        player.Do("wait 1");
        player.Do("tap QuestSelectSupportRealCell#1");
        player.Do("wait-for key:ui.header_title.quest_confirm within=10");
        player.Do("tap QuestConfirmContent.executeButton");
        player.Do("wait-scene GameScene within=60");
        player.Do("wait-for BattleUIHeaderPanel._autoButton ready within=60");
        // The auto button keeps its state from one battle to the next.
        if (Members.ValuesOf("BattleUIHeaderPanel._autoButton.IsOn") is not [true])
            player.Do("tap BattleUIHeaderPanel._autoButton");
        if (Await(player, [Won, ContinueOffer], within: 1200) == ContinueOffer)
        {
            player.Do("tap key:ui.popup.no");
            player.Do("wait-for key:game.dropout.return_stamina within=10");
            player.Do("tap key:ui.popup.yes");
            player.Do("wait-scene HomeScene within=120");
            // After a lost battle the result's leave button names the list that it leads back to.
            TapThrough(player, BackToStages);
            player.Do($"tap {BackToStages}");
            player.Do("expect-value HomeSceneManager.currentState QUEST_SELECT within=60");
            return false;
        }
        TapThrough(player, "\"Next\"");
        player.Do("tap \"Next\"");
        player.Do("expect-value HomeSceneManager.currentState QUEST_SELECT within=60");
        PassFirstClear(player);
        return true;
    }

    // A first clear's reward window opens over the stages once they are back, and is taken as a player takes it.
    static void PassFirstClear(Player player)
    {
        player.Do("wait 1.5");
        player.Do("if-shown BattleResultRewardWindow tap BattleResultRewardWindow/\"OK\"");
        player.Do("wait-gone BattleResultRewardWindow within=10");
    }

    // The party screen's balloon names it in turn with the suited weapons, so it is looked for over a few seconds.
    static string? SuitedAttribute(Player player)
    {
        string? found = null;
        try
        {
            player.WaitUntil(() => (found = Array.Find(Attributes,
                attribute => LookingVerbs.IsShown(Target.Parse($"key:home.quest.deck.recommend_attribute.{attribute}")))) != null
                ? null
                : "no attribute is suggested", 5);
        }
        catch (ScriptFailure)
        {
            // A stage of several attributes, or of none, suggests none.
        }
        return found;
    }

    static void OpenStage(Player player, string area, string stage)
    {
        player.Do("tap FooterController.questButton");
        player.Do("expect-value HomeSceneManager.currentState QUEST_TOP within=30");
        player.Do("wait 1");
        player.Do("tap key:home.quest_top.icon.main");
        player.Do("expect-value HomeSceneManager.currentState QUEST_SELECT within=30");
        PassExplanation(player);
        player.Do($"wait-for {Words.Quote(area)} within=10");
        player.Do("wait 1");
        player.Do($"tap {Words.Quote(area)}");
        // The list comes to rest at the stage played last; the one asked for may lie above it or below.
        player.Do("wait 2");
        try
        {
            player.Do($"scroll-to {Words.Quote(stage)} ListDragArea within=20");
        }
        catch (ScriptFailure)
        {
            player.Do($"scroll-to {Words.Quote(stage)} ListDragArea 0,-200");
        }
        player.Do($"tap {Words.Quote(stage)}");
    }

    // The refill with quartz; short of it, the first quartz of the store is bought on the way.
    static void Refill(Player player)
    {
        const string Recover = "key:shop.recover_energy.title";
        const string BuyQuartz = "key:shop.buy_quartz.title";
        player.Do("tap key:home.quest.stamina_window.quartz");
        if (Await(player, Recover, BuyQuartz) == BuyQuartz)
        {
            player.Do("tap BuyQuartzCell#4/key:shop.buy_quartz.buy");
            player.Do("wait-for key:shop.buy_quartz_confirm.title within=10");
            player.Do("tap key:ui.popup.ok");
            player.Do("wait-for key:shop.buy_quartz_complete.title within=10");
            player.Do("tap key:ui.popup.close");
            player.Do("wait-gone " + BuyQuartz + " within=10");
            player.Do("tap key:home.quest.stamina_window.quartz");
            player.Do("wait-for " + Recover + " within=10");
        }
        player.Do("tap RecoverWindow/key:ui.popup.ok");
        player.Do("wait-for key:shop.recover_energy_complete.title within=10");
        player.Do("tap key:ui.popup.ok");
        player.Do("wait-gone " + ShortStamina + " within=10");
        player.Do("wait 1");
    }

    // What the missions and the gift box hold, cards among it, received.
    static void Collect(Player player)
    {
        player.Do("tap FooterController.homeButton");
        player.Do("expect-value HomeSceneManager.currentState MY_PAGE within=60");
        player.Do("tap MypageDisplay/MissionIcon within=60");
        player.Do("expect-value HomeSceneManager.currentState MISSION within=30");
        PassExplanation(player);
        foreach (var tab in new[] { "daily", "battle", "other" })
        {
            player.Do($"tap key:home.mission.tab.{tab}");
            player.Do("wait 1");
            if (!CanPress("MissionDisplay.allProvideButton"))
                continue;
            player.Do("tap MissionDisplay.allProvideButton");
            player.Do("wait-for key:mission.window.all_provide_confirm.title within=10");
            player.Do("tap key:ui.popup.ok");
            // A new keeper among the rewards is shown first.
            player.Do("wait-gone key:mission.window.all_provide_confirm.title within=10");
            TapThrough(player, "MissionRewardRecieveAllWindow");
            player.Do("tap MissionRewardRecieveAllWindow/\"OK\"");
            player.Do("wait-gone MissionRewardRecieveAllWindow within=10");
            player.Do("wait 1");
        }
        player.Do("tap HomeMenuController.menuButton");
        player.Do("wait-for key:ui.menu.title");
        player.Do("tap key:ui.menu.gift");
        player.Do("expect-value HomeSceneManager.currentState GIFT_BOX within=60");
        player.Do("wait 1");
        for (int page = 0; page < 5 && CanPress("GiftUIController._pageReceiveBtn"); page++)
        {
            player.Do("tap GiftUIController._pageReceiveBtn");
            TapThrough(player, "GiftUIController", "key:giftbox.receive_window.title");
            player.Do("wait 1");
        }
    }

    static bool CanPress(string target) => Player.TryAim(Target.Parse(target), anyway: false, out _) == null;

    // The first party of the teams, suggested anew from every card held.
    static void SuggestParty(Player player)
    {
        player.Do("tap FooterController.cardButton");
        player.Do("expect-value HomeSceneManager.currentState CARD_TOP within=30");
        player.Do("tap CardTopDisplay.deck");
        player.Do("expect-value HomeSceneManager.currentState CARD_DECK within=30");
        PassExplanation(player);
        player.Do("expect CardDeckSelectDeckUI.teamNumLabel \"Team 1\"");
        player.Do("tap CardDeckDisplay.teamRecommendButton");
        player.Do("wait-for key:home.card_deck.recommend.title.team within=10");
        if (suited != null)
            player.Do($"tap key:home.card_deck.recommend.attribute.{suited}");
        player.Do("tap key:home.card_deck.recommend.button");
        player.Do("wait-gone key:home.card_deck.recommend.title.team within=10");
        player.Do("wait 2");
        player.Do("tap FooterController.homeButton");
        player.Do("expect-value HomeSceneManager.currentState MY_PAGE within=60");
    }

    // The explanation window that a screen shows the first time, paged to its end.
    static void PassExplanation(Player player)
    {
        player.Do("wait 1");
        for (int page = 0; page < 6; page++)
        {
            player.Do("if-shown HomePopupTutorial.closeButton tap HomePopupTutorial.closeButton");
            player.Do("wait 0.6");
        }
    }

    // Taps on through the popups that follow, whatever they are, until the goal shows (and the window named last is gone).
    static void TapThrough(Player player, string goal, string? gone = null)
    {
        string[] onwards = ["\"OK\"", "key:ui.popup.ok", "key:ui.popup.close", "HomePopupTutorial.closeButton", "\"Tap to go on\""];
        player.WaitUntil(() =>
        {
            if (LookingVerbs.IsShown(Target.Parse(goal)) && (gone == null || !LookingVerbs.IsShown(Target.Parse(gone))))
                return null;
            var tapped = false;
            foreach (var onward in onwards)
            {
                if (CanPress(onward))
                {
                    tapped = true;
                    try
                    {
                        player.Do($"tap {onward} within=5");
                    }
                    catch (ScriptFailure)
                    {
                        // It went away by itself meanwhile.
                    }
                    break;
                }
            }
            // A new keeper's window takes its tap anywhere, its line beneath it too.
            if (!tapped && LookingVerbs.IsShown(Target.Parse("\"Tap to go on\"")))
                player.Do("tap \"Tap to go on\" anyway");
            return $"{goal} is not shown";
        }, 120);
    }

    static string Await(Player player, params string[] targets) => Await(player, targets, Player.Patience);

    static string Await(Player player, string[] targets, double within)
    {
        string? found = null;
        player.WaitUntil(() => (found = Array.Find(targets, target => LookingVerbs.IsShown(Target.Parse(target)))) != null
            ? null
            : $"none of {string.Join(", ", targets)} is shown", within);
        return found!;
    }
}
