using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Storymap;

/// <summary>Sizes and pieces that the story rows share.</summary>
static class StoryRealCellLayouts
{
    public const int Width = 580;
    public const int PictureWidth = 150;
    public const float TextLeft = -Width / 2f + PictureWidth + 36;
    // The title's line under the episode's number; a locked story's one line stands higher, over the reason's plate.
    public const float TitleY = -10, LockedTitleY = -2;

    /// <summary>The row's picture on the left, within its frame: the story's or the end content's painting.</summary>
    public static Picture StoryPicture(int height, out TextureAssetLoader loader)
    {
        var picture = Make("Picture", new Picture { Width = PictureWidth, Height = height - 20 });
        loader = picture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        return picture;
    }

    /// <summary>An episode's painting at the row's left, and its number over its title with the stereo tag beside the number.</summary>
    public static Picture Episode(int height, int titleWidth, out TextureAssetLoader loader, out Label episodeNo, out Label title, out Widget vr, Widget into)
    {
        var picture = StoryPicture(height, out loader);
        episodeNo = Text(TextStyle.Label, "", 200, name: "EpisodeNo").Pivoted(Pivot.Left);
        title = Text(TextStyle.RowName, "", titleWidth, lines: 2, name: "Title").Pivoted(Pivot.Left);
        title.Fit = TextFit.Shrink;
        vr = Tag(ButtonStyle.Secondary, "VR").Named("VR");
        into.Holding(episodeNo.At(TextLeft, 34), title.At(TextLeft, TitleY), vr.At(TextLeft + 170, 34));
        return picture.At(-Width / 2f + 16 + PictureWidth / 2f, 0);
    }
}

/// <summary>An item of a story list, numbered in its list.</summary>
public abstract class StoryVirtualCellBase : ListVirtualCellBase
{
    public int Sequence;
}

/// <summary>
/// What the rows of the keepers' maps share: the item bound now, the row's container that the list's animation moves, and a tap
/// handed on with the item when the item is of the row's kind.
/// </summary>
public abstract class StoryRealCellBase<TItem> : ListRealCellBase, IStoryRealCell where TItem : StoryVirtualCellBase
{
    [Filled] public Widget _container = null!;
    protected TItem? _item;

    public Action<TItem>? OnSelectCell;

    public int Sequence => _item?.Sequence ?? 0;

    public Widget CellWidget => _container;

    protected static T Create<T>(string path, Vector2 size) where T : StoryRealCellBase<TItem>
    {
        var cell = Templates.Instantiate<T>(path);
        cell.SetCellArea(Vector3.Zero, new Vector3(size, 1));
        return cell;
    }

    protected override void OnCreated() => ClickAction = _ => _OnClickCell();

    void _OnClickCell()
    {
        if (_item != null)
            OnSelectCell?.Invoke(_item);
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _item = newCellData as TItem;
        _container.Placement.LocalPosition = Vector3.Zero;
        Draw();
    }

    /// <summary>Draws the item bound now, if any.</summary>
    protected abstract void Draw();
}

/// <summary>
/// A keeper's story: its painting, episode and title, the tag of a new story and of a stereo one, the tick of one already read, the
/// reward of its first reading, and over a locked one the bond level that opens it; or the label that closes the list.
/// </summary>
public sealed partial class CharacterStoryRealCell : StoryRealCellBase<CharacterStoryVirtualCell>
{
    public const string PREFAB_PATH = "Prefabs/StoryMap/CharacterStoryRealCell";

    [Filled] public Widget _messageView = null!;
    [Filled] public Label _messageViewLabel = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _episodeNo = null!;
    [Filled] public Widget _newIcon = null!;
    [Filled] public Widget _isVRIcon = null!;
    [Filled] public ListCellLockedScreen _lockedScreen = null!;
    [Filled] public Widget _clearIcon = null!;
    [Filled] public Widget _thumbBase = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    ZunaThumbnailController? _rewardThumb;

    public static CharacterStoryRealCell Create() => Create<CharacterStoryRealCell>(PREFAB_PATH, CharacterStoryVirtualCell.STORY_CELL_SIZE);

