/*
 * Shows a character's change of bond level in a popup and reports back when that popup closes.
 * Open creates the popup, builds the body from its template, has SetContent fill it and only then
 * opens the window. Layout supplies the labels and picture loader that SetContent writes to, so
 * the body must be built before it is filled.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The popup of a character whose bond level moved: her face, the level before and after, and what the new levels unlocked. It
/// calls back once it has closed.
/// </summary>
public sealed class IntimacyRewardWindow : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Common/IntimacyRewardContent";

    /// <summary>Opens the popup under a parent; an empty character id opens nothing and calls back at once, so that no caller waits for ever.</summary>
    public void Open(SceneObject parent, string characterId, int before, int after, Action? callback)
    {
        if (string.IsNullOrEmpty(characterId))
        {
            EngineLog.Warning("character ID is null.");
            callback?.Invoke();
            return;
        }
        var window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        // Built dormant so that the body already has the popup's layer when it wakes under it.
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        SetLayer(go, window.baseSprite.Owner.Layer);
        go.Wake(window.baseSprite.Placement);
        go.Get<IntimacyRewardContent>()!.SetContent(characterId, before, after);
        window.isShowCloseButton = false;
        // The callback hangs on the popup's closing and not on the OK button, whose only task is
        // to close.
        window.OnCloseAction = callback;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("home.intimacy_popup.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(go)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, window.Close);
        window.Open();
    }
}

/// <summary>The body of the bond popup.</summary>
public sealed class IntimacyRewardContent : ComponentExtend
{
    [Filled] public TextureAssetLoader face = null!;
    [Filled] public Label nameLabel = null!;
    [Filled] public Label beforeLabel = null!;
    [Filled] public Label afterLabel = null!;
    [Filled] public Label rewardLabel = null!;

    public void SetContent(string characterId, int before, int after)
    {
        var master = ZunaDataManager.GetMaster();
        var character = master.GetCharacterInfo(characterId);
        face.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(character?.assetId), null);
        // An id the master does not know leaves the name empty instead of failing.
        nameLabel.Text = character?.name.ja ?? "";
        beforeLabel.Text = Localize.Get("home.quest_result.level_short", before);
        afterLabel.Text = Localize.Get("home.quest_result.level_short", after);
        int unlocked = 0;
        // Rewards are looked up by the level being left, so going from 3 to 5 counts the entries
        // of levels 3 and 4 and not those of 5. A level without rewards adds 0, and the loop does
        // not run when the level has not risen.
        for (int level = before; level < after; level++)
            unlocked += master.GetIntimacyRewards(characterId, level)?.Sum(entry => entry.rewards.Count) ?? 0;
        // A rise picks its text by whether anything was unlocked, with the count passed to either
        // one; when after is not above before, the third text is used without a number.
        rewardLabel.Text = after > before
            ? Localize.Get(unlocked > 0 ? "home.intimacy_popup.rewards" : "home.intimacy_popup.grew", unlocked)
            : Localize.Get("home.intimacy_popup.fell");
    }

    /// <summary>
    /// The zeros given to the level row only hold the place until SetContent writes the real
    /// levels.
    /// </summary>
    [Template(IntimacyRewardWindow.PREFAB_PATH)]
    internal static SceneObject Layout(IntimacyRewardContent c)
    {
        const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
        var root = Box(Width, 300, "IntimacyRewardContent");
        var picture = Make("Face", new Picture { Width = 150, Height = 150 });
        c.face = picture.Owner.Add<TextureAssetLoader>();
        c.nameLabel = Text(TextStyle.RowName, width: Width, align: TextAlign.Centre, name: "Name");
        var row = ChangeRow("heart", Localize.Get("home.intimacy_popup.level"), "0", "0", TextStyle.Gain, Width);
        // Both labels are fetched from the finished row by child name, so "Before" and "After"
        // must match the names ChangeRow gives them, or building the body fails here.
        c.beforeLabel = row.Placement.Find("Before")!.Owner.Get<Label>()!;
        c.afterLabel = row.Placement.Find("After")!.Owner.Get<Label>()!;
        c.rewardLabel = Text(TextStyle.Note, width: Width, lines: 2, align: TextAlign.Centre, name: "Rewards");
        return root.Holding(picture.At(0, 80), c.nameLabel.At(0, -16), row.At(0, -62), c.rewardLabel.At(0, -112)).Owner;
    }
}
