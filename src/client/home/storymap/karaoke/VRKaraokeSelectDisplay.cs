/*
 * Lets the player scroll through a row of karaoke songs, hear a sample of the centred one and
 * start it in VR. Each time the display is enabled, the song list is filtered again, the icons are
 * set up and the scroll's callbacks attached; closing the display removes those callbacks. When
 * another cell reaches the centre, selectIndex changes at once, while the song's texts, balloon,
 * sample and decide button follow after a delay that restarts with every further move. The list
 * infos and selectIndex are the shared state, read together through SelectedInfo.
 */
using GameEnum;
using Halden;
using Network;
using ConditionType = ZunaConditionUtility.ConditionType;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.VRKaraoke;

/// <summary>
/// The choice of a song for the stereo karaoke: an endless row of the songs on offer, the centred one's balloon and sample music, and
/// the decision that plays it in the stereo room. It takes no parameter.
/// </summary>
[HomeDisplay(State.VR_KARAOKE_SELECT)]
public sealed partial class VRKaraokeSelectDisplay : HomeDisplayBase
{
    /// <summary>
    /// Seconds the row must rest on a song before its details and sample follow. Each change of
    /// centre restarts the wait, so songs passed faster than this load no sample.
    /// </summary>
    public const float SONG_CHANGE_DELAY = 0.5f;
    public const float ARROW_DISABLED_ALPHA = 0.3f;
    static readonly Color DecideOff = new(0.7f, 0.7f, 0.7f, 1);

    [Filled] public ZunaButtonBase decideButton = null!;
    [Filled] public ZunaButtonBase arrowLeft = null!;
    [Filled] public ZunaButtonBase arrowRight = null!;
    [Filled] public VRKaraokeBalloon balloonInfo = null!;
    [Filled] public Label songCount = null!;
    [Filled] public Widget arrowContainer = null!;
    [Filled] public SceneObject bottomDescriptionBack = null!;
    [Filled] public Label bottomDescription = null!;
    [Filled] public Placement iconContainer = null!;
    [Filled] public ZunaInfiniteScroll iconInfinitScroll = null!;
    [Filled] public VRKaraokeIcon iconPref = null!;

    public List<VRKaraokeInfo> infos = [];
    public int selectIndex;
    /// <summary>
    /// Icons cloned for a visit with a single song, kept across visits and found again by song id.
    /// With more songs the scroll makes its own cells and this list is not added to.
    /// </summary>
    public readonly List<VRKaraokeIcon> icons = [];
    /// <summary>
    /// Loaders of the samples heard during this visit, looked up by asset name so that a return to
    /// a song can use the one it has.
    /// </summary>
    public readonly List<AssetLoader> bgmLoaders = [];
    /// <summary>
    /// The pending DelayedSongChange, or null. It is cleared once the delay is over, so stopping it
    /// cancels a wait and not the update that follows.
    /// </summary>
    Routine? waitCoroutine;

    /// <summary>
    /// The songs on offer, in their order: those whose conditions hold but for the player's rank and the keepers' intimacy, which
    /// lock a song without hiding it. The my page offers the karaoke only while one is left.
    /// </summary>
    public static List<VRKaraokeInfo> FilterInfoList(IEnumerable<VRKaraokeInfo> list) =>
        [.. list.Where(info => ZunaConditionUtility.CheckCondition(info.conditions, ConditionType.RANK | ConditionType.INTIMACY))];

    /// <summary>Whether the player's rank and the keepers' intimacy let the song be sung; a song without such conditions passes.</summary>
    public static bool CanSing(VRKaraokeInfo info) =>
        ZunaConditionUtility.CheckCondition(info.conditions?.rank) && ZunaConditionUtility.CheckCondition(info.conditions?.intimacy);

    /// <summary>
    /// Null when no song is on offer. The index must stay within infos, so it is set to 0 when the
    /// list is replaced and wrapped when the centre changes.
    /// </summary>
    public VRKaraokeInfo? SelectedInfo => infos.Count > 0 ? infos[selectIndex] : null;

