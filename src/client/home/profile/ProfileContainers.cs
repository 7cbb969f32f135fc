/*
 * Fills and toggles the upper and lower halves of a profile screen. A display calls a container's
 * Initialize with the fetched ProfileInfo, and the container passes it to its header and its
 * window, each of which writes its own labels. The header logic lives in one shared base, so the
 * player's own and another's header behave alike. Fixed captions are written once at start,
 * everything else on each build.
 */
using System.Globalization;
using Network;

namespace Home.Profile;

/// <summary>The player's own header and window.</summary>
public sealed class MyProfileContainer : ContentsBase, IProfileContainer
{
    [Filled] public MyProfileHeader profilePatnerHeader = null!;
    [Filled] public MyProfileWindow profilePatnerWindow = null!;

    public void Initialize(ProfileInfo profileInfo)
    {
        profilePatnerHeader.BuildView(profileInfo);
        profilePatnerWindow.BuildView(profileInfo);
    }

    public void ShowWindow() => SetShown(true);

    public void HideWindow() => SetShown(false);

    /// <summary>
    /// Header and window sit on separate scene objects, so both are switched together, while the
    /// container's own object stays active and can show them again.
    /// </summary>
    void SetShown(bool shown)
    {
        profilePatnerHeader.Owner.Active = shown;
        profilePatnerWindow.Owner.Active = shown;
    }

    public void RegisterOnChageToCardDetail(Action<UserCardInfo> action) => profilePatnerWindow.RegisterOnChageToCardDetail(action);
}

/// <summary>Another player's header and window.</summary>
public sealed class OtherProfileContainer : ContentsBase, IProfileContainer
{
    [Filled] public OtherProfileHeader profilePatnerHeader = null!;
    [Filled] public OtherProfileWindow profilePatnerWindow = null!;

    public void Initialize(ProfileInfo profileInfo)
    {
        profilePatnerHeader.BuildView(profileInfo);
        profilePatnerWindow.BuildView(profileInfo);
    }

    public void ShowWindow() => SetShown(true);

    public void HideWindow() => SetShown(false);

    /// <summary>
    /// Brings both parts back after HideWindow; their texts stay as the last Initialize left them.
    /// </summary>
    public void Reset() => ShowWindow();

    void SetShown(bool shown)
    {
        profilePatnerHeader.Owner.Active = shown;
        profilePatnerWindow.Owner.Active = shown;
    }

    public void RegisterOnChageToCardDetail(Action<UserCardInfo> action) => profilePatnerWindow.RegisterOnChageToCardDetail(action);
}

/// <summary>The favourite keeper of a profile: her two names and her intimacy's level, gauge and points.</summary>
public abstract class ProfileHeaderBase : ContentsBase
{
    [Filled] public Label favoriteLbl = null!;
    [Filled] public Label characterNameLbl = null!;
    [Filled] public Label characterNameEngLbl = null!;
    [Filled] public Label intimacyLabel = null!;
    [Filled] public Label intimacyLevelLbl = null!;
    [Filled] public ProgressBar intimacyGaugeBar = null!;
    [Filled] public Label intimacyTotalLbl = null!;

    protected override void OnStart()
    {
        favoriteLbl.Text = Localize.Get("common_favorite.name");
        intimacyLabel.Text = Localize.Get("common_intimacy.name");
    }

    public void UpdateUI(ProfileInfo profileInfo) => BuildView(profileInfo);

    /// <summary>
    /// Both lookups come before the first write, so a missing favourite id or an unknown character
    /// is logged and leaves the labels as they were, never a mix of two keepers.
    /// </summary>
    public void BuildView(ProfileInfo profileInfo)
    {
        var favorite = profileInfo.favorite;
        if (string.IsNullOrEmpty(favorite.characterId))
        {
            EngineLog.Error("not found favorite characterId");
            return;
        }
        if (ZunaDataManager.GetMaster().GetCharacterInfo(favorite.characterId) is not { } character)
        {
            EngineLog.Error("not found CharacterInfo");
            return;
        }
        characterNameLbl.Text = character.name.ja;
        characterNameEngLbl.Text = character.name.en;
        intimacyLevelLbl.Text = Localize.Get("profile.intimacy.level", favorite.intimacy.level);
        intimacyGaugeBar.Value = favorite.intimacy.progress;
        // The invariant culture keeps the points in the same form whatever the device's language.
        intimacyTotalLbl.Text = favorite.intimacy.exp.ToString(CultureInfo.InvariantCulture);
    }
}

public sealed class MyProfileHeader : ProfileHeaderBase;

public sealed class OtherProfileHeader : ProfileHeaderBase;
