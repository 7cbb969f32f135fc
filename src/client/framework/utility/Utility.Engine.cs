using System.Globalization;
using Halden;

public static partial class Utility
{
    const ulong MinuteMs = 60_000, HourMs = 3_600_000, DayMs = 86_400_000;

    /// <summary>How long ago a moment of the server's clock was, in minutes, hours or days (at most 99), as the player reads it.</summary>
    public static string ConvertAccessTime(ulong access)
    {
        ulong now = ZunaDataManager.GetTimeInfo().Now;
        string ago = Localize.Get("system.time.ago");
        if (access > now)
            return "1" + Localize.Get("system.time.minute") + ago;
        ulong diff = now - access;
        var (count, unit) = diff switch
        {
            < HourMs => (Math.Max(1, diff / MinuteMs), "system.time.minute"),
            < DayMs => (Math.Max(1, diff / HourMs), "system.time.duration"),
            _ => (Math.Clamp(diff / DayMs, 1, 99), "system.time.day"),
        };
        return count.ToString(CultureInfo.InvariantCulture) + Localize.Get(unit) + ago;
    }

    public static void SetTextSafe(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>Materials need no change of shader here.</summary>
    public static void ReplaceMaterialShader(SceneObject? target) { }

    /// <summary>Puts the music, the voices and the two effect layers that code drives by number back to their normal pitch.</summary>
    public static void ResetSystemSoundPitch()
    {
        SoundManager.SetBGMPitch(1);
        SoundManager.SetVoicePitch(1, -1);
        SoundManager.SetSEPitch(1, 9);
        SoundManager.SetSEPitch(1, 10);
    }

    /// <summary>
    /// An endless ticker for a title wider than its panel: it rests, scrolls out to the left at 60 units a second, comes back in from
    /// <paramref name="slideInXPos"/> and settles at <paramref name="initXPos"/>. The caller plays it.
    /// </summary>
    public static TweenSequence GetTextSlideTween(Label label, float initXPos, float slideInXPos)
    {
        var placement = label.Placement;
        placement.LocalPosition = placement.LocalPosition with { X = initXPos };
        float width = label.Width + 10;
        return Tween.Sequence()
            .ThenWait(1)
            .Then(placement.TweenLocalX(-width, width / 60).Eased(Ease.Linear))
            .ThenCall(() => placement.LocalPosition = placement.LocalPosition with { X = slideInXPos })
            .ThenWait(0.3f)
            .Then(placement.TweenLocalX(initXPos, (slideInXPos - initXPos) / 500).Eased(Ease.OutCirc))
            .Looped()
            .Paused();
    }
}