    protected override void OnStart()
    {
        RegisterScene(State.VR_KARAOKE_SELECT);
        decideButton.onClick = OnDecide;
        arrowLeft.onClick = () => iconInfinitScroll.StartForceScroll(true);
        arrowRight.onClick = () => iconInfinitScroll.StartForceScroll(false);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        infos = FilterInfoList(ZunaDataManager.GetMaster().GetVRKaraokeList());
        // The new list may be shorter than that of the last visit, so an old index could lie past
        // its end.
        selectIndex = 0;
        if (infos.Count > 0)
            UpdateSongInfo();
        foreach (var icon in icons)
            icon.Owner.Active = false;
        // A single song has nothing to scroll to: it gets one plain icon in the container, and the
        // arrows below are dimmed and switched off.
        if (infos.Count == 1)
        {
            var song = infos[0];
            var icon = icons.FirstOrDefault(one => one.karaokeId == song.vrKaraokeId);
            if (icon == null)
            {
                icon = Life.Clone(iconPref, iconContainer);
                icons.Add(icon);
            }
            icon.Owner.Active = true;
            _SetupIcon(icon, song);
        }
        else if (infos.Count > 1)
        {
            // Creation and onMoveEndCell share one setup, which wraps the index itself, so the
            // scroll may pass a number outside the list.
            iconInfinitScroll.CreateCells(infos.Count, iconPref, param => _SetupIcon(param.component, param.index));
            iconInfinitScroll.onMoveEndCell = param => _SetupIcon(param.component, param.index);
        }
        arrowContainer.Alpha = infos.Count > 1 ? 1 : ARROW_DISABLED_ALPHA;
        arrowLeft.enabledCollider = arrowRight.enabledCollider = infos.Count > 1;
        songCount.Text = infos.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Attached only once the cells exist, so building them does not start a delayed song
        // change.
        iconInfinitScroll.onChangeCenter = OnChangeCenter;
        // The first song is centred: the decision follows it from the start.
        UpdateDecideButton();
        yield break;
    }

