using Halden;

namespace Game;

// Sounds and interface fades that the battle's presentation and interface share.
public static partial class BattleUtility
{
    /// <summary>A sound effect's id, the loader that holds its clip, and the clip; missing parts are empty.</summary>
    public readonly record struct SoundData(string? id, AssetLoader? loader, SoundClip? clip)
    {
        public override string ToString() => $"[SoundData: id={id}, loader={loader}, clip={clip?.Name}]";
    }

    // Past a clip's length, so that its last frame has played before its loader goes.
    const float RELEASE_MARGIN = 0.033333335f;

    public static void LoadSE(Component? executor, string id, Action<SoundData> callback) => LoadSE(executor?.Owner, id, callback);

    /// <summary>Loads a sound effect's bundle onto the executor; the callback hears of it in every case, failures included.</summary>
    public static void LoadSE(SceneObject? executor, string id, Action<SoundData> callback)
    {
        if (!IsAssetBundleExists(id))
        {
            if (!string.IsNullOrEmpty(id))
                EngineLog.Missing(MissingKind.Sound, id, $"There is no sound \"{id}\" to load.");
            callback(new SoundData(id, null, null));
            return;
        }
        if (executor == null)
        {
            EngineLog.Error("executor == null");
            callback(default);
            return;
        }
        var loader = executor.Add<AssetLoader>();
        loader.LoadMainAsset<SoundClip>(id, (isSuccess, clip) =>
        {
            if (isSuccess && clip != null)
            {
                callback(new SoundData(id, loader, clip));
                return;
            }
            Life.Destroy(loader);
            callback(new SoundData(id, null, null));
        });
    }

    public static void PlaySE(Component? executor, string id) => LoadSE(executor, id, data => PlaySE(data, true));

    /// <summary>Plays a sound effect as near to the delay after the call as its loading allows.</summary>
    public static void PlaySE(Component? executor, string id, float delay)
    {
        var start = GameTime.Elapsed;
        LoadSE(executor, id, data =>
        {
            var remain = delay - (GameTime.Elapsed - start);
            if (BattleDefine.IsZeroFrame(remain))
                PlaySE(data, true);
            else
                DelayCaller.DelayCall(remain, () => PlaySE(data, true));
        });
    }

    /// <summary>Plays a loaded clip; with auto-release its loader goes once the clip has played out.</summary>
    public static void PlaySE(SoundData data, bool autoRelease)
    {
        if (data.clip != null)
        {
            SoundManager.PlaySE(data.clip);
            if (autoRelease && data.loader != null)
                Life.Destroy(data.loader, data.clip.Length + RELEASE_MARGIN);
            return;
        }
        if (data.loader != null)
        {
            EngineLog.Error("AudioClip is null :" + data);
            Life.Destroy(data.loader);
        }
    }

    /// <summary>A linear fade of the alpha, which a duration of nothing sets at once; the tween is made in every case.</summary>
    public static Tween? FadeTo(InterfaceRect? rect, float alpha, float duration, object? target = null)
    {
        if (rect == null)
            return null;
        if (duration < float.Epsilon)
            rect.Alpha = alpha;
        var tween = rect.TweenAlpha(alpha, duration).Eased(Ease.Linear);
        return target == null ? tween : tween.For(target);
    }

    /// <summary>The fades of several rects together, as one playing sequence.</summary>
    public static Tween? FadeTo(IEnumerable<InterfaceRect?>? rects, float alpha, float duration, object? target = null)
    {
        if (rects == null)
            return null;
        var sequence = Tween.Sequence();
        foreach (var rect in rects)
            sequence.With(FadeTo(rect, alpha, duration));
        if (target != null)
            sequence.For(target);
        sequence.Play();
        return sequence;
    }

    public static void SetButtonColliderActivity(bool active, params ZunaButtonBase?[]? buttons)
    {
        if (buttons == null)
        {
            EngineLog.Error("buttons == null");
            return;
        }
        foreach (var button in buttons)
        {
            if (button != null)
                button.enabledCollider = active;
        }
    }
}
