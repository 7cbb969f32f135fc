using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Storymap;

/// <summary>Sizes and pieces that the story rows share.</summary>
static class StoryRealCellLayouts
{
    public const int Width = 580;
    public const int PictureWidth = 150;

    /// <summary>The row's picture on the left, within its frame: the story's or the end content's painting.</summary>
    public static Picture StoryPicture(int height, out TextureAssetLoader loader)
    {
        var picture = Make("Picture", new Picture { Width = PictureWidth, Height = height - 20 });
        loader = picture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        return picture;
    }
}

/// <summary>
/// A keeper's story: its painting, episode and title, the tag of a new story and of a stereo one, the tick of one already read, the
/// reward of its first reading, and over a locked one the bond level that opens it; or the label that closes the list.
/// </summary>
public sealed partial class CharacterStoryRealCell : ListRealCellBase, IStoryRealCell
{
    public const string PREFAB_PATH = "Prefabs/StoryMap/CharacterStoryRealCell";

    [Filled] public Widget _messageView = null!;
    [Filled] public Label _messageViewLabel = null!;
    [Filled] public Widget _container = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _episodeNo = null!;
    [Filled] public Widget _newIcon = null!;
    [Filled] public Widget _isVRIcon = null!;
    [Filled] public ListCellLockedScreen _lockedScreen = null!;
    [Filled] public Widget _clearIcon = null!;
    [Filled] public Widget _thumbBase = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    ZunaThumbnailController? _rewardThumb;
    CharacterStoryVirtualCell? _item;

    public Action<CharacterStoryVirtualCell>? OnSelectCell;

    public int Sequence => _item?.Sequence ?? 0;

    public Widget CellWidget => _container;

    public static CharacterStoryRealCell Create()
    {
        var cell = Templates.Instantiate<CharacterStoryRealCell>(PREFAB_PATH);
        cell.SetCellArea(Vector3.Zero, new Vector3(StoryRealCellLayouts.Width, CharacterStoryVirtualCell.STORY_CELL_SIZE.Y, 1));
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
        _item = newCellData as CharacterStoryVirtualCell;
        _container.Placement.LocalPosition = Vector3.Zero;
        if (_item == null)
            return;
        var size = _item.CellSize - new Vector2(0, Space.S);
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
        _thumbBase.Owner.Active = story.firstTimeRewards != null;
        _clearIcon.Owner.Active = !_item.IsNewStory;
        _loader.LoadAsset(story.Background, null);
        _messageView.Owner.Active = false;
        _title.Text = story.title;
        _isVRIcon.Owner.Active = story.IsVR;
        _container.Owner.Active = true;
        _episodeNo.Text = Localize.Get("storymap.mainlist.episode_label", story.episodeNumber);
        if (_item.IsLocked)
        {
            _lockedScreen.Enable(Localize.Get("storymap.mainlist.condition", _item.Intimacy));
            _newIcon.Owner.Active = false;
            _clearIcon.Owner.Active = false;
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
public sealed partial class CardStoryRealCell : ListRealCellBase, IStoryRealCell
{
    public const string PREFAB_PATH = "Prefabs/StoryMap/CardStoryRealCell";

    [Filled] public Widget _container = null!;
    [Filled] public Label _cardName = null!;
    [Filled] public Label _title = null!;
    [Filled] public Widget _newIcon = null!;
    [Filled] public Widget _cardIcon = null!;
    [Filled] public CardRarityView _cardRarity = null!;
    [Filled] public Sprite _labelBase = null!;
    [Filled] public Widget _storyRow = null!;
    ZunaThumbnailController? _thumb;
    CardStoryVirtualCell? _item;

    public Action<CardStoryVirtualCell>? OnSelectCell;

    public int Sequence => _item?.Sequence ?? 0;

    public Widget CellWidget => _container;

    public static CardStoryRealCell Create()
    {
        var cell = Templates.Instantiate<CardStoryRealCell>(PREFAB_PATH);
        cell.SetCellArea(Vector3.Zero, new Vector3(StoryRealCellLayouts.Width, CardStoryVirtualCell.STORY_CELL_SIZE.Y, 1));
        return cell;
    }

    protected override void OnCreated() => ClickAction = _ => { if (_item != null) OnSelectCell?.Invoke(_item); };

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _item = newCellData as CardStoryVirtualCell;
        _container.Placement.LocalPosition = Vector3.Zero;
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
public sealed partial class EndContentStoryRealCell : ListRealCellBase, IStoryRealCell
{
    public const string PREFAB_PATH = "Prefabs/StoryMap/EndContentStoryRealCell";

    [Filled] public Widget _container = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _episodeNo = null!;
    [Filled] public Widget _isVRIcon = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    [Filled] public Widget _storyRow = null!;
    EndContentStoryVirtualCell? _item;

    public Action<EndContentStoryVirtualCell>? OnSelectCell;

    public int Sequence => _item?.Sequence ?? 0;

    public Widget CellWidget => _container;

    public static EndContentStoryRealCell Create()
    {
        var cell = Templates.Instantiate<EndContentStoryRealCell>(PREFAB_PATH);
        cell.SetCellArea(Vector3.Zero, new Vector3(StoryRealCellLayouts.Width, EndContentStoryVirtualCell.STORY_CELL_SIZE.Y, 1));
        return cell;
    }

    protected override void OnCreated() => ClickAction = _ => { if (_item != null) OnSelectCell?.Invoke(_item); };

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _item = newCellData as EndContentStoryVirtualCell;
        _container.Placement.LocalPosition = Vector3.Zero;
        if (_item?.storyInfo is not { } story)
            return;
        _loader.LoadAsset(story.background, null);
        _title.Text = story.title;
        _isVRIcon.Owner.Active = story.vr;
        _storyRow.Owner.Active = true;
        _episodeNo.Text = Localize.Get("storymap.mainlist.episode_label", story.sequence);
    }
}
