/*
 * Plays the result of an enhancement as one timed sequence. OnHomeEnableStartCoroutine loads the
 * skeleton and the card's picture and lets SetupUI draw the state before; OnHomeEnableComplete
 * then starts EnhanceAnimation, which runs EnhanceExpAnimation for the gauge and frees the next
 * button at its end. The gauge is driven through SetGauge and expTextValue, while LevelUp adds
 * bursts and new values between levels. A tap reaches the running routine only through isSkip and
 * the killed gaugeSequence. OnHomeDisableComplete stops the sounds and destroys what enabling
 * created, so each enabling builds afresh.
 */
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The result of an enhancement: out of black the result's skeleton plays round the card's full picture, then the gauge fills level
/// by level with a burst at each new level while health, attack and defense rise; the card's voice plays, and the skills whose
/// level rose are listed in a popup. A tap skips the gauge to its end; the next button goes back to the enhancement.
/// </summary>
[HomeDisplay(State.CARD_ENHANCE_ANIMATION, Template = "CardEnhanceAnimationDisplay")]
[ShowsPuppet(ANIMATION_PATH, SUCCESS_ANIMATION, GREAT_SUCCESS_ANIMATION)]
[ShowsPuppet(LEVEL_UP_PATH, LEVEL_UP_ANIMATION)]
public sealed partial class CardEnhancedAnimationDisplay : HomeDisplayBase
{
    public const string ANIMATION_PATH = "Prefabs/Spine/member_power_up";
    public const string LEVEL_UP_PATH = "Prefabs/Spine/member_level_up";
    public const string SUCCESS_ANIMATION = "success";
    public const string GREAT_SUCCESS_ANIMATION = "great_success";
    public const string LEVEL_UP_ANIMATION = "animation";
    public const string CARD_ANCHOR = "card";
    /// <summary>
    /// The placeholder takes the character's id when EnhanceExpAnimation formats the name.
    /// </summary>
    public const string SUCCESS_VOICE = "vo_cmn_{0}_enhance-01";
    public const string GREAT_SUCCESS_VOICE = "vo_cmn_{0}_enhance-02";
    public const float CARD_BASE_SCALE = 2.5f;
    public const int GAUGE_SE_LAYER = 13;

    [Filled] public Widget uiParent = null!;
    [Filled] public Sprite blackLayer = null!;
    [Filled] public ZunaButtonBase nextButton = null!;
    [Filled] public ZunaButtonBase touchLayer = null!;
    [Filled] public List<Widget> changeColorWidgets = [];
    [Filled] public Label healthBefore = null!;
    [Filled] public Label healthAfter = null!;
    [Filled] public Label attackBefore = null!;
    [Filled] public Label attackAfter = null!;
    [Filled] public Label defenseBefore = null!;
    [Filled] public Label defenseAfter = null!;
    [Filled] public Sprite healthArrow = null!;
    [Filled] public Sprite attackArrow = null!;
    [Filled] public Sprite defenseArrow = null!;
    [Filled] public Label currentLevel = null!;
    [Filled] public Label maxLevel = null!;
    [Filled] public Label remainingExp = null!;
    [Filled] public Label remainingExpAt = null!;
    [Filled] public Widget levelGaugeContainer = null!;
    [Filled] public Sprite levelGauge = null!;
    [Filled] public SceneObject levelUpParent = null!;

    /// <summary>
    /// Bursts stay listed after DestroyLater has destroyed them; the list is emptied only when the
    /// display is disabled, so check IsAlive before touching an entry.
    /// </summary>
    readonly List<Puppet> levelUpAnimations = [];
    Puppet? resultAnimation;
    /// <summary>
    /// The object the card's picture hangs on, taken from the skeleton's marker; null when there is
    /// no skeleton or no anchor was found.
    /// </summary>
    SceneObject? cardTarget;
    CardTexture? cardTexture;
    CardEnhancedAnimationParameter? param;
    /// <summary>
    /// The tween of the level now filling. It is kept in a field so that a tap or the disabling can
    /// kill it.
    /// </summary>
    TweenSequence? gaugeSequence;
    Routine? loopSE;
    Routine? sequence;
    /// <summary>
    /// isAnimation lets the skeleton's events sound and is set once the clip has been started.
    /// isSkip is set by a tap and read when the gauge's wait ends. Enabling resets both.
    /// </summary>
    bool isGreatSuccess, isAnimation, isSkip;
    int _exp;

