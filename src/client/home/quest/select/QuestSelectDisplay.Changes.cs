using GameEnum;
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Quest;

public sealed partial class QuestSelectDisplay
{
    /// <summary>From panel <paramref name="from"/> on to <paramref name="to"/>: fade out, set up, fade in, with the touch layer over all.</summary>
    IEnumerator ForwardTransition(QuestSelectContentBase from, QuestSelectContentBase to)
    {
        isSwitchable = false;
        var ui = manager.ui;
        if (ui != null)
        {
            ui.backButton.enabledCollider = false;
            ui.help.Disable();
        }
        touchLayer.Owner.Active = true;
        to.MoveContent(true);
        nothingNotiController.Hide();
        bool toConfirm = to.selectState == SelectState.CONFIRM;

        var fadeOut = Tween.Sequence().Then(listAreaPanel.TweenAlpha(0, CONTENT_FADE_DURATION)).With(from.panel.TweenAlpha(0, CONTENT_FADE_DURATION));
        if (ui != null)
            fadeOut.With(ui.menu.rootWidget.TweenAlpha(0, CONTENT_FADE_DURATION)).With(ui.backButton.rootWidget.TweenAlpha(0, CONTENT_FADE_DURATION));
        if (toConfirm && _suppoterInfoCell != null)
            fadeOut.With(_suppoterInfoCell.widget.TweenAlpha(0, CONTENT_FADE_DURATION));
        fadeOut.ThenCall(() =>
        {
            listArea.ListClear();
            ui?.title.DisableTitle();
        });
        yield return Play(fadeOut);

        ui?.SetMenuActive(to.selectState is not (SelectState.DECK or SelectState.CONFIRM));
        from.EndTaskStart();
        ui?.backButton.SetPosition(true);
        listAreaPanel.Alpha = 1;
        yield return StartRoutine(to.SetupStart());

        if (to.selectState == SelectState.STAGE && ui != null)
            ui.backButton.alpha = 0;
        if (to.selectState == SelectState.DECK)
            yield return Wait.Seconds(DECK_WAIT);
        if (to.selectState == SelectState.SUPPORT && _suppoterInfoCell != null)
        {
            var loading = StartRoutine(support.GetSuppoters(null));
            _suppoterInfoCell.TransformSuppoter(SUPPORTER_MOVE_DURATION);
            var move = _suppoterInfoCell.Owner.Placement.TweenLocalY(suppoterInfoTarget.Placement.LocalPosition.Y, SUPPORTER_MOVE_DURATION)
                .Eased(Ease.OutQuad);
            yield return move.Play();
            yield return loading;
        }

        var fadeIn = Tween.Sequence().Then(to.panel.TweenAlpha(1, CONTENT_FADE_DURATION));
        if (ui != null)
            fadeIn.With(ui.menu.rootWidget.TweenAlpha(1, CONTENT_FADE_DURATION)).With(ui.backButton.rootWidget.TweenAlpha(1, CONTENT_FADE_DURATION));
        fadeIn.ThenCall(() => ui?.title.ChangeTitle(TitleOf(to.selectState)));
        yield return Play(fadeIn);

        if (to.selectState == SelectState.SUPPORT)
        {
            ui?.help.Setup(HELP_SUPPORT);
            if (!QuestSelectContentBase.IsTutorial && _suppoterInfoCell != null)
                _suppoterInfoCell.cellButton.enabledCollider = true;
        }
        SetBackAction(to.selectState switch
        {
            SelectState.STAGE => BackToArea,
            SelectState.DECK => BackToStage,
            SelectState.SUPPORT => BackToDeck,
            _ => from.selectState == SelectState.SUPPORT ? BackToSuppoter : BackToDeck,
        });

        from.EndTaskComplete();
        to.SetupComplete();
        currentState = to.selectState;
        from.MoveContent(false);
        touchLayer.Owner.Active = awaitingGuide;
        if (ui != null)
            ui.backButton.enabledCollider = !waysOutLocked && !awaitingGuide;
        isSwitchable = true;
        if (to.selectState == SelectState.SUPPORT)
        {
            while (support.isCellAnimation)
                yield return null;
        }
    }

