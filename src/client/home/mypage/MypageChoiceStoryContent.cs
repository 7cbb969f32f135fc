using Halden;

namespace Home.Mypage;

/// <summary>The body of a new choice story's popup: what the evening is about, and a button to its notice.</summary>
public sealed partial class MypageChoiceStoryContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Mypage/ChoiceStoryContent";

    [Filled] public ZunaButtonBase infoBtn = null!;
    [Filled] public Label contentLabel = null!;

    /// <summary>What the information button does; the page closes the popup and opens the story's notice.</summary>
    public Action? OnClickInfoBtn;

    public static MypageChoiceStoryContent Create(SceneObject parent, string description)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<MypageChoiceStoryContent>()!;
        go.Wake(parent.Placement);
        content._SetDescription(description);
        return content;
    }

    protected override void OnCreated() => infoBtn.onClick = _OnClickFloorBtn;

    void _OnClickFloorBtn() => OnClickInfoBtn?.Invoke();

    void _SetDescription(string description) => contentLabel.Text = description;
}