    /// <summary>The remaining experience on the screen; setting it redraws its label.</summary>
    public int expTextValue
    {
        get => _exp;
        set
        {
            _exp = value;
            SetExp(value);
        }
    }

    /// <summary>Whether a tap now skips the gauge.</summary>
    public bool touchLayerCollider
    {
        get => touchLayer.enabledCollider;
        set => touchLayer.enabledCollider = value;
    }

    /// <summary>
    /// Null before the display is enabled and again after it is disabled.
    /// </summary>
    public Puppet? animation => resultAnimation;

    public IReadOnlyList<Puppet> bursts => levelUpAnimations;

    protected override void OnStart()
    {
        RegisterScene(State.CARD_ENHANCE_ANIMATION);
        nextButton.onClick = OnClickNextButton;
        touchLayer.onClick = () => SkipAnimation(touchLayer.Owner);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // Without the right parameter there is nothing to show: the game returns to the title, and
        // the null param also keeps OnHomeEnableComplete from starting the sequence.
        param = Parameter?.parameter as CardEnhancedAnimationParameter;
        if (param == null)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        if (Owner.Get<Panel>() is { } own)
            overlays.ForEach(overlay => overlay.Depth = own.Depth);
        isAnimation = isSkip = false;
        // A template that fails to load leaves this null. The code after it allows for that: the
        // picture then hangs on the display itself and the gauge still runs.
        resultAnimation = BuiltIns.Load<Template>(ANIMATION_PATH)?.Instantiate<Puppet>(puppetHolder.Placement);
        if (resultAnimation != null)
        {
            resultAnimation.Depth = 2;
            // The skeleton's anchor "card" rides its card bone; the marker names it as the place of the card's picture.
            var marker = resultAnimation.Owner.GetOrAdd<CardEnhanceAnimationCardTarget>();
            // A target already set on the marker wins; otherwise the skeleton's direct children
            // are searched for one named "card".
            marker.target ??= resultAnimation.Owner.Placement.Children.FirstOrDefault(child => child.Owner.Name == CARD_ANCHOR)?.Owner;
            cardTarget = marker.target;
            // The skeleton's own stand-in for the card is hidden: the card's picture hangs on the anchor instead.
            foreach (var slot in resultAnimation.Slots)
            {
                // The index must be at least 1, so something has to stand before "/card": "a/card"
                // and "a/card_back" match, while "/card" alone gives 0 and does not.
                if (slot.Name.LastIndexOf("/card", StringComparison.Ordinal) >= 1 && slot.Picture is { } picture)
                    picture.Alpha = 0;
            }
            resultAnimation.EventFired += (entry, clipEvent) => PlaySE(entry, entry.Track, clipEvent);
            // Hidden until EnhanceAnimation has started the clip.
            resultAnimation.Owner.Active = false;
        }
        bool loaded = false;
        var anchor = cardTarget ?? resultAnimation?.Owner ?? Owner;
        cardTexture = CardTexture.Create(anchor, param.after.masterCard, _ => loaded = true);
        // The routine waits here a frame at a time until the picture has reported itself loaded,
        // so the sequence does not start with an empty card.
        while (!loaded)
            yield return null;
        // The scale follows the screen's height in units of 960: a half height of 480 gives 2.5,
        // and one of 640 gives about 3.33.
        float scale = ScreenManager.ScreenHalfSize.Y * 2 / 960f * CARD_BASE_SCALE;
        cardTexture.Placement.LocalScale = new(scale, scale, 1);
        // Turns the picture against the anchor's present angle so that it starts upright: an
        // anchor at 10 degrees gives -10.
        cardTexture.Placement.LocalEuler = new(0, 0, -anchor.Placement.Euler.Z);
        cardTexture.EnableUI(false);
        // The picture stands over the skeleton's lights, which drew their rays and glow across it and washed it out once it had landed.
        cardTexture.SetDepth(resultAnimation?.Depth + 1 ?? 0);
        // The picture is loaded but stays hidden; EnhanceAnimation shows it together with the
        // skeleton.
        cardTexture.Owner.Active = false;
        if (Owner.Get<Panel>() is { } panel)
            panel.Alpha = 1;
        isGreatSuccess = param.isSuccessGreat;
        SetupUI(param.before);
    }

