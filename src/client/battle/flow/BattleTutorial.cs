using Game;
using GameEnum;
using Halden;
using static TutorialHighlight;
using Mode = Game.BattleUIMainPanel.MainPanelMode;

/// <summary>
/// The tutorial battle's progress, which the turns advance and the skill execution reads to bend its hits, and the guide's lessons
/// laid over each wave. The lessons only show and wait: they read the command panel and the progress, and never drive the battle.
/// </summary>
public sealed class BattleTutorial : ComponentExtend
{
    /// <summary>Where a highlight over a button sits against the button's own place.</summary>
    static readonly Vector3 ButtonShift = new(-0.8f, 4, 0);

    const float BUTTON_SIZE = 100;

    /// <summary>The arrow at a target comes down onto it from above.</summary>
    const ArrowDirection TargetArrow = ArrowDirection.DOWN;

    TutorialInfoController? _controller;
    bool doNext;

    /// <summary>
    /// How many times the lesson has let go of the screen (a release or a hide). A speech's end action that walls the screen off
    /// around a control belongs to the step that asked for the press, and does nothing once the lesson has let go after it.
    /// </summary>
    int _letGo;

    public TutorialProgress InGameTutorialProgress { get; private set; }

    public void InitTutorialProgress() => InGameTutorialProgress = TutorialProgress.NONE;

    /// <summary>The next check point; after FINISHED the count starts again.</summary>
    public void MoveForwardTutorialProgress() =>
        InGameTutorialProgress = InGameTutorialProgress == TutorialProgress.FINISHED ? TutorialProgress.NONE : InGameTutorialProgress + 1;

    /// <summary>
    /// Shows the last actor's skills until the player has moved on. The wave may take more turns than the lesson counts, so any point
    /// at or past the fourth ends the wait.
    /// </summary>
    public IEnumerator WaveOneTutorialEndCoroutine(IReadOnlyList<BattleCharacterSkillInfo> skills)
    {
        MoveForwardTutorialProgress();
        var ui = BattleUIManager.Live;
        ui?.ShowSkillButtons(skills, 1);
        while (InGameTutorialProgress < TutorialProgress.CHECK_POINT_4)
            yield return null;
        ui?.SetMainPanelAlpha(0);
    }

