/*
 * Shows one character in a selection list and reports her id when she is tapped. SetupView stores
 * the id and the callback, hides the favourite plate and draws the character through UpdateView,
 * which puts an owned one in the INTIMACY view. SetFavoritePanel and SetViewMode therefore belong
 * after SetupView, or their effect is overwritten. _isEmpty and the collider together decide
 * whether a tap counts, and the end content view sets both by rules of its own.
 */
using Home.EndContent;
using Network;

namespace Home;

/// <summary>What the character list needs of one of its cells.</summary>
public interface ICharacterSelectCell
{
    void SetupView(CharacterInfo ucInfo, Action<string> callback);

    void SetFavoritePanel(int number);

    void SetViewMode(CharacterSelectCell.ViewType viewType);

    void SetActiveCollider(bool active);
}

/// <summary>One character of the picker: face, emblem and name over the group that the view type asks for.</summary>
public partial class CharacterSelectCell : ZunaButtonBase, ICharacterSelectCell
{
    public enum ViewType { NONE = 0, INTIMACY = 1, ABILITY = 2, EC_TOP = 3, EC_STORY = 4 }

    static readonly Color UnownedTint = new(0, 0, 0, 0.3f);

    [Filled] public Sprite _emblem = null!;
    [Filled] public Label _nameJa = null!;
    [Filled] public Picture _charaImage = null!;
    [Filled] public Label _intimacyLevel = null!;
    [Filled] public ProgressBar _intimacyGauge = null!;
    [Filled] public Widget _favoritePanel = null!;
    [Filled] public Label _favoriteLabel = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    [Filled] public Widget _intimacyGroup = null!;
    [Filled] public Widget _abilityGroup = null!;
    [Filled] public Widget _endcontentGroup = null!;
    /// <summary>
    /// Layout adds one icon per ability slot, so the index in this list is the slot number.
    /// </summary>
    [Filled] public List<CharacterSelectAbilityIcon> _icons = [];
    [Filled] public List<CharacterSelectECIcon> _ecIcons = [];
    [Filled] public SceneObject _ecLocked = null!;

    protected string _characterId = "";
    protected Action<string>? _onCharacterDecide;
    protected bool _isEmpty;

    public string characterId => _characterId;

    public bool isEmpty => _isEmpty;

    protected override void OnClickPreTask()
    {
        // An empty cell swallows the tap even if its collider is on.
        if (!_isEmpty && _onCharacterDecide != null)
            _onCharacterDecide(_characterId);
    }

    /// <summary>Numbers 1 to the favourite count show the favourite plate; any other number changes nothing.</summary>
    public virtual void SetFavoritePanel(int number)
    {
        // Since SetupView has just hidden the plate, passing 0 for a character who is no favourite
        // keeps it hidden.
        if (number < 1 || number > GameDefine.FAVORITE_MENBER_MAX)
            return;
        _favoritePanel.Owner.Active = true;
        _favoriteLabel.Text = Localize.Get("favorite.character.number", number);
    }

    /// <summary>
    /// Hides the base method to offer a virtual one for the interface. A call through a
    /// ZunaButtonBase reference still reaches the base version and skips overrides.
    /// </summary>
    public new virtual void SetActiveCollider(bool active) => base.SetActiveCollider(active);

    public virtual void SetupView(CharacterInfo cInfo, Action<string> onSelect)
    {
        // The id has to be stored before the view is drawn, because the ability and end content
        // views look the character up by it.
        _characterId = cInfo.characterId;
        _onCharacterDecide = onSelect;
        _favoritePanel.Owner.Active = false;
        UpdateView(cInfo);
    }

