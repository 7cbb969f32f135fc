using Halden;

/// <summary>Hands out the swing-bone group ids of effect instances, from 1000 up; lower ids belong to characters' model indices.</summary>
public sealed class EffectSwingGroupId : ComponentExtendSingleton<EffectSwingGroupId>
{
    public const int EFFECT_SWING_GROUP_START = 1000;
    const int _RESERVE_DISTANCE = 10;

    int _reservedIdDistance;
    readonly List<int> _freeIds = [];
    readonly List<int> _usedIds = [];

    /// <summary>An id that nobody holds; ten more are made whenever none is left.</summary>
    public int RetainFreeId()
    {
        if (_freeIds.Count == 0)
        {
            for (int k = 0; k < _RESERVE_DISTANCE; k++)
                _freeIds.Add(EFFECT_SWING_GROUP_START + _reservedIdDistance + k);
            _reservedIdDistance += _RESERVE_DISTANCE;
        }
        int id = _freeIds[^1];
        _freeIds.RemoveAt(_freeIds.Count - 1);
        _usedIds.Add(id);
        return id;
    }

    public void Release(int id)
    {
        if (_usedIds.Remove(id))
            _freeIds.Add(id);
    }
}