    /// <summary>The first wave's lesson: the turn order, the health, a skill and its target, the attributes, and a second skill.</summary>
    public IEnumerator WaveOneTutorialCoroutine()
    {
        doNext = false;
        yield return WaitFor(TutorialProgress.CHECK_POINT_1);
        if (BattleUIManager.Live is not { } ui)
            yield break;
        var main = ui.GetMainPanel();
        var controller = _controller = TutorialInfoController.Create(ui.Owner);
        var order = ui.GetOrderController().Widget;
        MoveMask(order.Placement.Position);
        controller.OpenController(() =>
        {
            controller.OpenSpeak(Localize.Get("tutorial.zuna.text.7"), 0, Go, null);
            controller.OpenHighlight(order.Width + 30, order.Height, MaskLocal, ArrowType.SMALL, ArrowDirection.DOWN);
        });

        yield return WaitForGo();
        // The first keeper's point on screen, in the character panel's layer that the statuses stand on.
        var panel = ui.GetCharacterPanel();
        var template = panel._characterPrefab.widget;
        MoveMask(panel.Placement.PointToWorld(BattleDefine.GetCharacter2DPosition(0, true, true, false)));
        controller.OpenSpeak(Localize.Get("tutorial.zuna.text.8"), -100, Go, null);
        controller.OpenHighlight(template.Width, template.Height - 30, MaskLocal + new Vector3(-10, 0, 0), ArrowType.SMALL, ArrowDirection.UP);

        yield return WaitForGo();
        PointAtSkill(main, 0, "tutorial.zuna.text.9", ArrowType.LARGE);

        yield return WaitForMode(main, Mode.TARGET);
        yield return Release();
        MoveMask(main.GetTargetGroup().GetButtonPosision(0));
        controller.OpenSpeak(Localize.Get("tutorial.zuna.text.10"), 0, Go, null);
        controller.OpenHighlight(BUTTON_SIZE, BUTTON_SIZE, MaskLocal, ArrowType.SMALL, TargetArrow);

        yield return WaitForGo();
        controller.OpenSpeak(Localize.Get("tutorial.zuna.text.11"), -100, () =>
        {
            Go();
            controller.CloseCompatibilityInfo();
        }, null);
        controller.OpenCompatibilityInfo();
        controller.OpenHighlight(BUTTON_SIZE, BUTTON_SIZE, MaskLocal, ArrowType.NONE, ArrowDirection.NONE);

        yield return WaitForGo();
        controller.OpenSpeak(Localize.Get("tutorial.zuna.text.12"), 0, null, BlockOutsideForNow());
        controller.OpenHighlight(BUTTON_SIZE, BUTTON_SIZE, MaskLocal, ArrowType.LARGE, TargetArrow);
        BlockOutside();

        yield return WaitForMode(main, Mode.HIDE);
        Hide(controller);

        yield return WaitFor(TutorialProgress.CHECK_POINT_2);
        yield return LeadIn(controller);
        MoveMask(main.GetSkillGroup().GetButtonPosision(1));
        controller.OpenController(() => controller.OpenSpeak(Localize.Get("tutorial.zuna.text.13"), 0, Go, null));
        controller.OpenHighlight(BUTTON_SIZE, BUTTON_SIZE, MaskLocal + ButtonShift, ArrowType.NONE, ArrowDirection.NONE);

        yield return WaitForGo();
        controller.OpenSpeak(Localize.Get("tutorial.zuna.text.14"), 0, null, BlockOutsideForNow());
        controller.OpenHighlight(BUTTON_SIZE, BUTTON_SIZE, MaskLocal + ButtonShift, ArrowType.LARGE, ArrowDirection.DOWN);
        BlockOutside();

        yield return WaitForMode(main, Mode.TARGET);
        yield return Release();
        PointAt(main.GetTargetGroup().GetButtonPosision(1), BUTTON_SIZE, BUTTON_SIZE);

        yield return WaitForMode(main, Mode.HIDE);
        Hide(controller);

        yield return WaitFor(TutorialProgress.CHECK_POINT_3);
        yield return Wait.Seconds(0.4f);
        MoveMask(main.GetSkillGroup().GetButtonPosision(1));
        controller.OpenController(() => controller.OpenSpeak(Localize.Get("tutorial.zuna.text.15"), 0, null, () =>
        {
            MoveForwardTutorialProgress();
            Hide(controller);
        }));
        controller.OpenHighlight(BUTTON_SIZE, BUTTON_SIZE, MaskLocal + ButtonShift, ArrowType.SMALL, ArrowDirection.DOWN);
    }

    /// <summary>The second wave's lesson: a skill on one target, the command panel explained, then a skill on every target.</summary>
    public IEnumerator WaveTwoTutorialCoroutine()
    {
        doNext = false;
        if (BattleUIManager.Live is not { } ui)
            yield break;
        var main = ui.GetMainPanel();
        if (_controller == null)
            _controller = TutorialInfoController.Create(ui.Owner);
        var controller = _controller;

        yield return WaitFor(TutorialProgress.CHECK_POINT_1);
        yield return LeadIn(controller);
        controller.OpenController(() => PointAtSkill(main, 0, "tutorial.zuna.text.16", ArrowType.LARGE));

        yield return WaitForMode(main, Mode.TARGET);
        yield return Release();
        PointAt(main.GetTargetGroup().GetButtonPosision(0), BUTTON_SIZE, BUTTON_SIZE);

        yield return WaitForMode(main, Mode.HIDE);
        Hide(controller);

        yield return WaitFor(TutorialProgress.CHECK_POINT_2);
        controller.OpenController(() => controller.OpenSpeak(Localize.Get("tutorial.zuna.text.17"), 0, Go, null));

        yield return WaitForGo();
        controller.OpenSpeak(Localize.Get("tutorial.zuna.text.18"), 0, null, Go);

        yield return WaitForGo();
        controller.OpenSpeak(Localize.Get("tutorial.zuna.text.37"), 0, null, Go);

        yield return WaitForGo();
        controller.BGSprite.Owner.Active = false;
        MoveMask(main.Placement.Position);
        controller.OpenHighlight(Theme.Places.ScreenWidth + 30, 220, MaskLocal, ArrowType.NONE, ArrowDirection.NONE);
        BlockOutside();
        yield return Wait.Seconds(1.8f);

        yield return WaitForMode(main, Mode.HIDE);
        Hide(controller);
        controller.BGSprite.Owner.Active = false;

        yield return WaitFor(TutorialProgress.CHECK_POINT_3);
        controller.BGSprite.Owner.Active = true;
        yield return LeadIn(controller);
        controller.OpenController(() => PointAtSkill(main, 3, "tutorial.zuna.text.19", ArrowType.LARGE));

        yield return WaitForMode(main, Mode.TARGET);
        yield return Release();
        if (main.GetTargetGroup().GetAllTargetButtonWidget() is { } all)
            PointAtRow(all);

        yield return WaitForMode(main, Mode.HIDE);
        Hide(controller);
    }

