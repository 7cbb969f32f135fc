using Halden;

namespace Home.Training;

/// <summary>
/// A keeper's small icon on a training of the selection, which the player can drag to another training or away, or, small, in the row
/// of those who hold a frame. It shows her icon at rest and her thumbnail while it is held.
/// </summary>
public sealed class TrainingCharacterIcon : TrainingDragDropBase
{
    [Filled] public TextureAssetLoader _iconLoader = null!;
    [Filled] public SceneObject _icon = null!;
    [Filled] public CharacterThumbBase _thmbnail = null!;

    /// <summary>Called when the icon is let go anywhere but on its own training, with that training or none.</summary>
    public Action<string, TrainingDragDropTraining?>? OnDragDropReleaseHandler;

    public string CharacterId { get; private set; } = "";

    public TrainingDragDropTraining? CurrentTraining { get; private set; }

    public string? currentTrainingId => CurrentTraining.OrNull()?.TrainingId;

    public void Initialize(Placement parent, string characterId)
    {
        CharacterId = characterId;
        var character = ZunaDataManager.GetMaster().GetCharacterInfo(characterId);
        _iconLoader.LoadAsset(ZunaResourceDefine.Image.GetCharacterIcon(character?.assetId), null);
        Placement.SetParent(parent, false);
        Placement.LocalScale = Vector3.One;
        Placement.LocalPosition = Vector3.Zero;
        if (character != null)
            _thmbnail.SetupView(character, null);
        _thmbnail.AddDepth(120);
        _thmbnail.Owner.Active = false;
    }

    /// <summary>Shown small at a place, and no longer picked up.</summary>
    public void SetSmall(Vector3 pos)
    {
        Owner.Active = true;
        Placement.LocalScale = new Vector3(0.6f);
        Placement.LocalPosition = pos;
        enabledCollider = false;
    }

    public void RegisterTraining(TrainingDragDropTraining? training) => CurrentTraining = training;

    public override void OnPress()
    {
        _icon.Active = false;
        _thmbnail.Owner.Active = true;
        base.OnPress();
    }

    public override void OnRelease()
    {
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK, 0, 9);
        _icon.Active = true;
        _thmbnail.Owner.Active = false;
        base.OnRelease();
    }

    public override void DragDropStart() => AddDepth(50);

    protected override void OnDragDropMove(Vector2 delta) => TrainingDragDropCharacter.FollowPointer(this);

    /// <summary>Let go on its own training it stays; anywhere else the handler decides.</summary>
    public override void DragDropRelease(TrainingDragDropTraining? training)
    {
        AddDepth(-50);
        if (training != null && CurrentTraining != null && string.Equals(training.TrainingId, currentTrainingId, StringComparison.Ordinal))
        {
            ResetPosition();
            return;
        }
        OnDragDropReleaseHandler?.Invoke(CharacterId, training);
    }

    public void ResetPosition() => Placement.LocalPosition = _startPosition;

    /// <summary>Leaves its training, hides, and reports the release.</summary>
    public void Release()
    {
        if (CurrentTraining != null)
        {
            CurrentTraining.DetachIcon(CharacterId);
            CurrentTraining = null;
        }
        Owner.Active = false;
        OnReleaseHandler?.Invoke(this);
    }
}

/// <summary>The small icons of the keepers who hold a frame, in a row above the selection.</summary>
public sealed class NowTrainingIconList : Component
{
    [Filled] public Template _iconPrefab = null!;

    readonly List<TrainingCharacterIcon> _list = [];

    public IReadOnlyList<TrainingCharacterIcon> Icons => _list;

    public void Initialize(List<TrainingStatus>? statuses)
    {
        Destroy();
        int i = 0;
        foreach (var status in statuses?.Where(status => status.isRegistered) ?? [])
        {
            var icon = _iconPrefab.Instantiate<TrainingCharacterIcon>(Placement);
            icon.Initialize(Placement, status.CharacterId);
            icon.SetSmall(new Vector3(-20 + 40 * i++, 3, 0));
            _list.Add(icon);
        }
    }

    public void Destroy()
    {
        foreach (var icon in _list)
            Life.Destroy(icon.Owner);
        _list.Clear();
    }
}
