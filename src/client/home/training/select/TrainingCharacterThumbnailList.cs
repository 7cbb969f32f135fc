using GameEnum;
using Halden;
using Network;

namespace Home.Training;

/// <summary>
/// The selection's row of keepers: every keeper of the master list that holds no frame, owned or not, in the master's order, with a
/// button that jumps to the next team's first.
/// </summary>
public sealed class TrainingCharacterThumbnailList : ComponentExtend
{
    [Filled] public Template _thumbnailTemplate = null!;
    [Filled] public Grid _grid = null!;
    [Filled] public ScrollView _scrollView = null!;
    [Filled] public Widget _container = null!;
    [Filled] public ZunaButtonBase _changeTeamButton = null!;
    [Filled] public Sprite _changeBtnSprite = null!;

    public Action<TrainingDragDropCharacter>? OnPressHandler, OnReleaseHandler, OnDragDropStartHandler;
    public Action<string, string>? OnDragDropReleaseHandler;

    readonly List<TrainingDragDropCharacter> _list = [];
    Team _nowTeam = Team.DOG;

    public IReadOnlyList<TrainingDragDropCharacter> Thumbnails => _list;

    public Team NowTeam => _nowTeam;

    public void Initialize(TrainingStatusList info)
    {
        Create(info);
        _scrollView.ResetPosition();
        _changeTeamButton.onClick = OnClickChangeTeam;
        _nowTeam = Team.DOG;
        _changeBtnSprite.SpriteName = ZunaResourceDefine.Image.GetTeamChangeIcon(Team.DOG);
    }

