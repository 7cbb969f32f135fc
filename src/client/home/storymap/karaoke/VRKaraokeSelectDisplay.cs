using Network;
using ConditionType = ZunaConditionUtility.ConditionType;

namespace Home.VRKaraoke;

/// <summary>
/// The choice of a song for the stereo karaoke: an endless row of the songs on offer, the centred one's balloon and sample music, and
/// the decision that plays it in the stereo room. It takes no parameter.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for VR_KARAOKE_SELECT, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class VRKaraokeSelectDisplay : HomeDisplayBase
{
    /// <summary>
    /// The songs on offer, in their order: those whose conditions hold but for the player's rank and the keepers' intimacy, which
    /// lock a song without hiding it. The my page offers the karaoke only while one is left.
    /// </summary>
    public static List<VRKaraokeInfo> FilterInfoList(IEnumerable<VRKaraokeInfo> list) =>
        [.. list.Where(info => ZunaConditionUtility.CheckCondition(info.conditions, ConditionType.RANK | ConditionType.INTIMACY))];
}
