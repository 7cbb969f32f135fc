using Halden;
using Zuna.Api;

/// <summary>The popup that a long press on a thumbnail opens: the thing again at medium size, with its name and a description.</summary>
public sealed partial class ThumbDetailWindow : ZunaCommonWindowBase
{
    const string LOCALIZE_WINDOW_TITLE = "ui.popup.item.detail";

    ThumbDetailContent _content = null!;

    public ThumbDetailContent content => _content;

    public static ThumbDetailWindow Create(SceneObject parent) => Create<ThumbDetailWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<ThumbDetailWindow>(WindowSize.SIZE_M);
        SetTitle<ThumbDetailWindow>(Localize.Get(LOCALIZE_WINDOW_TITLE));
        _content = ThumbDetailContent.Create(Owner);
        AddContents<ThumbDetailWindow>(_content.Owner);
    }

    public ThumbDetailWindow SetContent(string? id, string? name, string? description, ContentType type)
    {
        _content.SetContent(id, name, description, type);
        return this;
    }

    public ThumbDetailWindow SetContent(RewardNormalAbilityResponseData abilityData, string? name, string? description)
    {
        _content.SetContent(abilityData, name, description);
        return this;
    }

    public SceneObject GetRootObject() => rootObject;

    /// <summary>Opens a popup under the interface root with one closing button; nothing happens without a root.</summary>
    public static ThumbDetailWindow? Show(SceneObject? root, Action<ThumbDetailWindow> fill)
    {
        if (root == null)
            return null;
        var window = Create(root);
        fill(window);
        window.AddWindowButton(ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
        return window;
    }
}
