/*
 * Shows one member of the party and animates what the battle gave. Initialize blanks the slot,
 * SetUp puts it in its state before the battle, and Execute builds one tween sequence for
 * experience and one for intimacy, plays them side by side and waits until both completion flags
 * are up. Each sequence alternates gauge fills and level pops, and its completion handler writes
 * the final values itself, so a skip only has to complete the sequences. EndTask kills the tweens
 * and destroys the thumbnail.
 */
using Halden;
using Lumivane.Protocol;
using Network;
using Theme;
using Attribute = GameEnum.Attribute;

namespace Home.Quest;

/// <summary>
/// One party slot of the result: the character's face and the card's thumbnail, the card's level and experience gauge and the
/// character's intimacy level and gauge. Its growth fills the gauges level by level, pops "Level up" at each level gained and
/// floats the gains up; a skip lands on the final state at once.
/// </summary>
public sealed class QuestMemberResultModule : ComponentExtend
{
    public const float FRY_TEXT_ANIMATION_DURATION = 0.4f;
    public const float GAUGE_ANIMATION_FULL_DURATION = 0.8f;
    const int THUMB_SIZE = 106;
    const int THUMB_DEPTH = 3;
    const float POP_TIME = 0.2f;
    const float POP_HOLD = 0.6f;

    public static readonly IReadOnlyDictionary<Attribute, Color> AttributeColors = new Dictionary<Attribute, Color>
    {
        [Attribute.RED] = Color.FromBytes(235, 86, 107, 255), [Attribute.BLUE] = Color.FromBytes(57, 179, 216, 255),
        [Attribute.GREEN] = Color.FromBytes(147, 188, 22, 255), [Attribute.BLACK] = Color.FromBytes(116, 87, 144, 255),
        [Attribute.WHITE] = Color.FromBytes(229, 159, 25, 255), [Attribute.ULTIMA] = Color.FromBytes(255, 255, 255, 255),
    };

    public static readonly Color IntimacyColor = Color.FromBytes(252, 22, 92, 255);

    [Filled] public Label intimacyUpLabel = null!;
    [Filled] public Label levelUpLabel = null!;
    [Filled] public Label intimacyLevelLabel = null!;
    [Filled] public Label cardLevelLabel = null!;
    [Filled] public Label addIntimacyLabel = null!;
    [Filled] public Label addExpLabel = null!;
    [Filled] public TextureAssetLoader characterTexture = null!;
    [Filled] public Sprite cardThumbBase = null!;
    [Filled] public Widget cardThumbParent = null!;
    [Filled] public ProgressBar intimacyGauge = null!;
    [Filled] public ProgressBar expGauge = null!;
    [Filled] public Sprite expGaugeSprite = null!;
    [Filled] public Widget supporterIcon = null!;
    [Filled] public Widget supporterText = null!;
    /// <summary>
    /// The gain labels start 20 below their resting place, rise to 0, and later leave to the
    /// negated value, 20 above it.
    /// </summary>
    public readonly Vector3 FRY_TEXT_SPAWN_POSITION = new(0, -20, 0);
    public ZunaThumbnailController? cardThumb;
    TweenSequence? showLevelupSequence;
    TweenSequence? showIntimacyupSequence;
    bool showLevelupComplete;
    bool showIntimacyupComplete;
    /// <summary>
    /// Keeps a skip out while Execute builds its sequences and after they have landed. Once the
    /// wait ends, it also tells Execute whether the player skipped.
    /// </summary>
    bool isSkip;

    public bool isAnimationComplete => showLevelupComplete && showIntimacyupComplete;

    public void Initialize()
    {
        foreach (var label in new[] { intimacyUpLabel, levelUpLabel })
        {
            label.Alpha = 0;
            label.IsEnabled = false;
        }
        expGauge.Owner.Active = intimacyGauge.Owner.Active = false;
        addExpLabel.IsEnabled = addIntimacyLabel.IsEnabled = false;
        intimacyLevelLabel.Text = cardLevelLabel.Text = "";
    }

