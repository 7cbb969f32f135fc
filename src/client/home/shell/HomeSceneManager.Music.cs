using Halden;
using HomeMusic = ZunaResourceDefine.BGM.Home;
using BattleMusic = ZunaResourceDefine.BGM.Battle;

namespace Home;

// The home music: each display names a type, and the switch starts it when the type changes.
public sealed partial class HomeSceneManager
{
    const float MUTE_FADE_OUT_TIME = 0.5f;

    /// <summary>Starts the music of a type; <c>MUTE</c> fades out what plays, <c>EVENT_TOP</c> keeps it.</summary>
    public void PlayBgm(BGMType type)
    {
        if (type == BGMType.MUTE && SoundManager.IsPlayBGM())
            SoundManager.StopBGMFadeOut(MUTE_FADE_OUT_TIME);
        PlayBgm(GetBgmName(type), null);
    }

    /// <summary>The music of a type; empty for those that start none.</summary>
    public static string GetBgmName(BGMType type) => type switch
    {
        BGMType.MYPAGE => ZunaDataManager.GetMaster().GetCurrentMypageBackgroundInfo()?.bgm is { Length: > 0 } own ? own : HomeMusic.MYROOM,
        BGMType.QUEST => BattleMusic.BATTLE_QUEST01,
        BGMType.BATTLE_RESULT => HomeMusic.BATTLE_RESULT,
        BGMType.GACHA => HomeMusic.GACHA,
        BGMType.GACHA_ANIMATION => HomeMusic.GACHA_ANIMATION,
        BGMType.CHARACTER_STORY => HomeMusic.CHARACTER_STORY,
        BGMType.MYPAGE_VR => HomeMusic.MYPAGE_VR,
        BGMType.TOWER => HomeMusic.TOWER,
        BGMType.TOWER_RESULT => HomeMusic.TOWER_RESULT,
        BGMType.END_CONTENT => HomeMusic.END_CONTENT,
        BGMType.ARENA => HomeMusic.ARENA,
        _ => "",
    };

    /// <summary>Loads the music group of this name and plays it looping; an empty name does nothing and reports nothing.</summary>
    public void PlayBgm(string bgmFile, Action<bool>? onLoadEnd)
    {
        if (string.IsNullOrEmpty(bgmFile))
            return;
        var loader = Owner.Add<AssetLoader>();
        loader.LoadMainAsset<AudioGroupDefine>(bgmFile, (success, group) =>
        {
            if (success && group != null)
            {
                SoundManager.LoadBGMFile(group);
                SoundManager.SetBGMFile(bgmFile);
                SoundManager.PlayBGM(true);
            }
            onLoadEnd?.Invoke(success);
        });
    }
}