    /// <summary>Refreshes the row: a keeper in a frame leaves it, one who left a frame comes back at her place in the master's order.</summary>
    public void Create(TrainingStatusList info)
    {
        int count = 0;
        foreach (var character in ZunaDataManager.GetMaster().characterList)
        {
            count++;
            if (info.List.Exists(status => string.Equals(status.CharacterId, character.characterId, StringComparison.Ordinal)))
                Remove(character.characterId);
            else if (Find(character.characterId) is { } held)
                held.UpdateView(character, false);
            else
            {
                var thumbnail = CreateThmbnail(character, false);
                thumbnail.Owner.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1:00}", thumbnail.Owner.Name, count);
                _list.Add(thumbnail);
            }
        }
        // The grid keeps the master's order by the names' two last figures, also for a keeper who comes back.
        _grid.SortsByName = true;
        _grid.Arrange();
    }

    TrainingDragDropCharacter? Find(string characterId) =>
        _list.Find(thumbnail => string.Equals(thumbnail.characterId, characterId, StringComparison.Ordinal));

    TrainingDragDropCharacter CreateThmbnail(CharacterInfo character, bool isTraining)
    {
        var thumbnail = _thumbnailTemplate.Instantiate<TrainingDragDropCharacter>(_grid.Placement);
        thumbnail.Initialize(character, isTraining);
        thumbnail.SetScrollview(_scrollView);
        thumbnail.SetParent(_grid.Placement);
        thumbnail.OnPressHandler = item => OnPressAction((TrainingDragDropCharacter)item);
        thumbnail.OnReleaseHandler = item => OnReleaseAction((TrainingDragDropCharacter)item);
        thumbnail.OnDragDropStartHandler = OnDragDropStartAction;
        thumbnail.OnDragDropReleaseHandler = OnDragDropReleaseAction;
        thumbnail.AddDepth(10);
        return thumbnail;
    }

    // A thumbnail's events, passed on to the row's handlers when they are set.
    public void OnPressAction(TrainingDragDropCharacter thumbnail) => OnPressHandler?.Invoke(thumbnail);

    public void OnReleaseAction(TrainingDragDropCharacter thumbnail) => OnReleaseHandler?.Invoke(thumbnail);

    public void OnDragDropStartAction(TrainingDragDropCharacter thumbnail) => OnDragDropStartHandler?.Invoke(thumbnail);

    public void OnDragDropReleaseAction(string characterId, string trainingId) => OnDragDropReleaseHandler?.Invoke(characterId, trainingId);

    public void Remove(string characterId)
    {
        if (Find(characterId) is not { } thumbnail)
            return;
        _list.Remove(thumbnail);
        Life.Destroy(thumbnail.Owner);
    }

    public void Destroy()
    {
        foreach (var thumbnail in _list)
            Life.Destroy(thumbnail.Owner);
        _list.Clear();
    }

    protected override void OnDestroyed() => Destroy();

    /// <summary>
    /// The row slides in from the bottom and takes no press until it stands; then each thumbnail takes presses again, but for those
    /// that the lesson holds off, which may have been held while the row was still sliding.
    /// </summary>
    public void ButtonTween()
    {
        foreach (var thumbnail in _list)
            thumbnail.enabledCollider = false;
        var tween = ZunaCommonAnimation.CommonTransition.FadeSlideIn(_container, ZunaCommonAnimation.SlideDirection.BOTTOM);
        tween.WhenCompleted(() =>
        {
            foreach (var thumbnail in _list)
                thumbnail.enabledCollider = TakesPress(thumbnail);
        });
        tween.Play();
    }

    // The one keeper that the lesson lets the player pick up, none when every thumbnail may be; and whether it holds the row where
    // it has put her, so that she stays in view.
    string? _onlyCharacterId;
    bool _scrollHeld;

    bool TakesPress(TrainingDragDropCharacter thumbnail) =>
        _onlyCharacterId == null || string.Equals(thumbnail.characterId, _onlyCharacterId, StringComparison.Ordinal);

    public void Selected(string characterId) => Find(characterId)?.Selected();

    public void Released(string characterId) => Find(characterId)?.Released();

    public void AddDepth(int depth)
    {
        foreach (var thumbnail in _list)
            thumbnail.AddDepth(depth);
    }

    public void SetMaskActive(bool active)
    {
        foreach (var thumbnail in _list)
            thumbnail.SetMaskActive(active);
    }

    /// <summary>Jumps to the first keeper of the next team, dog, cat, rabbit and round again.</summary>
    public void OnClickChangeTeam()
    {
        _nowTeam = _nowTeam switch { Team.DOG => Team.CAT, Team.CAT => Team.RABBIT, _ => Team.DOG };
        _changeBtnSprite.SpriteName = ZunaResourceDefine.Image.GetTeamChangeIcon(_nowTeam);
        int index = 0;
        foreach (var character in ZunaDataManager.GetMaster().characterList)
        {
            if (Find(character.characterId) == null)
                continue;
            if (character.team == _nowTeam)
            {
                SetScrollPosition(index);
                return;
            }
            index++;
        }
    }

    public void SetScrollPosition(int index)
    {
        _scrollView.ResetPosition();
        _scrollView.MoveBy(new Vector2(-index * _grid.CellWidth, 0));
    }

    public TrainingDragDropCharacter? SetScrollPosition(string characterId)
    {
        int index = 0;
        foreach (var character in ZunaDataManager.GetMaster().characterList)
        {
            if (Find(character.characterId) == null)
                continue;
            if (string.Equals(character.characterId, characterId, StringComparison.Ordinal))
            {
                SetScrollPosition(index);
                break;
            }
            index++;
        }
        return Find(characterId);
    }

    public void ScrollDisable()
    {
        _scrollHeld = true;
        _scrollView.IsEnabled = false;
        _changeTeamButton.enabledCollider = false;
    }

    public void CharacterColliderDisable(string enableCharacterId)
    {
        _onlyCharacterId = enableCharacterId;
        foreach (var thumbnail in _list.Where(thumbnail => !string.Equals(thumbnail.characterId, enableCharacterId, StringComparison.Ordinal)))
            thumbnail.enabledCollider = false;
    }

    /// <summary>
    /// The whole row takes no press, drag or scroll while locked; unlocked, each thumbnail keeps its own state's input, and what the
    /// lesson holds (its keeper alone, the row on her) stays held.
    /// </summary>
    public void SetInputLocked(bool locked)
    {
        _scrollView.IsEnabled = !locked && !_scrollHeld;
        _changeTeamButton.enabledCollider = !locked && !_scrollHeld;
        foreach (var thumbnail in _list)
            thumbnail.enabledCollider = !locked && TakesPress(thumbnail);
    }

    public void ResetScroll()
    {
        _onlyCharacterId = null;
        _scrollHeld = false;
        _scrollView.IsEnabled = true;
        _changeTeamButton.enabledCollider = true;
        _scrollView.ResetPosition();
        foreach (var thumbnail in _list)
            thumbnail.enabledCollider = true;
    }
}
