using Halden;

namespace Home;

/// <summary>One page of the explanation window: the window's title, a picture and its subtitle.</summary>
public sealed partial class HomePopupTutorialModule : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Home/HomePopupTutorialModule";
    public const string DOT_PREFAB_PATH = "Prefabs/Home/HomePopupTutorialDot";

    [Filled] public Widget _panel = null!;
    [Filled] public Label title = null!;
    [Filled] public Label subTitle = null!;
    [Filled] public TextureAssetLoader tex = null!;

    /// <summary>Set once the picture's load has called back, with or without the picture.</summary>
    public bool isDone { get; private set; }

    public Widget panel => _panel;

    public void Setup(string titleText, string subTitleText, string texPath)
    {
        title.Text = titleText;
        subTitle.Text = subTitleText;
        isDone = false;
        tex.LoadAsset(texPath, _ => isDone = true);
    }

    public void Enable()
    {
        tex.texture.IsEnabled = true;
        title.IsEnabled = subTitle.IsEnabled = true;
    }
}
