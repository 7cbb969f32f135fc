/*
 * Shows the tutorial reward in the one-button notice popup that TutorialNoticeWindow builds; the
 * body fills in its own icon and text when it is created, so the caller hands over nothing but the
 * parent.
 */
using Halden;

namespace Home;

/// <summary>Shows the quartz that finishing the tutorial gives; the server pays it.</summary>
public sealed class TutorialRewardWindow : TutorialNoticeWindow
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/TutorialRewardContent";

    protected override string ContentPrefabPath => CONTENT_PREFAB_PATH;

    public void Open(SceneObject parent) =>
        OpenNotice<TutorialRewardContent>(parent, ZunaCommonWindowBase.WindowSize.SIZE_M, "tutorial.window.reward.title",
            ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE);
}

/// <summary>The quartz icon and the amount of the reward.</summary>
public sealed partial class TutorialRewardContent : ComponentExtend
{
    const int IconDepth = 6;

    [Filled] public Widget _icon = null!;
    [Filled] public Label _textLabel = null!;

    /// <summary>
    /// The amount comes from GameDefine and not from a server answer, so it has to match what the
    /// server pays.
    /// </summary>
    protected override void OnCreated()
    {
        var thumbnail = ZunaThumbnailController.Create(_icon.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumbnail.UpdateQuartz(null);
        thumbnail.SetDepth(IconDepth);
        _textLabel.Text = Localize.Get("tutorial.window.reward.contents.value", GameDefine.TUTORIAL_REWARD_QUARTZ);
    }
}
