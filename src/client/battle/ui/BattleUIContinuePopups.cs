using Game;
using Halden;

/// <summary>The offer of a continue after a lost or drawn wave, at the price of the revive; turning it down asks whether to give up.</summary>
public sealed class BattleUIContinuePopups : ComponentExtend
{
    public bool HasContinueRequest { get; private set; }

    public static BattleUIContinuePopups Create(SceneObject parent, string? stageId) =>
        new SceneObject("BattleUIContinuePopups", parent.Placement).Add<BattleUIContinuePopups>();

    /// <summary>Offers the continue until the player buys it or gives the battle up.</summary>
    public IEnumerator PopupSequence(string? battleToken)
    {
        while (true)
        {
            bool? accepted = null;
            var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
            window.SetIgnoreTimeScale<ZunaCommonWindowBase>(true);
            window.SetTitle<ZunaCommonWindowBase>(Localize.Get("game.fail_title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("game.continue_cost", BattleDefine.ContinuePrice))
                .AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY,
                    Localize.Get("ui.popup.cancel"), () => { accepted = false; window.Close(); }, true)
                .AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
                    Localize.Get("game.continue_confirm"), () => { accepted = true; window.Close(); }, false);
            window.isShowCloseButton = false;
            window.Open();
            while (accepted == null)
                yield return null;
            if (accepted == true)
            {
                HasContinueRequest = true;
                yield break;
            }
            bool? dropout = null;
            yield return BattlePopupDirector.Instance.OpenDropoutConfirm(answer => dropout = answer, 1);
            if (dropout == true)
                yield break;
        }
    }
}