    protected override void Draw()
    {
        if (_item == null)
            return;
        var size = _item.CellSize;
        SetCellArea(Vector3.Zero, new Vector3(size.X, size.Y, 1));
        if (_item.StoryStatus == null || _item.StoryInfo is not { } story)
        {
            _messageViewLabel.Text = Localize.Get("storymap.mainlist.end");
            _messageView.Owner.Active = _item.StoryStatus == null;
            _container.Owner.Active = _item.StoryStatus != null;
            _newIcon.Owner.Active = false;
            _isVRIcon.Owner.Active = false;
            _thumbBase.Owner.Active = false;
            _lockedScreen.Disable();
            _clearIcon.Owner.Active = false;
            // A story that the tables do not know shows its id and nothing else.
            if (_item.StoryStatus != null)
            {
                _title.Text = _item.StoryStatus.characterStoryId;
                _episodeNo.Text = "";
            }
            return;
        }
        if (_rewardThumb == null)
        {
            _rewardThumb = ZunaThumbnailController.Create(_thumbBase.Owner, 78);
            _rewardThumb.SetDepthWithRoot(10);
            _rewardThumb.ActiveDetailWindow(true);
        }
        _rewardThumb.UpdateReward(story.firstTimeRewards);
        _rewardThumb.UpdateRewardExpand(story.firstTimeRewards);
        _thumbBase.Owner.Active = true;
        _clearIcon.Owner.Active = !_item.IsNewStory;
        _loader.LoadAsset(story.Background, null);
        _messageView.Owner.Active = false;
        _title.Text = story.title;
        _isVRIcon.Owner.Active = story.IsVR;
        _container.Owner.Active = true;
        _episodeNo.Text = Localize.Get("storymap.mainlist.episode_label", story.episodeNumber);
        // A locked story's title keeps to one line, raised clear of the reason under it.
        _title.MaxLines = _item.IsLocked ? 1 : 2;
        _title.Placement.LocalPosition = _title.Placement.LocalPosition with { Y = _item.IsLocked ? StoryRealCellLayouts.LockedTitleY : StoryRealCellLayouts.TitleY };
        if (_item.IsLocked)
        {
            _lockedScreen.Enable(Localize.Get("storymap.mainlist.condition", _item.Intimacy));
            _newIcon.Owner.Active = false;
        }
        else
        {
            _lockedScreen.Disable();
            _newIcon.Owner.Active = _item.IsNewStory;
        }
    }
}

/// <summary>The stars of a card's rarity: the first as many as the rarity are lit.</summary>
public sealed class CardRarityView : ComponentExtend
{
    [Filled] public Sprite[] _rarityImg = [];

    public void SetRarity(int r)
    {
        for (int i = 0; i < _rarityImg.Length; i++)
            _rarityImg[i].Owner.Active = i < r;
    }
}

/// <summary>A card's story: the card's thumbnail and rarity, its name on a band of its attribute's colour, and the story's title.</summary>
public sealed partial class CardStoryRealCell : StoryRealCellBase<CardStoryVirtualCell>
{
    public const string PREFAB_PATH = "Prefabs/StoryMap/CardStoryRealCell";

    [Filled] public Label _cardName = null!;
    [Filled] public Label _title = null!;
    [Filled] public Widget _newIcon = null!;
    [Filled] public Widget _cardIcon = null!;
    [Filled] public CardRarityView _cardRarity = null!;
    [Filled] public Sprite _labelBase = null!;
    [Filled] public Widget _storyRow = null!;
    ZunaThumbnailController? _thumb;

    public static CardStoryRealCell Create() => Create<CardStoryRealCell>(PREFAB_PATH, CardStoryVirtualCell.STORY_CELL_SIZE);

    protected override void Draw()
    {
        if (_item?.StoryStatus == null)
        {
            _storyRow.Owner.Active = false;
            _cardIcon.Owner.Active = false;
            _newIcon.Owner.Active = false;
            return;
        }
        _newIcon.Owner.Active = _item.IsNewStory;
        _storyRow.Owner.Active = true;
        _cardIcon.Owner.Active = true;
        var card = _item.StoryInfo == null ? null : ZunaDataManager.GetMaster().GetCardInfo(_item.StoryInfo.cardId);
        _title.Text = _item.StoryInfo?.title ?? _item.StoryStatus.cardStoryId;
        _cardName.Text = card?.name ?? "";
        if (card == null)
        {
            _cardRarity.SetRarity(0);
            return;
        }
        _cardRarity.SetRarity(card.rarity);
        _labelBase.Color = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card.attribute, GameDefine.UNDEFINED_ATTRIBUTE_COLOR);
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(_cardIcon.Owner, _cardIcon.Width);
            _thumb.SetDepthWithRoot(_cardIcon.Depth + 1);
        }
        _thumb.UpdateCardBase(card);
    }
}

/// <summary>An end content's story: its painting, episode number and title, and the tag of a stereo one.</summary>
public sealed partial class EndContentStoryRealCell : StoryRealCellBase<EndContentStoryVirtualCell>
{
    public const string PREFAB_PATH = "Prefabs/StoryMap/EndContentStoryRealCell";

    [Filled] public Label _title = null!;
    [Filled] public Label _episodeNo = null!;
    [Filled] public Widget _isVRIcon = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    [Filled] public Widget _storyRow = null!;

    public static EndContentStoryRealCell Create() => Create<EndContentStoryRealCell>(PREFAB_PATH, EndContentStoryVirtualCell.STORY_CELL_SIZE);

    protected override void Draw()
    {
        if (_item?.storyInfo is not { } story)
            return;
        _loader.LoadAsset(story.background, null);
        _title.Text = story.title;
        _isVRIcon.Owner.Active = story.vr;
        _storyRow.Owner.Active = true;
        _episodeNo.Text = Localize.Get("storymap.mainlist.episode_label", story.sequence);
    }
}
