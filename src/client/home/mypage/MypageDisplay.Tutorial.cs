using static TutorialHighlight;

namespace Home.Mypage;

// The room's part of the first-run tutorial: the guide shows the gift box, luna and quartz, the reward, the room's explanation, and
// then the tutorial is cleared and the full home start follows.
public sealed partial class MypageDisplay
{
    bool _tutorialRunning;

    /// <summary>
    /// Starts the room's lesson once, at the tutorial's last step: its last proceed pays the present that it shows, so at an earlier
    /// step it would show a present that is not paid and move the tutorial past its battle.
    /// </summary>
    void StartTutorialIfDue()
    {
        if (_tutorialRunning || !HomeSceneManager.IsMainTutorial || manager.TutorialManager is not { } tutorial
            || HomeTutorialManager.TutorialInfo.step != (int)GameEnum.TutorialStep.STEP_NAME)
            return;
        _tutorialRunning = true;
        HoldRoom(true);
        StartRoutine(TutorialCoroutine(tutorial));
    }

    IEnumerator TutorialCoroutine(HomeTutorialManager tutorial)
    {
        var guide = tutorial.GetTutorialController();
        bool next = false;
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.30"), 0, () => next = true, null));
        while (!next)
            yield return null;

        if (_uiController.GetGiftIconTransform() is { } gift)
            yield return StartRoutine(PlayTutorialText(guide, "tutorial.zuna.text.31", gift.Placement.Position, 100, 100, ArrowDirection.UP, Vector3.Zero));
        if (manager.ui?.header is { } header)
        {
            yield return StartRoutine(PlayTutorialText(guide, "tutorial.zuna.text.32", header.lunaLable.Placement.Position, 125, 50,
                ArrowDirection.UP, new Vector3(-10, 0, 0)));
            yield return StartRoutine(PlayTutorialText(guide, "tutorial.zuna.text.33", header.quartzLabel.Placement.Position, 130, 50,
                ArrowDirection.UP, new Vector3(5, 0, 0)));
        }

        guide.HideController();
        guide.SetActiveBGCollider(false);
        _tutorialRewardWindow.Open(Owner);
        while (!_tutorialRewardWindow.IsClosed)
            yield return null;

        bool ended = false;
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.35"), 0, null, () => ended = true));
        while (!ended)
            yield return null;

        guide.HideController();
        guide.SetActiveBGCollider(false);
        if (manager.popupTutorialController is { } popup)
        {
            popup.Show(PopupTutorialType.MAIN_END, null);
            while (popup.isShowing)
                yield return null;
        }

        ended = false;
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.36"), 0, null, () => guide.CloseController(() => ended = true)));
        while (!ended)
            yield return null;

        // The last proceed clears the tutorial and pays the present that the window showed; the header's purse takes it up as the
        // reply's player state arrives. A Warden who quits before it comes back to the step's story and this lesson, and is paid once.
        yield return tutorial.StartRoutine(tutorial.TutorialProceedCroutine(null, null, success =>
        {
            if (success)
                PushNotification.PushNotificationManager.Instance.TrackEvent("register");
        }));
        HoldRoom(false);
        yield return tutorial.StartRoutine(tutorial.TutorialEndCoroutine());
    }

    /// <summary>
    /// The lesson alone leads on from the room: its buttons, the footer, the menu and the header take no press from the moment it is
    /// due, also while the partner's greeting is typed before the guide speaks and between the guide's speeches and windows. A room
    /// that answered then would let the Warden walk off to another display with the present and the tutorial's end still to come,
    /// and that display would take her for a Warden at its own lesson.
    /// </summary>
    void HoldRoom(bool held)
    {
        _loadingCollider.Active = held;
        manager.ui?.LockWaysOut(held);
    }

    /// <summary>A speech with the highlight over a place of the screen, until the player moves on.</summary>
    static IEnumerator PlayTutorialText(TutorialInfoController guide, string key, Vector3 world, float width, float height,
        ArrowDirection direction, Vector3 offset)
    {
        guide.Highlight.MaskTransform.Position = world;
        guide.OpenHighlight(width, height, guide.Highlight.MaskTransform.LocalPosition + offset, ArrowType.SMALL, direction);
        bool next = false;
        guide.OpenSpeak(Localize.Get(key), 0, () => next = true, null);
        while (!next)
            yield return null;
    }
}
