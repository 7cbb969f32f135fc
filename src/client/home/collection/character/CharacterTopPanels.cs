/*
 * Fills the three side panels of the character top from a character id. As it is created, each
 * panel works out from the screen width one X for standing in view and one for being put away, and
 * starts at the second; nothing here moves it afterwards, so whoever shows it reads the two
 * properties. SetCharacterInfo then looks the id up in the user's data and, for the info and
 * profile panels, in the master data too, and a failed lookup clears the texts or badges. The
 * panels share no state, so each has to be given the id itself.
 */
using Halden;

namespace Home.Character;

/// <summary>The menu panel of the character top: the ways to her stories, dresses, abilities and bond rewards, with two badges.</summary>
public sealed class MenuView : ComponentExtend
{
    public const int PANEL_WIDTH = 300;

    [Filled] public Widget? _iconNewStory;
    [Filled] public Widget? _iconNewDress;
    Widget _widget = null!;

    float _showPositionX, _hidePositionX;

    public float ShowPositionX => _showPositionX;
    public float HidePositionX => _hidePositionX;

    public float Alpha { get => _widget.Alpha; set => _widget.Alpha = value; }

    protected override void OnCreated()
    {
        _widget = Owner.GetOrAdd<Widget>();
        // Shown, the panel's half width fits inside the screen's half width and it is pulled 20
        // further in; hidden, it lies half a panel beyond. A screen 1000 wide gives 330 and 650.
        float width = ScreenManager.ScreenSize.X;
        (_showPositionX, _hidePositionX) = ((width - PANEL_WIDTH) * 0.5f - 20, (width + PANEL_WIDTH) * 0.5f);
        // Only X is replaced, so the height and depth set by the layout survive.
        Placement.LocalPosition = Placement.LocalPosition with { X = _hidePositionX };
    }

    public void SetCharacterInfo(string? charaId)
    {
        var record = ZunaDataManager.GetUser().GetUserCharacter(charaId);
        // The pattern is false for a null record as well, so an unknown or null id turns the badge
        // off instead of leaving the last character's. An icon that was not filled in is skipped.
        _iconNewStory?.Owner.Active = record is { hasNewStory: true };
        _iconNewDress?.Owner.Active = record is { hasNewDress: true };
    }
}

/// <summary>The info panel of the character top: her two names, her bond level and its gauge, and how far the next level is.</summary>
[UsesAssets(AssetUse.Text, "storymap.intimacy_level", "charatop.intimacy_total.label")]
public sealed class CharacterInfoView : ComponentExtend
{
    public const int PANEL_WIDTH = 400;

    [Filled] public Label _nameJa = null!;
    [Filled] public Label _nameEn = null!;
    [Filled] public Label _intimacyLevel = null!;
    [Filled] public ProgressBar _intimacyGauge = null!;
    [Filled] public Label _intimacyProgressText = null!;
    Widget _widget = null!;

    float _showPositionX, _hidePositionX;

    public float ShowPositionX => _showPositionX;
    public float HidePositionX => _hidePositionX;

    public float Alpha { get => _widget.Alpha; set => _widget.Alpha = value; }

    protected override void OnCreated()
    {
        _widget = Owner.GetOrAdd<Widget>();
        // The same sum as in the menu panel but without the extra 20: a screen 1000 wide gives 300
        // shown and 700 hidden.
        float width = ScreenManager.ScreenSize.X;
        (_showPositionX, _hidePositionX) = ((width - PANEL_WIDTH) * 0.5f, (width + PANEL_WIDTH) * 0.5f);
        Placement.LocalPosition = Placement.LocalPosition with { X = _hidePositionX };
    }

    public void SetCharacterInfo(string? charaId)
    {
        var record = ZunaDataManager.GetUser().GetUserCharacter(charaId);
        var info = ZunaDataManager.GetMaster().GetCharacterInfo(charaId);
        // Level and gauge need the user's record and the names need the master data, so if either
        // is missing the whole panel is blanked, and no text of the previous character stays
        // beside a new one.
        if (record == null || info == null)
        {
            _intimacyGauge.Value = 0;
            _intimacyLevel.Text = _intimacyProgressText.Text = _nameJa.Text = _nameEn.Text = "";
            return;
        }
        _nameJa.Text = info.name.ja;
        _nameEn.Text = info.name.en;
        _intimacyLevel.Text = Localize.Get("storymap.intimacy_level", record.intimacy.level);
        _intimacyGauge.Value = record.intimacy.progress;
        _intimacyProgressText.Text = Localize.Get("charatop.intimacy_total.label", record.intimacy.exp, record.intimacy.shortPoint);
    }
}

