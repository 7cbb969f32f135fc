namespace Halden;

/// <summary>A value made on first use, and again whenever <paramref name="isRequestRecreate"/> finds it stale.</summary>
public class Lazy<T>(Func<T>? createFunc, Predicate<T>? isRequestRecreate = null)
{
    Func<T>? _createFunc = createFunc;
    Predicate<T>? _requestRecreate = isRequestRecreate;
    T _value = default!;
    bool _isValueCreated;

    public bool IsValueCreated => _isValueCreated;

    public T Value
    {
        get
        {
            if (_isValueCreated && _requestRecreate?.Invoke(_value) == true)
                Forget();
            if (!_isValueCreated && _createFunc != null)
            {
                _value = _createFunc();
                _isValueCreated = true;
            }
            return _value;
        }
    }

    /// <summary>Forgets the value and the way to make it; <see cref="Value"/> is the default from then on.</summary>
    public void DestroyAll()
    {
        Forget();
        _createFunc = null;
        _requestRecreate = null;
    }

    void Forget()
    {
        _value = default!;
        _isValueCreated = false;
    }
}
