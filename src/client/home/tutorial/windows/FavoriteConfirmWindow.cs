using Halden;
using Network;

namespace Home;

/// <summary>Asks the player to confirm the favourite that they picked. It sends nothing: the caller goes on with the choice.</summary>
public sealed class FavoriteConfirmWindow : ComponentExtend
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/FavoriteConfirmContent";

    /// <summary>The body of the popup; its own template unless the display's template names another.</summary>
    public Lumivane.Engine.Template? _contentPrefab;

    Lumivane.Engine.Template ContentPrefab => _contentPrefab ??= Lumivane.Engine.Templates.Find(CONTENT_PREFAB_PATH);

    Action? _onConfirm;
    Action? _onCancel;
    ZunaCommonWindowBase? _window;

    public void OpenWindow(SceneObject parent, CharacterInfo character, Action? onConfirm, Action? onCancel)
    {
        (_onConfirm, _onCancel) = (onConfirm, onCancel);
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        var content = TutorialWindowContent.Create<FavoriteConfirmContent>(ContentPrefab, window);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.favorite_confirm.title"));
        window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY,
            Localize.Get("tutorial.window.favorite_confirm.button.cancel"), () => StartRoutine(CloseThen(() => _onCancel)), true);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => StartRoutine(CloseThen(() => _onConfirm)));
        content.Setup(character);
        window.Open();
    }

    /// <summary>Closes the popup and runs the action only once it is gone.</summary>
    IEnumerator CloseThen(Func<Action?> action)
    {
        var window = _window;
        _window = null;
        if (window != null)
        {
            window.ButtonEnabled = false;
            window.Close();
        }
        while (window != null)
            yield return null;
        action()?.Invoke();
    }
}

/// <summary>The body of the favourite confirmation: the keeper's card picture and the question with her name.</summary>
public sealed partial class FavoriteConfirmContent : ComponentExtend
{
    [Filled] public Widget _icon = null!;
    [Filled] public Label _label = null!;

    public void Setup(CharacterInfo character)
    {
        var thumbnail = ZunaThumbnailController.Create(_icon.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
        thumbnail.UpdateCardByAssetName(IconName(character), 0);
        _label.Text = Localize.Get("tutorial.window.favorite_confirm", character.name.ja);
    }

    /// <summary>The card icon named after her body dress.</summary>
    public static string IconName(CharacterInfo character) =>
        ZunaResourceDefine.Image.GetCardIcon(character.dresses.GetDressId(GameEnum.DressType.BODY));
}
