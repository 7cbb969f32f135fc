/*
 * Plays the outcome of a limit break once per visit and then offers the way back.
 * OnHomeEnableStartCoroutine loads and fills everything behind the black layer,
 * OnHomeEnableComplete starts the timed routine, and OnHomeDisableComplete stops it and destroys
 * what the visit made. The panel rises through RaiseInterface, either when the routine's wait ends
 * or when the player skips, and isSkippedAnimation keeps these two from both doing it. Meanwhile
 * the skeleton's own clip events trigger the sound and hide the skip button.
 */
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The result of a limit break: out of black the break's skeleton plays around the card's large picture, the card's voice follows,
/// and a panel rises with the cap before and after and the traits that the new phase opens. A skip jumps the skeleton to where the
/// panel rises; OK goes back to the limit break with the card chosen again, or to the end-content map that sent it.
/// </summary>
[HomeDisplay(State.CARD_LIMITBREAK_ANIMATION)]
[ShowsPuppet(ANIMATION_PATH, NORMAL_ANIMATION, INHERENCE_ANIMATION)]
public sealed partial class CardLimitBreakAnimationDisplay : HomeDisplayBase
{
    public const string ANIMATION_PATH = "Prefabs/Spine/member-over-the-limit";
    public const string NORMAL_ANIMATION = "nomal";
    public const string INHERENCE_ANIMATION = "release-characteristic";
    public const string CARD_LIMITBREAK_SE = "se_cmn_limitbreak-01";
    public const string END_LIMITBREAK_EVENT = "end-limitbreak";
    /// <summary>
    /// Seconds from the skeleton's appearance to the panel's rise, without and with new traits. A
    /// skip goes to SKIP_TIME in the clip, plus INHERENCE_OFFSET with traits: 5 or 9.5.
    /// </summary>
    public const float NORMAL_UI_WAIT = 5.3f;
    public const float INHERENCE_UI_WAIT = 9.3f;
    public const float INHERENCE_OFFSET = 4.5f;
    public const float SKIP_TIME = 5f;
    public const float UI_RISEN_Y = -76;
    /// <summary>
    /// Both height tables are indexed by the number of traits shown, 0 to 4, so more trait labels
    /// would need more entries. Two traits give a frame of 112 in a panel of 338.
    /// </summary>
    public static readonly int[] INHERENCE_BASE_HEIGHT = [0, 72, 112, 152, 192];
    public static readonly int[] UI_BASE_HEIGHT = [206, 300, 338, 376, 414];

    [Filled] public Sprite blackLayer = null!;
    [Filled] public Widget uiBase = null!;
    [Filled] public Label levelLabel = null!;
    [Filled] public Label beforeLebel = null!;
    [Filled] public Label afterLebel = null!;
    [Filled] public Sprite arrow = null!;
    [Filled] public ZunaButtonBase okButton = null!;
    [Filled] public ZunaButtonBase skipButton = null!;
    [Filled] public Sprite inherenceBase = null!;
    [Filled] public List<Label> inherenceLabels = [];

    readonly List<AssetLoader> assetLoaders = [];
    Puppet? animationObject;
    Routine? sequence;
    CardLimitBreakAnimationParameter? param;
    /// <summary>
    /// isAnimation lets clip events through only once the clip is started; isPlayedSE limits the
    /// sound to one and tells a skip whether there is one to stop.
    /// </summary>
    bool isInherenceOpen, isAnimation, isPlayedSE, isSkippedAnimation;
    int limitbreakSELayer = -1;

    /// <summary>The skeleton of this visit, once it is made.</summary>
    public Puppet? animation => animationObject;