    Vector3 MaskLocal => _controller!.Highlight.MaskTransform.LocalPosition;

    void MoveMask(Vector3 world) => _controller!.Highlight.MaskTransform.Position = world;

    void Go() => doNext = true;

    void BlockOutside() => _controller!.SetActiveHighlightOutsideCollider(true);

    /// <summary>
    /// The end action of a speech that asks for a press on the control under the arrow. The player may press it before the speech has
    /// ended and then tap the balloon, or tap the balloon's last page just before the press, whose closing fade runs the action a
    /// moment later: by then the lesson has let go and goes on to speak about what the press opened, and walling the screen off again
    /// would let the next control under the highlight take a press ahead of the guide, who then waits for one that cannot come.
    /// </summary>
    Action BlockOutsideForNow()
    {
        int asked = _letGo;
        return () =>
        {
            if (asked == _letGo)
                BlockOutside();
        };
    }

    /// <summary>Puts the speech, highlight and blockers away and fades the overlay out.</summary>
    void Hide(TutorialInfoController controller)
    {
        _letGo++;
        controller.HideController();
    }

    /// <summary>
    /// A speech over the skill button that the arrow points at. The button takes a press at once, as the arrow invites, and nothing
    /// else does; the speech's end leaves it so.
    /// </summary>
    void PointAtSkill(BattleUIMainPanel main, int index, string textKey, ArrowType arrow)
    {
        var controller = _controller!;
        controller.OpenSpeak(Localize.Get(textKey), 0, null, BlockOutsideForNow());
        MoveMask(main.GetSkillGroup().GetButtonPosision(index));
        controller.OpenHighlight(BUTTON_SIZE, BUTTON_SIZE, MaskLocal + ButtonShift, arrow, ArrowDirection.DOWN);
        BlockOutside();
    }

    /// <summary>Only the target to press takes touches, and the large arrow points at it.</summary>
    void PointAt(Vector3 world, float width, float height)
    {
        MoveMask(world);
        BlockOutside();
        _controller!.OpenHighlight(width, height, MaskLocal, ArrowType.LARGE, TargetArrow);
    }

    /// <summary>Only the row of every target takes touches, the all-target button's whole size, with the large arrow over it.</summary>
    void PointAtRow(Widget row)
    {
        MoveMask(row.Placement.Position);
        BlockOutside();
        _controller!.OpenHighlight(row.Width, row.Height, MaskLocal, ArrowType.LARGE, ArrowDirection.DOWN);
    }

    /// <summary>The player has pressed where the highlight pointed: the overlay lets go and the highlight closes.</summary>
    IEnumerator Release()
    {
        _letGo++;
        _controller!.SetActiveHighlightOutsideCollider(false);
        _controller.CloseHighlight();
        yield return Wait.Seconds(0.4f);
    }

    /// <summary>
    /// The pause before a lesson of a new turn. The overlay comes in at once and takes every press, so that the keeper cannot act on
    /// her own before the guide has said what to do: a skill chosen in the pause would leave the lesson on the next keeper's turn.
    /// </summary>
    static IEnumerator LeadIn(TutorialInfoController controller)
    {
        controller.OpenController(null);
        yield return Wait.Seconds(1.8f);
    }

    IEnumerator WaitForGo()
    {
        while (!doNext)
            yield return null;
        doNext = false;
    }

    IEnumerator WaitFor(TutorialProgress progress)
    {
        while (InGameTutorialProgress != progress)
            yield return null;
    }

    static IEnumerator WaitForMode(BattleUIMainPanel main, Mode mode)
    {
        while (main.CurrentPanelMode != mode)
            yield return null;
    }
}
