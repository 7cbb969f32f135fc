/*
 * Shows the result of a receive-all in a one-button window sized to its contents. OnAwake adds the
 * title, the OK button and the empty contents; Initialize must then be called with the summary,
 * which fills the contents and sets the window's size.
 */
using Home.GiftBox;
using Network;

namespace Home.Mission;

/// <summary>The report after receiving every waiting reward at once.</summary>
public sealed class MissionRewardRecieveAllWindow : ZunaCommonWindowBase
{
    const int FRAME_EXTRA = 150;

    public GiftReceiveContents content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetTitle<MissionRewardRecieveAllWindow>(Localize.Get("giftbox.receive_window.title"));
        AddWindowButton(ButtonType.SINGLE_OK, Close);
        content = GiftReceiveContents.Create(baseSprite.Owner);
    }

    public static MissionRewardRecieveAllWindow Create(SceneObject parent) => Create<MissionRewardRecieveAllWindow>(parent);

    public void Initialize(GiftOpenListInfo summary)
    {
        content.Initialize(summary, GiftReceiveContents.WindowType.MISSION);
        // The contents' height is read only after they have the summary: 300 would give a window
        // of 450.
        SetWindowSize<MissionRewardRecieveAllWindow>(WindowSize.SIZE_S, content.height + FRAME_EXTRA);
        SetContentsAnchor<MissionRewardRecieveAllWindow>(content.Owner);
    }
}