    protected override void OnHomeEnableComplete()
    {
        if (param == null)
            return;
        // The handle is kept so that leaving the display in mid-sequence can stop it.
        sequence = StartRoutine(EnhanceAnimation(param.before, param.after));
        missionHelper?.ShowCompleteNotification();
    }

    protected override void OnHomeDisableComplete()
    {
        // The routine is stopped first, so it does not go on to use the objects destroyed below.
        sequence?.Stop();
        StopLoopSE();
        gaugeSequence?.Kill();
        foreach (var burst in levelUpAnimations.Where(burst => burst.Owner.IsAlive))
            Life.Destroy(burst.Owner);
        levelUpAnimations.Clear();
        // The picture goes before the skeleton because it may hang on the skeleton's anchor.
        if (cardTexture != null && cardTexture.Owner.IsAlive)
            Life.Destroy(cardTexture.Owner);
        cardTexture = null;
        if (resultAnimation != null)
            Life.Destroy(resultAnimation.Owner);
        resultAnimation = null;
        cardTarget = null;
    }

    public void SetupUI(UserCardInfo card)
    {
        // Only the tint is taken from the card; each widget keeps its own alpha.
        var colour = CardEnhanceUIController.AttributeColor(card);
        foreach (var widget in changeColorWidgets)
            widget.Color = colour with { A = widget.Color.A };
        // The values after and their arrows stay hidden until SetCardParameter shows them, so a
        // result without a new level shows only the values before.
        foreach (var widget in new Widget[] { healthAfter, attackAfter, defenseAfter, healthArrow, attackArrow, defenseArrow })
            widget.Owner.Active = false;
        var parameter = card.GetParameter(false);
        healthBefore.Text = Number(parameter.health);
        attackBefore.Text = Number(parameter.attack);
        defenseBefore.Text = Number(parameter.defense);
        // With a level running from 1000 to 1500 and 1200 experience, 300 remain and the share is
        // 0.4, which puts the gauge at -300 of 500. A level with no span counts as full, which
        // also avoids dividing by zero.
        var (min, max) = CardExpDefine.GetLevelMinMax(card.masterCard, card.level);
        expTextValue = max - card.exp;
        SetLevel(card.level, card.GetCurrentMaxLevel());
        SetGauge(CalcLevelGaugeAbsolute(max > min ? (float)(card.exp - min) / (max - min) : 1));
        // At the card's present cap the level's range no longer matters: the gauge is shown full
        // with nothing remaining.
        if (card.level == card.GetCurrentMaxLevel())
        {
            SetGauge(0);
            expTextValue = 0;
        }
        // The button is dimmed and takes no taps until EnhanceAnimation has ended.
        nextButton.enabledCollider = false;
        if (nextButton.widget is { } next)
            next.Alpha = 0.3f;
        blackLayer.Owner.Active = true;
        blackLayer.Alpha = 1;
        // The panel starts invisible, and EnhanceExpAnimation zooms it in.
        uiParent.Alpha = 0;
        touchLayerCollider = false;
    }

    /// <summary>The gauge's right edge for a share of the level: 0 full, minus the gauge's width empty.</summary>
    public int CalcLevelGaugeAbsolute(float ratio)
    {
        // For a width of 500 a share of 0.25 gives -375. Exact halves round to the even number,
        // and the clamp holds shares outside 0 to 1 at the ends, so 1.2 still gives 0.
        int width = levelGaugeContainer.Width;
        return -Math.Clamp((int)Math.Round((1 - ratio) * width, MidpointRounding.ToEven), 0, width);
    }