    public void SetUp(BattleEndMemberInfo? member)
    {
        if (member == null)
        {
            characterTexture.LoadAsset(ZunaResourceDefine.Image.GetEmptyCharacterFace(), null);
            supporterIcon.Owner.Active = supporterText.Owner.Active = false;
            cardThumbBase.IsEnabled = true;
            if (cardThumb != null)
                cardThumb.Owner.Active = false;
            return;
        }
        var master = member.card.masterCard;
        var face = ZunaResourceDefine.Image.GetCharacterFace(master?.character?.assetId);
        characterTexture.LoadAsset(face, ok =>
        {
            if (!ok)
                EngineLog.Missing(MissingKind.Picture, face, $"The face \"{face}\" did not load.");
        });
        cardThumbBase.IsEnabled = false;
        // The thumbnail is created on first need and reused by later calls of SetUp; an empty slot
        // only deactivates it, and EndTask destroys it.
        if (cardThumb == null)
        {
            cardThumb = ZunaThumbnailController.Create(cardThumbParent.Owner, THUMB_SIZE);
            cardThumb.SetDepthWithRoot(THUMB_DEPTH);
        }
        cardThumb.Owner.Active = true;
        // Without values from before the battle, or without master data, there is nothing to grow
        // from, so such a member gets the supporter's view. The gauges stay hidden as Initialize
        // left them.
        if (member.isSupporter || member.expBefore == null || member.intimacyBefore == null || master == null)
        {
            cardThumb.UpdateCard(member.card);
            supporterIcon.Owner.Active = supporterText.Owner.Active = true;
            return;
        }
        // The card appears at its level before the battle, so that the pops can raise it one level
        // at a time.
        ShowCard(member, member.expBefore.level);
        supporterIcon.Owner.Active = supporterText.Owner.Active = false;
        expGauge.Owner.Active = true;
        var colour = AttributeColors.TryGetValue(master.attribute, out var c) ? c : Palette.White;
        expGaugeSprite.Color = colour;
        addExpLabel.EffectColor = colour;
        addIntimacyLabel.EffectColor = IntimacyColor;
        intimacyGauge.Owner.Active = true;
        intimacyLevelLabel.Text = Localize.Get("home.quest_result.level_short", member.intimacyBefore.level);
        cardLevelLabel.Text = Localize.Get("home.quest_result.level_short", member.expBefore.level);
        expGauge.Value = GaugeOf(member.expBefore);
        intimacyGauge.Value = GaugeOf(member.intimacyBefore);
    }

    /// <summary>
    /// The filled share of the current level: with start 100, end 200 and current 150 it is 0.5.
    /// When the range is empty, as with start and end both 100, any progress beyond the start gives
    /// 1 instead of a division by zero, and a value at the start gives 0. The cast to float keeps
    /// the division from being cut to a whole number.
    /// </summary>
    static float GaugeOf(BattleEndExpInfo info) => info.current == info.start || info.end <= info.start
        ? (info.end <= info.start && info.current > info.start ? 1 : 0)
        : Math.Clamp((info.current - info.start) / (float)(info.end - info.start), 0, 1);

    void ShowCard(BattleEndMemberInfo member, int level)
    {
        var card = member.card;
        // Whether the card counts as fully grown is worked out for the level passed in, so the
        // answer can change between two pops. Missing skill levels count as an empty list.
        cardThumb?.UpdateCard(card.masterCard, card.phase, level, UserCardInfoHelper.IsAllMax(card.masterCard, card.phase, level, card.skillLevels?.GetList() ?? []));
    }

