/*
 * Shows one page of the new-item popup, built from a template that Layout describes. The window
 * calls Create and AddContent once, then SetupCharacterInfo or SetupDressInfo for each page on the
 * same instance, so each set-up must also switch off what the other kind switched on. Both hide
 * the touch prompt, which the window turns on again through TouchScreenActive when the page has
 * landed. An id that the master data lacks goes to OutOfDate, which logs it and returns the player
 * to the title.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>One page of the new-member popup: a member's names, face and greeting, or a dress with the card story it brings.</summary>
public sealed class NewItemGetContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/NewItemGet/NewItemGetContent";
    /// <summary>
    /// BodyHeight takes Z and W off the window's height, 36 + 72 = 108 in all, while AddContent
    /// hands the four over in the order X, Z, Y, W. A change here moves both the anchoring and the
    /// layout's vertical positions.
    /// </summary>
    public static readonly Vector4 CONTENT_MARGIN = new(9, -9, 36, -72);
    const int Width = ZunaCommonWindowBase.WINDOW_S_WIDTH - 2 * Space.L;
    const int THUMB_SIZE = 66;
    /// <summary>
    /// Offset of the dress part's top edge when no story follows; being negative, it lowers the row
    /// by 40.
    /// </summary>
    const int NO_STORY_DROP = -40;
    // The dress's part: its caption over a row of the picture and two lines beside it; the story's row, when there is one, under it.
    const int DressHeight = THUMB_SIZE + 28, RowTextWidth = 200;

    /// <summary>What the small window leaves inside its margins: the face, the names, the greeting and the prompt all fit in it.</summary>
    static readonly int BodyHeight = (int)(ZunaCommonWindowBase.WINDOW_S_MIN_HEIGHT + ZunaCommonWindowBase.WINDOW_DECORATION.Z
        + ZunaCommonWindowBase.WINDOW_DECORATION.W - CONTENT_MARGIN.Z + CONTENT_MARGIN.W);

    public enum ViewType { Member = 0, Dress = 1 }

    [Filled] public Widget _widget = null!;
    [Filled] public SceneObject _memberBox = null!;
    [Filled] public Label _message = null!;
    [Filled] public Label _memberNameJa = null!;
    [Filled] public Label _memberNameEn = null!;
    [Filled] public TextureAssetLoader _memberImageLoader = null!;
    [Filled] public SceneObject _buttonLabel = null!;
    [Filled] public Widget _newDressContent = null!;
    [Filled] public Label _newDressCharaLabel = null!;
    [Filled] public Label _newDressTitle = null!;
    [Filled] public Label _newStoryTitle = null!;
    [Filled] public Label _newDressLabel = null!;
    [Filled] public Label _newStoryLabel = null!;
    [Filled] public Widget _newDressImage = null!;
    [Filled] public Widget _newStoryImage = null!;
    [Filled] public SceneObject _newStoryBox = null!;
    [Filled] public Label _touchButtonLabel = null!;
    ZunaThumbnailController? _dressThumb;
    ZunaThumbnailController? _storyThumb;
    /// <summary>
    /// Holds the result of the last face load, so that Unload is called for a face that did arrive
    /// and skipped after a failed load.
    /// </summary>
    bool _isTexLoaded;

    public static NewItemGetContent Create(SceneObject parent)
    {
        // Built dormant so that the layer is passed down to all its children before the page wakes
        // under its parent.
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<NewItemGetContent>()!;
        go.Wake(parent.Placement);
        return content;
    }

    protected override void OnFirstFrame() => _touchButtonLabel.Text = Localize.Get("ui.touch_screen");

    public void AddContent(Placement parent)
    {
        _widget.AnchorTo(parent, (int)CONTENT_MARGIN.X, (int)CONTENT_MARGIN.Z, (int)CONTENT_MARGIN.Y, (int)CONTENT_MARGIN.W);
        _widget.UpdateAnchors();
    }

    public void TouchScreenActive(bool isActive) => _buttonLabel.Active = isActive;

    public void SetupCharacterInfo(string charaId)
    {
        TouchScreenActive(false);
        // A missing character ends the set-up before any text or box is touched, so the page keeps
        // its former state while the game goes to the title.
        if (ZunaDataManager.GetMaster().GetCharacterInfo(charaId) is not { } character)
        {
            OutOfDate("Character master not found." + charaId);
            return;
        }
        _memberNameJa.Text = character.name.ja;
        _memberNameEn.Text = character.name.en;
        _message.Text = Localize.Get("gacha_result.new_member.message");
        // The same loader serves each member page, so the previous face is released before the
        // next one is asked for.
        if (_isTexLoaded)
        {
            _memberImageLoader.Unload();
            _isTexLoaded = false;
        }
        _memberImageLoader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(character.assetId), success => _isTexLoaded = success);
        // The member's parts go on and the dress part goes off, since the page before may have
        // shown a dress.
        _message.Owner.Active = true;
        _memberBox.Active = true;
        _newDressContent.Owner.Active = false;
    }

    public void SetupDressInfo(string dressId, string? cardStoryId)
    {
        TouchScreenActive(false);
        var master = ZunaDataManager.GetMaster();
        var dress = master.GetDressInfo(dressId);
        if (dress == null)
        {
            OutOfDate("Dress master not found." + dressId);
            return;
        }
        // The dress record leads to its owner, whose Japanese name heads the row; both lookups
        // must succeed before any label is written.
        if (master.GetCharacterInfo(dress.characterId) is not { } character)
        {
            OutOfDate("Character master not found." + dress.characterId);
            return;
        }
        _newDressTitle.Text = Localize.Get("gacha_result.new_dress_and_story.dressTitle");
        _newStoryTitle.Text = Localize.Get("gacha_result.new_dress_and_story.storyTitle");
        _newDressCharaLabel.Text = character.name.ja;
        _newDressLabel.Text = dress.name;
        // Thumbnails are created on first need and kept, so later dress pages refresh the same one
        // instead of stacking another on the picture box.
        _dressThumb ??= ZunaThumbnailController.Create(_newDressImage.Owner, THUMB_SIZE);
        _dressThumb.UpdateNewDress(dressId);
        // One step above the picture box's own depth, so that the thumbnail is drawn over it.
        _dressThumb.SetDepth(_newDressImage.Depth + 1);
        // A null or empty story id means a dress without a story. Its box is hidden and the row
        // drops by 40; with a story the offset returns to 0, which undoes the drop of an earlier
        // page.
        if (!string.IsNullOrEmpty(cardStoryId))
        {
            if (master.GetCardStoryInfo(cardStoryId) is not { } story)
            {
                OutOfDate("CardStory master not found." + cardStoryId);
                return;
            }
            _newStoryLabel.Text = story.title;
            _storyThumb ??= ZunaThumbnailController.Create(_newStoryImage.Owner, THUMB_SIZE);
            _storyThumb.UpdateNewDressStory();
            _storyThumb.SetDepth(_newStoryImage.Depth + 1);
            _newStoryBox.Active = true;
            _newDressContent.TopAnchor.Offset = 0;
        }
        else
        {
            _newStoryBox.Active = false;
            _newDressContent.TopAnchor.Offset = NO_STORY_DROP;
        }
        // The switch from member to dress parts comes last, so a story that cannot be found
        // returns above with these boxes as they were.
        _message.Owner.Active = false;
        _memberBox.Active = false;
        _newDressContent.Owner.Active = true;
    }

    static void OutOfDate(string log)
    {
        EngineLog.Error(log);
        ZunaErrorUtility.ReturnToTitleScene(Localize.Get("error_master_outofdate.title"), Localize.Get("error_master_outofdate.message"));
    }

    /// <summary>The member's face over the two names and the greeting; or the dress, and its story under it; the prompt at the foot.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(NewItemGetContent c)
    {
        // Fills the fields of c while it builds the tree, since the set-up methods reach the
        // widgets through those fields and not by name.
        c._widget = Box(Width, BodyHeight, "NewItemGetContent");
        var face = Make("Face", new Picture { Width = 124, Height = 124 });
        c._memberImageLoader = face.Owner.Add<TextureAssetLoader>();
        c._memberNameJa = Text(TextStyle.RowName, width: Width, align: TextAlign.Centre, name: "NameJa");
        c._memberNameEn = Text(TextStyle.Caption.WithColor(Palette.SlateText), width: Width, align: TextAlign.Centre, name: "NameEn");
        var member = Box(Width, 230, "MemberBox").Holding(FaceGround(124, 124).At(0, 38), face.At(0, 38), c._memberNameJa.At(0, -48), c._memberNameEn.At(0, -72));
        c._memberBox = member.Owner;
        c._message = Text(TextStyle.Body, width: Width, lines: 2, align: TextAlign.Centre, name: "Message");

        // The dress's row hangs from the top of the body by its top edge, so that without a story under it, it moves down into the
        // middle of the page.
        c._newDressTitle = Text(TextStyle.Caption.WithColor(Palette.BrassDark), width: Width, align: TextAlign.Centre, name: "DressTitle");
        c._newDressImage = Box(THUMB_SIZE, THUMB_SIZE, "DressImage");
        c._newDressCharaLabel = Text(TextStyle.Label, width: RowTextWidth, name: "DressChara").Pivoted(Pivot.Left);
        c._newDressLabel = Text(TextStyle.Section, width: RowTextWidth, name: "DressName").Pivoted(Pivot.Left);
        c._newStoryTitle = Text(TextStyle.Caption.WithColor(Palette.BrassDark), width: RowTextWidth, name: "StoryTitle").Pivoted(Pivot.Left);
        c._newStoryImage = Box(THUMB_SIZE, THUMB_SIZE, "StoryImage");
        c._newStoryLabel = Text(TextStyle.Section, width: RowTextWidth, name: "StoryName").Pivoted(Pivot.Left);
        var story = ThumbRow("StoryBox", c._newStoryImage, c._newStoryTitle, c._newStoryLabel);
        c._newStoryBox = story.Owner;
        // DressHeight is 66 + 28 = 94, so the caption sits at 47 - 9 = 38 and the row's centre at
        // 33 - 47 = -14, flush with the bottom. The story row hangs below the box and is not
        // counted in its height.
        c._newDressContent = Box(Width, DressHeight, "DressContent").Holding(c._newDressTitle.At(0, DressHeight / 2f - 9),
            ThumbRow("DressRow", c._newDressImage, c._newDressCharaLabel, c._newDressLabel).At(0, THUMB_SIZE / 2f - DressHeight / 2f),
            story.At(0, -DressHeight / 2f - Space.M - THUMB_SIZE / 2f));
        // This anchor is what SetupDressInfo shifts through TopAnchor.Offset, so the part must
        // stay tied to the body's top edge.
        c._newDressContent.TopAnchor.Set(c._widget.Placement, 1, 0);

        c._touchButtonLabel = Text(TextStyle.Label, width: Width, align: TextAlign.Centre, name: "TouchScreen");
        c._buttonLabel = c._touchButtonLabel.Owner;
        // Half the body less half the dress part puts the part's top edge level with the body's
        // top, in line with its anchor at offset 0.
        return c._widget.Holding(member.At(0, 30), c._message.At(0, -80), c._newDressContent.At(0, BodyHeight / 2f - DressHeight / 2f), c._touchButtonLabel.At(0, -112)).Owner;
    }

    /// <summary>A picture with two lines of words beside it, the whole centred on the page.</summary>
    static Widget ThumbRow(string name, Widget image, Label upper, Label lower)
    {
        // The picture is placed by its centre, 33 in from the left edge, but the words by their
        // left edge, so both labels must be pivoted left. With the gap left out, the row is 266
        // wide and starts at -133.
        float left = -(THUMB_SIZE + Space.M + RowTextWidth) / 2f, words = left + THUMB_SIZE + Space.M;
        return Box(Width, THUMB_SIZE, name).Holding(image.At(left + THUMB_SIZE / 2f, 0), upper.At(words, 13), lower.At(words, -12));
    }
}