    void SetGauge(int offset)
    {
        // A changed offset has to be followed by UpdateAnchors to move the edge.
        levelGauge.RightAnchor.Offset = offset;
        levelGauge.UpdateAnchors();
    }

    /// <summary>
    /// The tween in EnhanceExpAnimation reads its starting point here, so each level carries on
    /// from where the gauge stands.
    /// </summary>
    int GaugeOffset => (int)levelGauge.RightAnchor.Offset;

    public void SetLevel(int current, int max)
    {
        currentLevel.Text = Localize.Get("home.card_detail.level.other1", current);
        maxLevel.Text = Localize.Get("home.card_detail.level.other2", max);
        // The order counts: the text is fitted first, its new width then places the right edge,
        // and only then is the cap moved after it. A width of 73 puts the cap's left edge at 81
        // from the row's start.
        currentLevel.FitToContent();
        currentLevel.RightAnchor.Offset = currentLevel.LeftAnchor.Offset + (int)currentLevel.Width;
        maxLevel.UpdateAnchors();
    }

    public void SetExp(int exp)
    {
        remainingExp.Text = Number(exp);
        // Mirrors SetLevel from the other side: the right edge stays and the left one moves. A
        // number 66 wide puts the left edge at -66 and the caption's right edge at -76.
        remainingExp.FitToContent();
        remainingExp.LeftAnchor.Offset = remainingExp.RightAnchor.Offset - (int)Math.Round((double)remainingExp.Width, MidpointRounding.ToEven);
        remainingExpAt.UpdateAnchors();
    }

    /// <summary>
    /// Compares the three levels one by one. Missing skillLevels read as null, so two cards that
    /// both lack them count as unchanged and no popup opens.
    /// </summary>
    public static bool IsChangeSkillLevel(UserCardInfo before, UserCardInfo after) =>
        before.skillLevels?.skill1 != after.skillLevels?.skill1 || before.skillLevels?.skill2 != after.skillLevels?.skill2
        || before.skillLevels?.skill3 != after.skillLevels?.skill3;

    IEnumerator EnhanceAnimation(UserCardInfo before, UserCardInfo after)
    {
        yield return Wait.Seconds(0.5f);
        // The fade is not waited for: the skeleton starts 0.05 seconds later, while the veil is
        // still lifting.
        blackLayer.TweenAlpha(0, 0.7f).For(this).Play();
        yield return Wait.Seconds(0.05f);
        // The clip is started while the skeleton is hidden, and one frame later the skeleton and
        // the picture appear together.
        resultAnimation?.Play(isGreatSuccess ? GREAT_SUCCESS_ANIMATION : SUCCESS_ANIMATION);
        isAnimation = true;
        yield return null;
        if (resultAnimation != null)
            resultAnimation.Owner.Active = true;
        if (cardTexture != null)
            cardTexture.Owner.Active = true;
        // A fixed time for the skeleton, not tied to the clip's length; a longer clip would run on
        // under the gauge.
        yield return Wait.Seconds(3);
        // The card before is handed on for its master data and its cap, while the levels and
        // experience to travel between come as numbers of their own.
        yield return StartRoutine(EnhanceExpAnimation(before, before.level, after.level, before.exp, after.exp));
        if (IsChangeSkillLevel(before, after))
            CardEnhanceAnimationSkillWindow.Create(Owner, before, after).Open();
        // Reached after a full run and after a skip alike: taps no longer skip, and the next
        // button becomes usable.
        touchLayerCollider = false;
        nextButton.enabledCollider = true;
        if (nextButton.widget is { } next)
            next.Alpha = 1;
    }

