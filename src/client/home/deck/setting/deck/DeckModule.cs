using Halden;

namespace Home.BattleSetting;

/// <summary>
/// A party on the battle-setting screens: four members and the leader's skill. The fourth member doubles as the supporter
/// container, which the display lifts out to be the supporter slot; every set-up puts it back first.
/// </summary>
public sealed partial class DeckModule : PartyModuleBase<DeckMemberModule>
{
    public enum ContentType { DECK = 0, CONFIRM = 1 }

    [Filled] public ContentType contentType;

    public BattleSettingDisplayBase? rootDisplay { get; private set; }

    protected override bool showsSupporter =>
        contentType == ContentType.CONFIRM && (rootDisplay ??= Owner.GetInParents<BattleSettingDisplayBase>())?.selectedSupporter != null;

    protected override int leaderIconDepth => 4;

    protected override bool reactivatesSupportContainer => true;

    protected override void OnFirstFrame()
    {
        var size = ScreenManager.ScreenSize;
        container.Height = (int)size.Y;
        container.Width = (int)size.X;
        rootDisplay = Owner.GetInParents<BattleSettingDisplayBase>();
    }
}