/// <summary>The profile panel of the character top: who she is, from her birthday to her voice, beside her team's emblem.</summary>
[UsesAssets(AssetUse.Text, "charatop.profile.birthday.format", "charatop.profile.bloodtype.format", "charatop.profile.height.format",
    "charatop.profile.weight.format", "charatop.profile.bwh.format")]
public sealed class ProfileView : ComponentExtend
{
    public const int PANEL_WIDTH = 420;
    /// <summary>
    /// Both margins are added to an X left of the centre, so a negative one pushes the panel
    /// further left and a positive one draws it back to the right.
    /// </summary>
    public const int CONTENTS_SHOW_MARGIN = -20;
    public const int CONTENTS_HIDE_MARGIN = 70;

    [Filled] public Sprite _emblem = null!;
    [Filled] public Label _nameJa = null!;
    [Filled] public Label _nameEn = null!;
    [Filled] public Label _birthdayText = null!;
    [Filled] public Label _holoText = null!;
    [Filled] public Label _bloodText = null!;
    [Filled] public Label _heightText = null!;
    [Filled] public Label _weightText = null!;
    [Filled] public Label _bwhText = null!;
    [Filled] public Label _likeText = null!;
    [Filled] public Label _dislikeText = null!;
    [Filled] public Label _hobbyText = null!;
    [Filled] public Label _skillText = null!;
    [Filled] public Label _description = null!;
    [Filled] public Label _cvText = null!;

    float _showPositionX, _hidePositionX;

    public float ShowPositionX => _showPositionX;
    public float HidePositionX => _hidePositionX;

    protected override void OnCreated()
    {
        // This panel stands on the left, hence the subtraction. A screen 1000 wide gives -20 - 290
        // = -310 shown and 70 - 710 = -640 hidden.
        float width = ScreenManager.ScreenSize.X;
        (_showPositionX, _hidePositionX) = (CONTENTS_SHOW_MARGIN - (width - PANEL_WIDTH) * 0.5f, CONTENTS_HIDE_MARGIN - (width + PANEL_WIDTH) * 0.5f);
        Placement.LocalPosition = Placement.LocalPosition with { X = _hidePositionX };
    }

    /// <summary>
    /// Used to blank the panel when there is nothing to show. A label added to the panel must be
    /// listed here too, or it keeps the previous character's text.
    /// </summary>
    Label[] Labels => [_nameJa, _nameEn, _birthdayText, _holoText, _bloodText, _heightText, _weightText, _bwhText, _likeText, _dislikeText,
        _hobbyText, _skillText, _description, _cvText];

    public void SetCharacterInfo(string? charaId)
    {
        var info = ZunaDataManager.GetMaster().GetCharacterInfo(charaId);
        // The user's record serves only as a gate: a character without one is left blank even if
        // the master data knows her, while the values below come from the master data alone.
        if (ZunaDataManager.GetUser().GetUserCharacter(charaId) == null || info == null)
        {
            foreach (var label in Labels)
                label.Text = "";
            return;
        }
        var profile = info.profile;
        var body = profile.measurements;
        var personality = profile.personality;
        _nameJa.Text = info.name.ja;
        _nameEn.Text = info.name.en;
        _emblem.SpriteName = info.team.GetIconName();
        _birthdayText.Text = Localize.Get("charatop.profile.birthday.format", profile.birthday.month, profile.birthday.day);
        // The key is put together from the enum's name, so renaming a constellation value also
        // changes the text key looked up. Invariant lower case keeps the key the same under every
        // system language.
        _holoText.Text = Localize.Get("common_constellation." + profile.constellation.ToString().ToLowerInvariant());
        _bloodText.Text = Localize.Get("charatop.profile.bloodtype.format", profile.bloodType.ToString().ToUpperInvariant());
        _heightText.Text = Localize.Get("charatop.profile.height.format", body.height);
        _weightText.Text = Localize.Get("charatop.profile.weight.format", body.weight);
        _bwhText.Text = Localize.Get("charatop.profile.bwh.format", body.bust, body.waist, body.hip);
        _likeText.Text = personality.favorite;
        _dislikeText.Text = personality.bad;
        _hobbyText.Text = personality.hobby;
        _skillText.Text = personality.specialty;
        _description.Text = info.description;
        _cvText.Text = info.cv;
    }
}