    IEnumerator EnhanceExpAnimation(UserCardInfo card, int beforeLv, int afterLv, int beforeExp, int afterExp)
    {
        var zoom = ZunaCommonAnimation.CommonTransition.FadeZoomIn(uiParent);
        zoom.Play();
        // Taps are accepted only after the panel has zoomed in, so a skip cannot come before there
        // is a gauge to cut short.
        yield return zoom;
        string voice = isGreatSuccess ? GREAT_SUCCESS_VOICE : SUCCESS_VOICE;
        SoundManager.PlayAssetVoice(string.Format(System.Globalization.CultureInfo.InvariantCulture, voice, card.masterCard.characterId));
        touchLayerCollider = true;
        loopSE = StartRoutine(_PlayLoopSE(ZunaResourceDefine.SE.Common.GAUGE, GAUGE_SE_LAYER));
        int cap = card.GetCurrentMaxLevel();
        // Takes one pass for each level touched, both ends included: from level 3 to 5 there are
        // three passes of 0.5, 0.5 and 1.5 seconds. An unchanged level gives a single pass of 1.5
        // seconds.
        for (int level = beforeLv; level <= afterLv; level++)
        {
            // Arriving at the cap needs no filling: the gauge is set full, nothing remains, and
            // the loop ends without a tween. From 3 to 5 with a cap of 5, only levels 3 and 4 run.
            if (level == afterLv && level == cap)
            {
                SetGauge(0);
                expTextValue = 0;
                break;
            }
            var (start, end) = CardExpDefine.GetLevelMinMax(card.masterCard, level);
            // Say level 3 spans 200 to 300, level 4 300 to 450 and level 5 450 to 650, and
            // experience goes from 250 to 500. The count then runs 50 to 0, 150 to 0 and 200 to
            // 150, and the last gauge stops at a quarter, offset -375.
            int to = level == afterLv ? afterExp : end, from = level == beforeLv ? beforeExp : start;
            bool last = level == afterLv;
            float seconds = last ? 1.5f : 0.5f;
            expTextValue = end - from;
            // The first level starts from the offset SetupUI left; each later one starts empty.
            if (level != beforeLv)
                SetGauge(CalcLevelGaugeAbsolute(0));
            float ratio = end > start ? (float)(to - start) / (end - start) : 1;
            int goal = CalcLevelGaugeAbsolute(ratio);
            // Both tweens share duration and ease, so the gauge and the number keep in step. Their
            // setters round to whole numbers and redraw at each change.
            var gauge = Tween.To(() => (float)GaugeOffset, value => SetGauge((int)Math.Round(value)), goal, seconds);
            var count = Tween.To(() => (float)expTextValue, value => expTextValue = (int)Math.Round(value), end - to, seconds);
            // Each level before the last fills at an even pace; the last slows into its end.
            var ease = last ? Ease.OutQuad : Ease.Linear;
            gauge.Eased(ease);
            count.Eased(ease);
            gaugeSequence = Tween.Sequence().Then(gauge).With(count);
            gaugeSequence.For(this).Play();
            // The wait has to end for a killed sequence as well, since the skip is handled right
            // after it.
            yield return gaugeSequence;
            gaugeSequence = null;
            // A killed tween stops in mid-level, so the end state is computed here from afterLv
            // and afterExp. Levels passed over get no burst, and the values after are shown only
            // if the level rose.
            if (isSkip)
            {
                if (afterLv != beforeLv)
                {
                    SetCardParameter(card, afterLv);
                    SetLevel(afterLv, cap);
                }
                if (afterLv == cap)
                {
                    SetGauge(0);
                    expTextValue = 0;
                }
                else
                {
                    var (lastStart, lastEnd) = CardExpDefine.GetLevelMinMax(card.masterCard, afterLv);
                    expTextValue = lastEnd - afterExp;
                    SetGauge(CalcLevelGaugeAbsolute(lastEnd > lastStart ? (float)(afterExp - lastStart) / (lastEnd - lastStart) : 1));
                }
                StopLoopSE();
                yield break;
            }
            // The level just filled leads to the next one. The burst of the final level stays 2
            // seconds after its clip completes, the others 0.4.
            if (level != afterLv)
                LevelUp(card, level + 1, level + 1 == afterLv ? 2.0f : 0.4f);
        }
        StopLoopSE();
    }

