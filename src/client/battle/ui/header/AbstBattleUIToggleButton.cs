/*
 * UpdateButton picks between two faces, on and off, from IsOn, which each subclass ties to its own
 * setting. Initialize sets the lock and draws the first face; a tap then either flips IsOn and
 * redraws, or flashes the notice.
 */
using Halden;

namespace Game;

/// <summary>
/// A switch of the battle header whose state lives in the player's settings. A locked one never changes: a tap flashes its notice
/// on real time and sounds an error.
/// </summary>
public abstract class AbstBattleUIToggleButton : ZunaButtonBase
{
    const int _SE_LAYER = 10;

    [Filled] public Widget _onRoot = null!;
    [Filled] public Widget _offRoot = null!;
    [Filled] public Widget _disableNotice = null!;
    [Filled] public Widget _lockIcon = null!;
    public bool _allowButton = true;

    public abstract bool IsOn { get; set; }

    public virtual void Initialize(bool enableButton)
    {
        _allowButton = enableButton;
        _disableNotice.Owner.Active = !enableButton;
        _lockIcon.Owner.Active = !enableButton;
        _disableNotice.Alpha = 0;
        UpdateButton();
    }

    public virtual void UpdateButton()
    {
        // The lock wins over the setting: with IsOn true and _allowButton false, the off face
        // shows.
        bool on = _allowButton && IsOn;
        _onRoot.Owner.Active = on;
        _offRoot.Owner.Active = !on;
    }

    protected override void OnClickPreTask()
    {
        if (_allowButton)
        {
            IsOn = !IsOn;
            // Reads IsOn again, so a setter that ignored the change leaves the old face showing.
            UpdateButton();
            if (playSEType == ButtonSEType.NONE)
                SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK, layer: _SE_LAYER);
            return;
        }
        if (_disableNotice != null)
        {
            // Ends a flash still running, so that repeated taps don't drive one alpha from two
            // sequences. A full flash lasts 0.3 + 1 + 0.3 = 1.6 seconds.
            Tween.KillFor(_disableNotice);
            Tween.Sequence().For(_disableNotice).Unscaled()
                .Then(_disableNotice.TweenAlpha(1, 0.3f).Eased(Ease.OutQuad))
                .ThenWait(1)
                .Then(_disableNotice.TweenAlpha(0, 0.3f).Eased(Ease.Linear));
        }
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.ERROR, layer: _SE_LAYER);
    }
}