    /// <summary>An owned character shows her name and bond; anyone else is a shadow that cannot be picked.</summary>
    public virtual void UpdateView(CharacterInfo cInfo)
    {
        var owned = ZunaDataManager.GetUser().GetUserCharacter(cInfo.characterId);
        _loader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(cInfo.assetId), null);
        _emblem.SpriteName = ZunaResourceDefine.Image.GetTeamIcon(cInfo.team);
        if (owned != null)
        {
            _isEmpty = false;
            _nameJa.Text = cInfo.name.ja;
            _charaImage.Color = Color.White;
            _charaImage.Alpha = 1;
            _intimacyLevel.Text = Localize.Get("storymap.intimacy_level", owned.intimacy.level);
            _intimacyGauge.Value = owned.intimacy.progress;
            SetViewMode(ViewType.INTIMACY);
        }
        else
        {
            _isEmpty = true;
            // Black at 0.3 opacity turns the face into a shadow; Alpha is set from the same tint
            // so that the two agree.
            _charaImage.Color = UnownedTint;
            _charaImage.Alpha = UnownedTint.A;
            _nameJa.Text = Localize.Get("charalist.member.noname");
            _intimacyLevel.Text = Localize.Get("storymap.intimacy_level", 0);
            _intimacyGauge.Value = 0;
            SetActiveCollider(false);
        }
    }

    public virtual void SetViewMode(ViewType viewType)
    {
        // NONE makes the cell invisible and untappable but leaves it in place, with its groups as
        // they were.
        if (viewType == ViewType.NONE)
        {
            if (widget != null)
                widget.Alpha = 0;
            SetActiveCollider(false);
            return;
        }
        _intimacyGroup.Owner.Active = viewType == ViewType.INTIMACY;
        _abilityGroup.Owner.Active = viewType == ViewType.ABILITY;
        _endcontentGroup.Owner.Active = viewType is ViewType.EC_TOP or ViewType.EC_STORY;
        if (viewType == ViewType.ABILITY)
            UpdateAbilityView();
        else if (viewType is ViewType.EC_TOP or ViewType.EC_STORY)
            UpdateEndContentView(viewType);
    }

    void UpdateAbilityView()
    {
        var user = ZunaDataManager.GetUser();
        var sets = user.GetUserCharacter(_characterId)?.ability;
        // Bounded by both the slot count and the icons there are. A character who isn't owned, or
        // a slot with nothing set, passes null to its icon, which clears what an earlier character
        // left there.
        for (int slot = 0; slot < GameDefine.ABILITY_SET_MAX && slot < _icons.Count; slot++)
        {
            var ability = sets != null && sets.TryGetValue(slot, out var id) ? user.GetUserAbility(id) : null;
            _icons[slot].UpdateView(ability);
        }
    }

    /// <summary>The stage pieces of her end content; she can be picked when she has one, and for its stories only when owned.</summary>
    void UpdateEndContentView(ViewType viewType)
    {
        // Every piece is reset first, so that those beyond this character's stages, or all of them
        // on the early return, don't keep an earlier state. Pieces are numbered from 1.
        for (int i = 0; i < _ecIcons.Count; i++)
        {
            _ecIcons[i].Initialize(i + 1);
            _ecIcons[i].Disable();
        }
        var master = ZunaDataManager.GetMaster();
        var ec = EndContentHelper.GetEndContentByCharacterId(_characterId);
        _ecLocked.Active = ec == null;
        // An unowned character with end content can be picked in EC_TOP but not in EC_STORY;
        // without end content neither view allows it.
        bool pickable = ec != null && (viewType == ViewType.EC_TOP || ZunaDataManager.GetUser().HasCharacter(_characterId));
        if (!pickable)
        {
            SetActiveCollider(false);
            return;
        }
        // UpdateView marks an unowned character as empty, which would make OnClickPreTask ignore
        // the tap, so the mark is lifted here.
        _isEmpty = false;
        // Sorted by sequence so that piece 1 stands for the first stage. With five pieces and
        // three stages, the last two stay disabled.
        var stages = master.GetEndContentStages(ec!.id).OrderBy(stage => stage.sequence).ToList();
        var progress = ZunaDataManager.GetEndContentData();
        for (int i = 0; i < _ecIcons.Count && i < stages.Count; i++)
        {
            var stage = progress.GetStage(stages[i].ecStageId);
            // A stage without progress data counts as neither cleared nor unlocked.
            _ecIcons[i].Setup(stage?.isCleared ?? false, stage?.unlock ?? false);
        }
        SetActiveCollider(true);
    }
}