    /// <summary>Back to an earlier panel; the touch layer stays off, the switch guard and the back button's collider hold taps.</summary>
    public IEnumerator BackContentTransition(SelectState target)
    {
        if (!isSwitchable)
            yield break;
        isSwitchable = false;
        var to = contents[target];
        var from = contents[currentState];
        var ui = manager.ui;
        nothingNotiController.Hide();
        if (ui != null)
        {
            ui.backButton.enabledCollider = false;
            ui.help.Disable();
        }
        to.MoveContent(true);

        var fadeOut = Tween.Sequence().Then(from.panel.TweenAlpha(0, CONTENT_FADE_DURATION)).With(listAreaPanel.TweenAlpha(0, CONTENT_FADE_DURATION))
            .ThenCall(() => ui?.title.DisableTitle());
        yield return Play(fadeOut);

        listArea.ListClear();
        from.EndTaskStart();
        ui?.backButton.SetPosition(true);
        if (target == SelectState.SUPPORT && _suppoterInfoCell != null)
        {
            _suppoterInfoCell.TransformSuppoter(0);
            FloatSupporterCell(suppoterInfoTarget.Placement.Position.Y);
        }
        if (target == SelectState.DECK)
        {
            deck.ResetSuppoterPosition();
            _suppoterInfoCell?.ChangeWidgetParents();
        }
        listAreaPanel.Alpha = 1;
        yield return StartRoutine(to.SetupStart());
        if (target == SelectState.SUPPORT)
            yield return StartRoutine(support.GetSuppoters(null));

        SetBackAction(target switch
        {
            SelectState.AREA => BackToTop,
            SelectState.STAGE => returnType == ReturnQuestType.EVENT_TOP ? null : BackToArea,
            SelectState.DECK => BackToStage,
            _ => BackToDeck,
        });
        ui?.SetMenuActive(target is not (SelectState.DECK or SelectState.CONFIRM));
        var fadeIn = Tween.Sequence().Then(to.panel.TweenAlpha(1, CONTENT_FADE_DURATION));
        if (target == SelectState.SUPPORT && _suppoterInfoCell != null)
            fadeIn.With(_suppoterInfoCell.widget.TweenAlpha(1, CONTENT_FADE_DURATION));
        fadeIn.ThenCall(() => ui?.title.ChangeTitle(TitleOf(target)));
        yield return Play(fadeIn);

        if (target == SelectState.SUPPORT)
        {
            ui?.help.Setup(HELP_SUPPORT);
            if (!QuestSelectContentBase.IsTutorial && _suppoterInfoCell != null)
                _suppoterInfoCell.cellButton.enabledCollider = true;
        }
        from.EndTaskComplete();
        to.SetupComplete();
        from.MoveContent(false);
        currentState = target;
        if (ui != null)
            ui.backButton.enabledCollider = !waysOutLocked && !awaitingGuide;
        isSwitchable = true;
    }

    /// <summary>
    /// In the first run a panel's guide comes a moment after the panel: until it has opened, the touch layer and the back button hold
    /// every press, so that nothing but the lesson leads on (the stage panel's missions button). During the way in or
    /// a change of panel, which hold presses themselves, the hold is only noted, and the change leaves the layer as it stands at its end.
    /// </summary>
    public void HoldForGuide(bool hold)
    {
        awaitingGuide = hold;
        if (!isSwitchable)
            return;
        touchLayer.Owner.Active = hold;
        if (manager.ui is { } ui)
            ui.backButton.enabledCollider = !hold && !waysOutLocked;
    }

    TweenSequence Play(TweenSequence sequence)
    {
        commonSequence = sequence;
        sequence.Play();
        return sequence;
    }

    // The deck panel's fourth slot, lifted under this display at the anchor's height.
    void FloatSupporterCell(float worldY)
    {
        var cell = _suppoterInfoCell!;
        cell.TransformSuppoter(0);
        cell.Owner.Placement.SetParent(Owner.Placement, keepWorld: false);
        // The deck panel may be parked beside the screen: the slot takes the place of a fourth slot on screen, not its own.
        var party = deck.deckModules[0];
        float x = party.member4Parent.Placement.LocalPosition.X * party.container.Placement.LocalScale.X;
        cell.Owner.Placement.LocalPosition = cell.Owner.Placement.LocalPosition with { X = x };
        cell.Owner.Placement.Position = cell.Owner.Placement.Position with { Y = worldY };
        cell.ChangeWidgetParents();
    }

    /// <summary>
    /// Sends the quest start once: a second tap while one is under way sends nothing. The stamina is spent by the server, which
    /// answers a repeated request under the same cache key with the first answer.
    /// </summary>
    IEnumerator _SelectConfirm()
    {
        if (isConnecting)
            yield break;
        isConnecting = true;
        string stageId = selectedData.stageId ?? "";
        string? supporterId = selectedData.suppoter?.user.userId;
        if (!QuestSelectContentBase.IsTutorial && !ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        bool saved = false;
        // The deck panel always fills the selection's deck; one still absent goes by the empty name, which the server refuses.
        var connection = new QuestStartConnection(stageId, selectedData.selectDeck, supporterId,
            dto => saved = BattleStartHelper.StartResponseCallbacks.OnQuestStart(dto));
        yield return connection;
        if (connection.IsSuccess && saved)
        {
            PlayStartVoice(selectedData.selectDeck ?? DeckType.DECK1);
            StartRoutine(manager.ChangeScene(ProjectScene.GameScene));
            yield break;
        }
        isConnecting = false;
        if (connection.connectionError?.Error.code == AFTER_END_CODE)
            manager.SwitchDisplayBlack(State.QUEST_TOP);
        else
            ZunaErrorUtility.ReturnToTitleScene(null);
    }

    /// <summary>The deck leader's line for a quest start, or the start's own line in her voice when she has none.</summary>
    internal static void PlayStartVoice(DeckType deckType)
    {
        string? leader = ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(deckType)?.GetDeckLeaderId();
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.QUEST_START, leader) is { } voice)
            SoundManager.PlayAssetVoice(voice);
    }
}