    protected override void OnStart()
    {
        RegisterScene(State.CARD_LIMITBREAK_ANIMATION);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // Flags left from an earlier visit would mute the sound, refuse the skip and keep the
        // panel down.
        isSkippedAnimation = isPlayedSE = isAnimation = false;
        skipButton.Owner.Active = false;
        param = Parameter?.parameter as CardLimitBreakAnimationParameter;
        // Without a parameter of this type there is no card to show; param stays null, which also
        // keeps OnHomeEnableComplete from starting the routine.
        if (param == null)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        var card = param.card;
        if (Owner.Get<Panel>() is { } own)
            overlays.ForEach(overlay => overlay.Depth = own.Depth);
        // A visit from the end-content map shows no traits, whatever the phase. The result may
        // also be null, which counts as none below and selects the shorter clip and wait.
        var traits = param.ecParam != null ? [] : GetOpenInherences(card, param.afterPhase);
        isInherenceOpen = traits is { Count: > 0 };

        // If the template is missing the visit goes on without a skeleton: the panel still rises
        // on time, but no clip event comes to play the sound.
        animationObject = BuiltIns.Load<Template>(ANIMATION_PATH)?.Instantiate<Puppet>(Placement);
        if (animationObject != null)
        {
            animationObject.Depth = 2;
            animationObject.EventFired += (_, clipEvent) =>
            {
                PlaySE(clipEvent.Name);
                HideSkipButton(clipEvent.Name);
            };
        }

        var loader = Owner.Add<AssetLoader>();
        assetLoaders.Add(loader);
        Texture? picture = null;
        loader.LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetCardFull(card.cardId), (success, texture) => picture = success ? texture : null);
        // Holds the preparation until the load has ended either way; after a failure picture is
        // null and nothing is attached.
        while (loader.IsLoading)
            yield return null;
        if (animationObject != null && picture != null && FindCardSlot(animationObject) is { } slot)
        {
            // The picture stands at the screen's height, upright as a card is, turned to lie along the skeleton's card bone.
            if (animationObject.Attach(slot, picture) is { } region)
            {
                // The size is divided by 100 because the region is scaled by 100: a half-height of
                // 320 gives 6.4 by about 4.27, drawn as 640 by 427.
                float height = ScreenManager.ScreenHalfSize.Y * 2 / 100f;
                region.Scale = new(100, 100);
                region.Size = new(height / 1.5f, height);
                region.Angle = -90;
            }
        }