    /// <summary>Plays the growth of one member and calls back when it has landed; a supporter or an empty slot calls back at once.</summary>
    public IEnumerator Execute(BattleEndMemberInfo? member, Action callback)
    {
        // Sequences of an earlier growth are dropped before the early exit below, so that a skip
        // cannot complete them again.
        showIntimacyupSequence?.Kill();
        showLevelupSequence?.Kill();
        (showIntimacyupSequence, showLevelupSequence) = (null, null);
        if (member == null || member.isSupporter || member.expBefore == null || member.expAfter == null
            || member.intimacyBefore == null || member.intimacyAfter == null)
        {
            callback();
            yield break;
        }
        isSkip = true;
        // Both sides count as finished until a sequence method lowers its own flag. A member
        // without a gain, or with intimacy already at the top, therefore does not hold up the
        // wait.
        showLevelupComplete = showIntimacyupComplete = true;
        int intimacyGain = member.intimacyAfter.current - member.intimacyBefore.current;
        int expGain = member.expAfter.current - member.expBefore.current;
        if (intimacyGain > 0)
        {
            FloatIn(addIntimacyLabel, intimacyGain);
            showIntimacyupSequence = IntimacySequence(member.intimacyBefore, member.intimacyAfter);
        }
        if (expGain > 0)
        {
            FloatIn(addExpLabel, expGain);
            showLevelupSequence = LevelSequence(member, member.expBefore, member.expAfter);
        }
        showIntimacyupSequence?.Play();
        showLevelupSequence?.Play();
        isSkip = false;
        // The flags are raised by the completion handlers of the sequences, whether they run out
        // or a skip completes them.
        while (!isAnimationComplete)
            yield return null;
        if (!isSkip)
        {
            isSkip = true;
            foreach (var (label, gain) in new[] { (addIntimacyLabel, intimacyGain), (addExpLabel, expGain) })
            {
                if (gain <= 0)
                    continue;
                // After a natural end the gains stay for one second and then rise and fade. The
                // callback below does not wait for this, so the slot reports itself finished while
                // they are still on screen.
                label.Placement.TweenLocalY(-FRY_TEXT_SPAWN_POSITION.Y, FRY_TEXT_ANIMATION_DURATION).Delayed(1).For(this).Play();
                label.TweenAlpha(0, FRY_TEXT_ANIMATION_DURATION).Delayed(1).For(this).Play();
            }
        }
        else
        {
            addExpLabel.Alpha = addIntimacyLabel.Alpha = 0;
        }
        callback();
    }

    /// <summary>
    /// Only moves the label; it stays transparent until the sequence fades it in. When the intimacy
    /// sequence is null, the gain is thus never seen.
    /// </summary>
    void FloatIn(Label label, int gain)
    {
        label.Text = "+" + gain.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.Alpha = 0;
        label.IsEnabled = true;
        label.Placement.LocalPosition = FRY_TEXT_SPAWN_POSITION;
        label.Placement.TweenLocalY(0, FRY_TEXT_ANIMATION_DURATION).For(this).Play();
    }

    TweenSequence? LevelSequence(BattleEndMemberInfo member, BattleEndExpInfo before, BattleEndExpInfo after)
    {
        if (before.level == after.level && before.current == after.current)
            return null;
        showLevelupComplete = false;
        var sequence = Tween.Sequence().Then(addExpLabel.TweenAlpha(1, FRY_TEXT_ANIMATION_DURATION));
        int maxLevel = CardRules.MaxLevel(member.card.masterCard.rarity, member.card.phase);
        // From level 3 to level 5 this gives: fill, pop 4, fill, pop 5, then the partial fill of
        // level 5. Without a level gained, only the last step remains.
        for (int level = before.level; level <= after.level; level++)
        {
            AppendGaugeStep(sequence, expGauge, level, after);
            if (level >= after.level)
                continue;
            // A copy for each pass, because the callback runs much later and the loop variable
            // would by then hold its last value.
            int next = level + 1;
            AppendPop(sequence, levelUpLabel, cardThumbParent.Placement, () =>
            {
                cardLevelLabel.Text = Localize.Get("home.quest_result.level_short", next);
                ShowCard(member, next);
                // Below the maximum level the gauge goes back to empty, so that the next fill
                // starts from zero.
                expGauge.Value = next >= maxLevel ? 1 : 0;
            });
        }
        return sequence.ThenWait(0.2f).WhenCompleted(() =>
        {
            showLevelupComplete = true;
            cardLevelLabel.Text = Localize.Get("home.quest_result.level_short", after.level);
            ShowCard(member, after.level);
            expGauge.Value = after.current == after.start ? 0 : GaugeOf(after);
        }).For(this);
    }

