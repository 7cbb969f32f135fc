/*
 * Draws one keeper of the carousel and the balloon over the centred one, both from the master data
 * joined with the player's own record. SetupCellParam hides the cell and starts the picture load;
 * OnTextureLoaded then either reports the first load to the row, which animates the cells
 * together, or fades the cell in by itself on later loads. The badges wait for DispButtons, which
 * follows whichever animation ran. The balloon's SetCharacterInfo comes before OpenAnimation,
 * because filling it also makes it transparent.
 */
using Halden;
using Network;

namespace Home.Character;

/// <summary>
/// One keeper of the character list: her full picture, a black silhouette at 30 per cent for a keeper not met, her "new" badge and
/// the button to a story of hers that waits. A tap on a keeper not met only sounds the error.
/// </summary>
[UsesAssets(AssetUse.Bundle, "img_chr_{asset}_full")]
public sealed class CharacterListCell : ZunaButtonBase
{
    const float UnknownAlpha = 0.3f;

    [Filled] public Picture _charaImage = null!;
    [Filled] public TextureAssetLoader _imageLoader = null!;
    [Filled] public Widget _imageWidget = null!;
    [Filled] public Widget _newIcon = null!;
    [Filled] public ZunaButtonBase _storyBtn = null!;

    public string CharacterId { get; private set; } = "";
    public bool IsNew { get; private set; }
    public bool HasNewStory { get; private set; }
    public bool IsUnknown { get; private set; }

    public Action<string>? ClickAction;
    public Action<string>? ReadAction;
    /// <summary>
    /// One-shot: the row sets it when it creates the cell, and the first finished load clears it.
    /// Null therefore means that the cell fades itself in.
    /// </summary>
    public Action? OnFirstImageLoaded;

    public override bool isPressChangeColor => false;

    protected override void OnAwake()
    {
        base.OnAwake();
        // OnClickPreTask chooses between the OK and the error sound, so the button brings none of
        // its own.
        playSEType = ButtonSEType.NONE;
    }

    public void SetupCellParam(CharacterInfo info)
    {
        // Cells are reused as the row scrolls, so the last keeper's picture and badges are hidden
        // until the new picture is in.
        _imageWidget.Alpha = 0;
        _storyBtn.onClick = _OnReadAction;
        CharacterId = info.characterId;
        _newIcon.Owner.Active = false;
        _storyBtn.Owner.Active = false;
        // Having no user record is what makes a keeper unknown. The flags are set before the load
        // starts because OnTextureLoaded reads IsUnknown for the tint.
        if (ZunaDataManager.GetUser().GetUserCharacter(info.characterId) is { } record)
            (IsNew, HasNewStory, IsUnknown) = (record.isNew, record.hasNewStory, false);
        else
            (IsNew, HasNewStory, IsUnknown) = (false, false, true);
        _imageLoader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFull(info.assetId), OnTextureLoaded);
    }

    public void OnTextureLoaded(bool success)
    {
        _charaImage.Color = (IsUnknown ? Color.Black : Color.White) with { A = IsUnknown ? UnknownAlpha : 1 };
        // A failed load still runs the rest of the method, otherwise the row's build would wait
        // for this cell forever.
        if (success)
            _charaImage.IsEnabled = true;
        if (OnFirstImageLoaded is { } first)
        {
            // Cleared before the call so that the row's load counter drops just once for this
            // cell.
            OnFirstImageLoaded = null;
            first();
            return;
        }
        var fade = ZunaCommonAnimation.CommonTransition.FadeIn(_imageWidget);
        fade.ThenCall(DispButtons);
        fade.Play();
    }

    public void DispButtons()
    {
        _newIcon.Owner.Active = IsNew;
        _storyBtn.Owner.Active = HasNewStory;
    }

    protected override void OnClickPreTask()
    {
        if (IsUnknown)
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.ERROR);
            return;
        }
        if (ClickAction == null)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        ClickAction(CharacterId);
    }

    void _OnReadAction()
    {
        if (!IsUnknown)
            ReadAction?.Invoke(CharacterId);
    }
}

/// <summary>The balloon over the centred keeper of the list: her name, her team's emblem and her bond.</summary>
[UsesAssets(AssetUse.Text, "charalist.member.noname", "storymap.intimacy_level")]
public sealed class BalloonInfo : ComponentExtend
{
    const string MASTER_MISSING = "characterMaster not found.";

    [Filled] public Label _charaName = null!;
    [Filled] public Sprite _emblemImage = null!;
    [Filled] public Label _intimacyLevel = null!;
    [Filled] public ProgressBar _intimacyGauge = null!;
    [Filled] public Widget _widget = null!;

    string _characterId = "";

    /// <summary>
    /// Resting place of the balloon, worked out on the first frame: on a screen 1280 high, y is 640
    /// - 237 = 403.
    /// </summary>
    public Vector3 ballonPos { get; private set; }

    public string characterId => _characterId;

    const float Rise = ZunaCommonAnimation.SLIDE_DISTANCE;

    protected override void OnFirstFrame() => ballonPos = new Vector3(0, ScreenManager.ScreenSize.Y / 2 - 237, 0);

    public void SetCharacterInfo(string? charaId)
    {
        _characterId = charaId ?? "";
        if (ZunaDataManager.GetMaster().GetCharacterInfo(charaId) is not { } info)
        {
            // The id is already stored here, while the texts, gauge and alpha keep their earlier
            // values.
            EngineLog.Error(MASTER_MISSING + charaId);
            return;
        }
        _widget.Alpha = 0;
        _emblemImage.SpriteName = info.team.GetIconName();
        if (ZunaDataManager.GetUser().GetUserCharacter(charaId) is { } record)
        {
            _charaName.Text = info.name.ja;
            _intimacyLevel.Text = Localize.Get("storymap.intimacy_level", record.intimacy.level);
            _intimacyGauge.Value = record.intimacy.progress;
        }
        else
        {
            // A keeper not met keeps her team's emblem but gets the placeholder name, level 0 and
            // an empty gauge.
            _charaName.Text = Localize.Get("charalist.member.noname");
            _intimacyLevel.Text = Localize.Get("storymap.intimacy_level", 0);
            _intimacyGauge.Value = 0;
        }
    }

    /// <summary>Rises into its place over the centred keeper from a little below, fading in.</summary>
    public IEnumerator OpenAnimation()
    {
        // CloseAnimation measures from the current position, so each opening starts by restoring
        // the resting place.
        Placement.LocalPosition = ballonPos;
        var sequence = ZunaCommonAnimation.CommonTransition.SpecifiedFadeSlideIn(_widget, ballonPos - new Vector3(0, Rise, 0));
        yield return sequence.Play();
    }

    /// <summary>Sinks away from its place, fading out.</summary>
    public IEnumerator CloseAnimation()
    {
        var sequence = ZunaCommonAnimation.CommonTransition.SpecifiedFadeSlideOut(_widget, Placement.LocalPosition - new Vector3(0, Rise, 0));
        yield return sequence.Play();
    }
}