    protected override void OnHomeEnableComplete()
    {
        if (manager.ui?.backButton is { } back)
        {
            back.SetPosition(false);
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.MY_PAGE, null, null, true);
            back.SetActive(true);
        }
        StartRoutine(_PlaySampleMusic());
        if (infos.Count > 0)
            StartRoutine(balloonInfo.OpenAnimation());
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        // A wait left running would open the balloon and start a sample after the display's own
        // music has been put back.
        waitCoroutine?.Stop();
        waitCoroutine = null;
        manager.PlayBgm(bgmType);
        yield return base.OnHomeDisableStartCoroutine();
    }

    protected override void OnHomeDisableComplete()
    {
        foreach (var loader in bgmLoaders)
            Life.Destroy(loader);
        // Emptied along with the destruction, or the next visit would find a destroyed loader by
        // its name and skip the loading.
        bgmLoaders.Clear();
        iconInfinitScroll.Reset();
        iconInfinitScroll.onChangeCenter = null;
        iconInfinitScroll.onMoveEndCell = null;
        manager.ui?.backButton.ClickOverrideAction = null;
    }

    public override void SetEnableInputAction(bool enable)
    {
        iconInfinitScroll.ScrollSetEnable(enable);
        // Both conditions must hold: giving input back with a single song leaves the arrows off.
        arrowLeft.enabledCollider = arrowRight.enabledCollider = enable && infos.Count > 1;
    }

    void _SetupIcon(Component cell, int index)
    {
        if (infos.Count == 0 || cell is not VRKaraokeIcon icon)
            return;
        // The remainder keeps the sign of the index in C#, hence the added count. With 5 songs, -1
        // gives -1, then 4, the last song; 7 gives 2, then 7, then 2 again.
        _SetupIcon(icon, infos[((index % infos.Count) + infos.Count) % infos.Count]);
    }

    public void _SetupIcon(VRKaraokeIcon icon, VRKaraokeInfo song)
    {
        var (rank, intimacyLevel, setId) = LockOf(song);
        icon.Setup(song.vrKaraokeId, song.jacketResourceId, ZunaDataManager.GetUser().IsNewVRKaraoke(song.vrKaraokeId), intimacyLevel, setId, rank);
    }

    /// <summary>
    /// What a song waits for: the first rank condition's level while the rank conditions do not all hold (else 0), and the first
    /// intimacy condition's level with its keeper's set id while the intimacy conditions do not all hold (else 0 and none).
    /// </summary>
    public static (int rank, int intimacyLevel, string? charaSetId) LockOf(VRKaraokeInfo song)
    {
        int rank = 0;
        if (song.conditions?.rank is { Length: > 0 } ranks && !ZunaConditionUtility.CheckCondition(ranks))
            rank = ranks[0].min;
        int intimacyLevel = 0;
        string? setId = null;
        if (song.conditions?.intimacy is { Length: > 0 } bonds && !ZunaConditionUtility.CheckCondition(bonds))
        {
            intimacyLevel = bonds[0].level;
            // A keeper that the master data does not know leaves the set id null, while the level
            // still stands.
            setId = ZunaDataManager.GetMaster().GetCharacterInfo(bonds[0].character_id)?.assetId;
        }
        return (rank, intimacyLevel, setId);
    }

    void OnChangeCenter(AbstInfiniteScroll<Component>.ScrollCellParam param)
    {
        if (infos.Count == 0)
            return;
        // Set before the delay, so that a sample still loading for the former song finds another
        // one selected and does not start.
        selectIndex = ((param.index % infos.Count) + infos.Count) % infos.Count;
        StartRoutine(balloonInfo.CloseAnimation());
        waitCoroutine?.Stop();
        waitCoroutine = StartRoutine(DelayedSongChange());
    }

    IEnumerator DelayedSongChange()
    {
        yield return Wait.Seconds(SONG_CHANGE_DELAY);
        waitCoroutine = null;
        UpdateSongInfo();
        StartRoutine(balloonInfo.OpenAnimation());
        StartRoutine(_PlaySampleMusic());
        UpdateDecideButton();
    }

    void UpdateSongInfo()
    {
        if (SelectedInfo is not { } song)
            return;
        balloonInfo.SetSongInfo(song);
        SetBottomDescription(song.description);
    }

    void UpdateDecideButton()
    {
        bool open = SelectedInfo is { } song && CanSing(song);
        decideButton.enabledCollider = open;
        decideButton.BaseColor = open ? Color.White : DecideOff;
    }

    public void SetBottomDescription(string? text)
    {
        // An empty description hides the plate and leaves the label's old text as it is.
        bool shown = !string.IsNullOrEmpty(text);
        bottomDescriptionBack.Active = shown;
        if (shown)
            bottomDescription.Text = text!;
    }

    IEnumerator _PlaySampleMusic()
    {
        // Without a song, or with one that names no sample, the music already playing goes on.
        if (SelectedInfo is not { bgm.Length: > 0 } song)
            yield break;
        var loader = bgmLoaders.FirstOrDefault(one => one.assetName == song.bgm);
        if (loader == null)
        {
            loader = Owner.Add<AssetLoader>();
            bgmLoaders.Add(loader);
            bool done = false;
            loader.LoadMainAsset<AudioGroupDefine>(song.bgm, (ok, group) =>
            {
                if (ok && group != null)
                    SoundManager.LoadBGMFile(group);
                // Set on failure too, or the loop below would never end.
                done = true;
            });
            while (!done)
                yield return null;
        }
        // Another song may have been centred while this one loaded.
        if (SelectedInfo?.bgm != song.bgm)
            yield break;
        SoundManager.SetBGMFile(song.bgm);
        SoundManager.PlayBGM(true);
    }

    void OnDecide()
    {
        // The conditions are checked again, and in full, because the selection changes at once
        // while the button keeps the former song's state until the delay is over.
        if (SelectedInfo is not { } song || !ZunaConditionUtility.CheckCondition(song.conditions))
            return;
        var parameter = new ScriptDisplayParameter
        {
            Type = StoryType.VR_KARAOKE,
            VRKaraokeId = song.vrKaraokeId,
            IsVR = true,
            OnScriptEnd = _ => manager.SwitchDisplayAfterChange(State.VR_KARAOKE_SELECT),
        };
        manager.SwitchDisplayBlack(State.STORY_VIEW, parameter);
    }
}