    TweenSequence? IntimacySequence(BattleEndExpInfo before, BattleEndExpInfo after)
    {
        int highest = ZunaDataManager.GetMaster().GetIntimacyExpTable().Count;
        // The number of rows in the table serves as the highest level. A character already there
        // has no gauge to move, and the flag stays up.
        if (before.level >= highest)
            return null;
        showIntimacyupComplete = false;
        var sequence = Tween.Sequence().Then(addIntimacyLabel.TweenAlpha(1, FRY_TEXT_ANIMATION_DURATION));
        for (int level = before.level; level <= after.level; level++)
        {
            AppendGaugeStep(sequence, intimacyGauge, level, after);
            if (level >= after.level)
                continue;
            int next = level + 1;
            AppendPop(sequence, intimacyUpLabel, characterTexture.Placement, () =>
            {
                intimacyLevelLabel.Text = Localize.Get("home.quest_result.level_short", next);
                intimacyGauge.Value = next >= highest ? 1 : 0;
            });
        }
        return sequence.ThenWait(0.2f).WhenCompleted(() =>
        {
            showIntimacyupComplete = true;
            intimacyLevelLabel.Text = Localize.Get("home.quest_result.level_short", after.level);
            intimacyGauge.Value = GaugeOf(after);
        }).For(this);
    }

    // A level below the last fills the gauge; the last fills it to its share, in its share of the full duration.
    static void AppendGaugeStep(TweenSequence sequence, ProgressBar gauge, int level, BattleEndExpInfo after)
    {
        if (level < after.level)
        {
            sequence.Then(Tween.To(() => gauge.Value, value => gauge.Value = value, 1f, GAUGE_ANIMATION_FULL_DURATION));
            return;
        }
        // Nothing gained within the last level, so no step is added.
        if (after.current == after.start)
            return;
        // With start 100, end 200 and current 125 the share is 0.25 and the step takes 0.25 × 0.8
        // = 0.2 seconds. The time follows the end share, not the distance from where the gauge
        // stands.
        float share = GaugeOf(after);
        sequence.Then(Tween.To(() => gauge.Value, value => gauge.Value = value, share, share * GAUGE_ANIMATION_FULL_DURATION));
    }

    /// <summary>
    /// One pop takes 1.5 seconds: four tweens of 0.2, the hold of 0.6 and a closing wait of 0.1.
    /// The landed callback changes the number, and resets the gauge, only once the label has faded
    /// and the burst has started.
    /// </summary>
    void AppendPop(TweenSequence sequence, Label pop, Placement burstAt, Action landed)
    {
        sequence
            .ThenCall(() =>
            {
                // Reset when the step plays, not when it is built, because the same label serves
                // each level gained.
                pop.Alpha = 0;
                pop.IsEnabled = true;
            })
            .Then(pop.TweenAlpha(1, POP_TIME))
            .Then(pop.Placement.TweenLocalY(10, POP_TIME))
            .Then(pop.Placement.TweenLocalY(0, POP_TIME))
            .ThenWait(POP_HOLD)
            .Then(pop.TweenAlpha(0, POP_TIME))
            .ThenCall(() => Burst(burstAt))
            .ThenCall(landed)
            .ThenWait(0.1f);
    }

    // The level-up effect where the card or the face stands, at its own size whatever their scale.
    static void Burst(Placement at) =>
        CachingEffector.Instance.Play(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_LVUP, new CachingEffect.PlayArgs((Placement?)null,
            at.Position, Vector3.Zero, Vector3.One, EffectDefine.ScaleMode.IGNORE_PARENT_SCALE));

    /// <summary>Lands both sequences on their final state and hides the gains; once per growth.</summary>
    public void SkipAnimation()
    {
        if (isSkip)
            return;
        // Set before the sequences complete, so that Execute, once its wait ends, takes the
        // skipped branch and does not float the gains away.
        isSkip = true;
        showIntimacyupSequence?.Complete();
        showLevelupSequence?.Complete();
        addExpLabel.Alpha = addIntimacyLabel.Alpha = 0;
    }

    public void EndTask()
    {
        showIntimacyupSequence?.Kill();
        showLevelupSequence?.Kill();
        // Catches the tweens bound to this module outside the two sequences, such as the moving
        // gain labels.
        Tween.KillFor(this);
        if (cardThumb != null)
            Life.Destroy(cardThumb.Owner);
        // Cleared so that a later SetUp creates a new thumbnail and does not touch the destroyed
        // one.
        cardThumb = null;
    }
}