    IEnumerator _PlayLoopSE(string name, int layer)
    {
        // Repeats without end; StopLoopSE is what finishes it.
        while (true)
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, name, 0, layer);
            yield return Wait.Seconds(0.1f);
        }
    }

    void StopLoopSE()
    {
        // Clearing the handle makes a second call do nothing, so the skip, the normal end and the
        // disabling may each call it.
        loopSE?.Stop();
        loopSE = null;
    }

    public void LevelUp(UserCardInfo card, int level, float destroyDuration)
    {
        if (BuiltIns.Load<Template>(LEVEL_UP_PATH)?.Instantiate<Puppet>(levelUpParent.Placement) is { } burst)
        {
            // Depth rises with the level, so a later burst lies over one still playing: level 4
            // gets 9 and level 5 gets 10.
            burst.Depth = level + 5;
            burst.Placement.LocalPosition = levelUpParent.Placement.LocalPosition;
            // Subscribed before Play, and the delay counts from the clip's completion, not from
            // its start.
            burst.Completed += _ => StartRoutine(DestroyLater(burst, destroyDuration));
            burst.Play(LEVEL_UP_ANIMATION);
            levelUpAnimations.Add(burst);
        }
        // Runs even when no burst could be loaded, so the numbers do not depend on the effect.
        SetCardParameter(card, level);
        SetLevel(level, card.GetCurrentMaxLevel());
    }

    IEnumerator DestroyLater(Puppet burst, float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Disabling the display may have destroyed the burst during the wait.
        if (burst.Owner.IsAlive)
            Life.Destroy(burst.Owner);
    }

    public void SetCardParameter(UserCardInfo card, int level)
    {
        foreach (var widget in new Widget[] { healthAfter, attackAfter, defenseAfter, healthArrow, attackArrow, defenseArrow })
            widget.Owner.Active = true;
        // The values come from the master data at the given level, so they can be shown for each
        // level on the way and not only for the last.
        var parameter = card.masterCard.GetParameter(level);
        healthAfter.Text = Number(parameter.health);
        attackAfter.Text = Number(parameter.attack);
        defenseAfter.Text = Number(parameter.defense);
    }

    /// <summary>The result's sounds at its events, while it plays.</summary>
    public void PlaySE(PuppetEntry? state, int track, ClipEvent clipEvent)
    {
        if (!isAnimation)
            return;
        // Events with other names make no sound.
        string? sound = clipEvent.Name switch
        {
            "se_cmn_powerup-02" => ZunaResourceDefine.SE.Common.POWERUP02,
            "se_cmn_powerup-01" => ZunaResourceDefine.SE.Common.POWERUP01,
            _ => null,
        };
        if (sound != null)
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, sound);
    }

    /// <summary>A tap during the gauge shows its end at once.</summary>
    public void SkipAnimation(SceneObject? tapped)
    {
        // Calls outside the gauge's run are ignored, since the collider is on only during it.
        if (!touchLayerCollider)
            return;
        // Set before the kill: if ending the sequence resumes the routine, it must already find
        // the flag, or it would go on to the next level.
        isSkip = true;
        gaugeSequence?.Kill();
    }

    public void OnClickNextButton()
    {
        if (param != null)
            manager.SwitchDisplayBlack(State.CARD_ENHANCE, param.returnParameter);
    }

    /// <summary>
    /// Invariant digits without group separators: 12345 becomes "12345" in whatever culture the
    /// device uses.
    /// </summary>
    static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Marks the object of the result's skeleton that the card's picture hangs on.</summary>
public sealed class CardEnhanceAnimationCardTarget : ComponentExtend
{
    /// <summary>
    /// Filled by the display from the skeleton's children when still null; if it stays null, the
    /// picture hangs on the skeleton's root.
    /// </summary>
    public SceneObject? target;
}
