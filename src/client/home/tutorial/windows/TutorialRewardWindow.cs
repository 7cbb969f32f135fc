using Halden;

namespace Home;

/// <summary>Shows the quartz that finishing the tutorial gives; the server pays it.</summary>
public sealed class TutorialRewardWindow : ComponentExtend
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/TutorialRewardContent";

    /// <summary>The body of the popup; its own template unless the display's template names another.</summary>
    public Lumivane.Engine.Template? _contentPrefab;

    Lumivane.Engine.Template ContentPrefab => _contentPrefab ??= Lumivane.Engine.Templates.Find(CONTENT_PREFAB_PATH);

    ZunaCommonWindowBase? _window;

    public bool IsClosed => _window == null;

    public void Open(SceneObject parent)
    {
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        TutorialWindowContent.Create<TutorialRewardContent>(ContentPrefab, window);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.reward.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
    }
}

/// <summary>The quartz icon and the amount of the reward.</summary>
public sealed partial class TutorialRewardContent : ComponentExtend
{
    const int IconDepth = 6;

    [Filled] public Widget _icon = null!;
    [Filled] public Label _textLabel = null!;

    protected override void OnCreated()
    {
        var thumbnail = ZunaThumbnailController.Create(_icon.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumbnail.UpdateQuartz(null);
        thumbnail.SetDepth(IconDepth);
        _textLabel.Text = Localize.Get("tutorial.window.reward.contents.value", GameDefine.TUTORIAL_REWARD_QUARTZ);
    }
}
