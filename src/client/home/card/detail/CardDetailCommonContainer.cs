using Halden;

namespace Home.CardDetail;

/// <summary>The strip over both pages: rarity stars, name, attribute and, for an owned card, the lock with its balloon.</summary>
public sealed class CardDetailCommonContainer : ComponentExtend
{
    [Filled] public Widget uiBase = null!;
    [Filled] public List<Widget> rarityStars = [];
    [Filled] public Label cardNameLabel = null!;
    [Filled] public Sprite attributeIcon = null!;
    [Filled] public ZunaButtonBase lockIconButton = null!;
    [Filled] public Sprite lockIconSprite = null!;
    [Filled] public Widget lockBalloon = null!;
    [Filled] public Widget lockBalloonText = null!;

    TweenSequence? balloon;

    /// <summary>Runs when the lock button is clicked.</summary>
    public Action? tapLockCallback;

    protected override void OnFirstFrame()
    {
        lockIconButton.onClick = () => tapLockCallback?.Invoke();
        lockBalloon.Owner.Active = lockBalloonText.Owner.Active = false;
    }

    public void Setup(CardDetailModuleParameter param)
    {
        for (int i = 0; i < rarityStars.Count; i++)
            rarityStars[i].Owner.Active = i < param.card.rarity;
        cardNameLabel.Text = param.card.name;
        attributeIcon.SpriteName = param.card.attribute.GetSmallIconName(false);
        bool user = param.type == CardDetailModuleType.USER;
        if (user)
            lockIconSprite.SpriteName = GetLockIconName(param.locked);
        lockIconButton.Owner.Active = user;
        lockIconButton.enabledCollider = !param.card.isEndContentCard;
        balloon?.Kill();
        lockBalloon.Owner.Active = lockBalloonText.Owner.Active = false;
    }

    public static string GetLockIconName(bool locked) =>
        locked ? ZunaResourceDefine.Image.LOCK_ACTIVE_SPRITE : ZunaResourceDefine.Image.LOCK_INACTIVE_SPRITE;

    /// <summary>Shows the lock state; a card that became locked says so in a balloon for a few seconds.</summary>
    public void ChangeLockStatus(bool locked)
    {
        lockIconSprite.SpriteName = GetLockIconName(locked);
        if (!locked)
            return;
        balloon?.Kill();
        lockBalloon.Alpha = lockBalloonText.Alpha = 0;
        lockBalloon.Owner.Active = lockBalloonText.Owner.Active = true;
        balloon = Tween.Sequence()
            .Then(lockBalloon.TweenAlpha(1, 0.3f)).With(lockBalloonText.TweenAlpha(1, 0.3f))
            .ThenWait(3)
            .Then(lockBalloon.TweenAlpha(0, 0.3f)).With(lockBalloonText.TweenAlpha(0, 0.3f))
            .ThenCall(() => lockBalloon.Owner.Active = lockBalloonText.Owner.Active = false);
    }

    /// <summary>The strip's root stands on the bottom margin and is 414 high.</summary>
    public void SetBottomMargin(int bottomMargin)
    {
        var at = uiBase.Placement.LocalPosition;
        uiBase.SetSize(uiBase.Width, 414);
        uiBase.Placement.LocalPosition = at with { Y = -ScreenManager.ScreenHalfSize.Y + bottomMargin + 207 };
    }
}