        int rarity = card.masterCard.rarity;
        // A rarity or phase missing from the table shows a cap of 0 instead of failing.
        var levels = GameDefine.MAX_CARD_LEVEL.GetValueOrDefault(rarity);
        beforeLebel.Text = CardLimitBreakMaxLvController.Format(levels?.GetValueOrDefault(param.beforePhase) ?? 0);
        // The cap before is as wide as its digits from its right edge, and the caption ends just before them.
        beforeLebel.FitToContent();
        // Width is read only after the fit: with the value's right edge at 60 and a width of 34,
        // the caption's right edge goes to 60 - 34 - 16 = 10.
        var before = beforeLebel.Placement.LocalPosition;
        levelLabel.Placement.LocalPosition = new(before.X - beforeLebel.Width - LevelGap, before.Y, 0);
        afterLebel.Text = CardLimitBreakMaxLvController.Format(levels?.GetValueOrDefault(param.afterPhase) ?? 0);
        var colour = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card.masterCard.attribute, GameDefine.UNDEFINED_ATTRIBUTE_COLOR);
        afterLebel.Color = colour with { A = afterLebel.Color.A };
        arrow.Color = colour with { A = arrow.Color.A };
        // The panel waits with its centre 210 below the screen's lower edge; the tallest, 414,
        // reaches 207 up from there and so stays out of sight.
        uiBase.Placement.LocalPosition = new(0, -210 - ScreenManager.ScreenHalfSize.Y, 0);
        blackLayer.Owner.Active = true;
        blackLayer.Alpha = 1;
        var back = param;
        okButton.onClick = () =>
        {
            if (back.ecParam != null)
                manager.SwitchDisplayBlack(State.END_CONTENT_MAP, back.ecParam);
            else
                manager.SwitchDisplayBlack(State.CARD_LIMITBREAK, back.returnParam);
        };
        SetInherenceUI(card, traits);
        skipButton.onClick = () => SkipAnimation(card);
        // Hidden until LimitBreakAnimation has started the clip, so the skeleton is not seen
        // standing still before it.
        if (animationObject != null)
            animationObject.Owner.Active = false;
    }

    /// <summary>The last slot whose name holds "/card" after its first letter: where the skeleton shows its card.</summary>
    public static string? FindCardSlot(Puppet puppet)
    {
        string? found = null;
        foreach (var slot in puppet.Slots)
        {
            // "a/card" matches at index 1, while a name that merely begins with "/card" gives 0
            // and is passed over.
            if (slot.Name.LastIndexOf("/card", StringComparison.Ordinal) >= 1)
                found = slot.Name;
        }
        return found;
    }

    protected override void OnHomeEnableComplete()
    {
        if (param == null)
            return;
        sequence = StartRoutine(LimitBreakAnimation(param.card));
        missionHelper?.ShowCompleteNotification();
    }

    protected override void OnHomeDisableComplete()
    {
        foreach (var loader in assetLoaders)
            Life.Destroy(loader);
        assetLoaders.Clear();
        // Stopped before the skeleton is destroyed, so that leaving midway cannot let the routine
        // touch it or raise the panel afterwards.
        sequence?.Stop();
        sequence = null;
        if (animationObject != null)
            Life.Destroy(animationObject.Owner);
        animationObject = null;
    }

    /// <summary>The traits of the card that open at the phase; none when the card has no traits.</summary>
    public static List<InherenceInfo>? GetOpenInherences(UserCardInfo card, int phase)
    {
        if (card.masterCard.inherences is not { Count: > 0 } all)
            return null;
        var master = ZunaDataManager.GetMaster();
        // Takes traits of exactly this phase, not of earlier ones. Ids that the master data does
        // not know drop out, so the list can be empty without being null.
        return [.. all.Where(slot => slot.phase == phase).Select(slot => master.GetInherence(slot.id)).OfType<InherenceInfo>()];
    }

    public void SetInherenceUI(UserCardInfo card, List<InherenceInfo>? traits)
    {
        // Everything is hidden first, since an earlier visit may have shown more lines than this
        // one needs.
        inherenceBase.Owner.Active = false;
        inherenceLabels.ForEach(label => label.Owner.Active = false);
        if (traits is not { Count: > 0 })
        {
            uiBase.Height = UI_BASE_HEIGHT[0];
            Arrange();
            return;
        }
        var style = card.masterCard.attribute switch
        {
            GameEnum.Attribute.RED => ZunaLabelColor.ColorType.ATTRIBUTE_RED,
            GameEnum.Attribute.BLUE => ZunaLabelColor.ColorType.ATTRIBUTE_BLUE,
            GameEnum.Attribute.GREEN => ZunaLabelColor.ColorType.ATTRIBUTE_GREEN,
            GameEnum.Attribute.WHITE => ZunaLabelColor.ColorType.ATTRIBUTE_WHITE,
            _ => ZunaLabelColor.ColorType.ATTRIBUTE_BLACK,
        };
        // Traits beyond the labels are not shown, which also keeps count within the height tables.
        int count = Math.Min(traits.Count, inherenceLabels.Count);
        for (int i = 0; i < count; i++)
        {
            inherenceLabels[i].Text = traits[i].name;
            ZunaLabelColor.UpdateLabelColor(inherenceLabels[i], style, true);
            inherenceLabels[i].Owner.Active = true;
        }
        inherenceBase.Owner.Active = true;
        inherenceBase.Height = INHERENCE_BASE_HEIGHT[count];
        uiBase.Height = UI_BASE_HEIGHT[count];
        // Must follow the new height, from which Arrange works out the top and bottom positions.
        Arrange();
    }

    IEnumerator LimitBreakAnimation(UserCardInfo card)
    {
        yield return Wait.Seconds(0.5f);
        // The fade is started but not waited for: the clip begins 0.05 seconds into its 0.6.
        // isAnimation is set before Play so that an event at the clip's very start is not refused.
        blackLayer.TweenAlpha(0, 0.6f).For(this).Play();
        yield return Wait.Seconds(0.05f);
        isAnimation = true;
        animationObject?.Play(isInherenceOpen ? INHERENCE_ANIMATION : NORMAL_ANIMATION);
        yield return null;
        if (animationObject != null)
            animationObject.Owner.Active = true;
        skipButton.Owner.Active = true;
        yield return Wait.Seconds(isInherenceOpen ? INHERENCE_UI_WAIT : NORMAL_UI_WAIT);
        // A skip does not stop this routine, so the wait still runs out after one; by then the
        // panel is already up and the voice has been started.
        if (!isSkippedAnimation)
            RaiseInterface(card);
    }

    void RaiseInterface(UserCardInfo card)
    {
        SoundManager.PlayAssetVoice(string.Format(System.Globalization.CultureInfo.InvariantCulture, ZunaResourceDefine.Voice.CARD_LIMITBREAK_VOICE,
            card.masterCard.characterId));
        uiBase.Placement.TweenLocalPosition(new(0, UI_RISEN_Y, 0), 0.3f).For(this).Play();
    }

    public void SkipAnimation(UserCardInfo card)
    {
        if (isSkippedAnimation)
            return;
        skipButton.Owner.Active = false;
        isSkippedAnimation = true;
        // The layer number means something only once the sound has been played in this visit.
        // isPlayedSE stays set, so the sound cannot start again after the jump.
        if (isPlayedSE)
            SoundManager.StopSE(limitbreakSELayer);
        animationObject?.SkipTo(SKIP_TIME + (isInherenceOpen ? INHERENCE_OFFSET : 0));
        RaiseInterface(card);
    }

    /// <summary>The break's sound at its event, once a visit.</summary>
    public void PlaySE(string eventName)
    {
        if (eventName != CARD_LIMITBREAK_SE || !isAnimation || isPlayedSE)
            return;
        limitbreakSELayer = SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.LIMITBREAK01);
        isPlayedSE = true;
    }

    public void HideSkipButton(string eventName)
    {
        // Past this event there is nothing left to skip to, so the button goes even if it was
        // never pressed.
        if (eventName == END_LIMITBREAK_EVENT && isAnimation)
            skipButton.Owner.Active = false;
    }
}
