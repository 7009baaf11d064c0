namespace Reefbite.Engine;

/// <summary>
/// Typed reads of a tween table. A value of the wrong type is logged and treated as absent, so a bad table
/// never stops the game.
/// </summary>
internal readonly struct TableValues(TweenArgs args, LogBook log)
{
    public TweenArgs Args => args;

    public bool Has(string key) => args.Has(key);

    public float? Float(string key)
    {
        if (!args.TryGet(key, out var value) || value == null) return null;
        if (TweenArgs.IsNumber(value)) return (float)TweenArgs.ToNumber(value);
        Wrong(key, value, "a number");
        return null;
    }

    public float Float(string key, float fallback) => Float(key) ?? fallback;

    /// <summary>"speed", when above 0; a speed of 0 or below could never arrive, so "time" is used instead.</summary>
    public float? Speed()
    {
        if (Float("speed") is not { } speed) return null;
        if (speed > 0f) return speed;
        log.Error($"Tween speed {speed} is not above 0; the tween takes its time instead.");
        return null;
    }

    public bool Bool(string key)
    {
        if (!args.TryGet(key, out var value) || value == null) return false;
        if (value is bool flag) return flag;
        if (value is string text && bool.TryParse(text, out flag)) return flag;
        Wrong(key, value, "true or false");
        return false;
    }

    public string? Text(string key)
    {
        if (!args.TryGet(key, out var value) || value == null) return null;
        if (value is string text) return text;
        Wrong(key, value, "a text");
        return null;
    }

    public object? Raw(string key) => args[key];

    /// <summary>A point: a vector, or the position of a transform or object read now.</summary>
    public Vector3? Point(string key, bool local = false)
    {
        if (!args.TryGet(key, out var value) || value == null) return null;
        Transform? transform = value switch
        {
            Transform t => t,
            GameObject go => go.transform,
            _ => null,
        };
        if (transform != null)
            return transform.IsDestroyed ? null : local ? transform.localPosition : transform.position;
        if (value is Vector3 v) return v;
        if (value is Vector2 v2) return new Vector3(v2, 0f);
        Wrong(key, value, "a vector or a transform");
        return null;
    }

    /// <summary>A vector from "amount" or a vector key, with "x", "y", "z" overriding single axes.</summary>
    public AxisValues Axes(string? vectorKey, bool local = false)
    {
        var axes = new AxisValues();
        if (vectorKey != null && Point(vectorKey, local) is { } whole) axes = AxisValues.All(whole);
        if (Float("x") is { } x) axes = axes.With(0, x);
        if (Float("y") is { } y) axes = axes.With(1, y);
        if (Float("z") is { } z) axes = axes.With(2, z);
        return axes;
    }

    public Ease Ease()
    {
        if (!args.TryGet("easetype", out var value) || value == null) return Easing.Default;
        if (value is Ease ease) return ease;
        if (value is string text && Easing.TryParse(text, out ease)) return ease;
        if (TweenArgs.IsNumber(value) && Enum.IsDefined(typeof(Ease), (int)TweenArgs.ToNumber(value)))
            return (Ease)(int)TweenArgs.ToNumber(value);
        Wrong("easetype", value, "an ease");
        return Easing.Default;
    }

    public LoopType Loop()
    {
        if (!args.TryGet("looptype", out var value) || value == null) return LoopType.None;
        if (value is LoopType loop) return loop;
        if (value is string text && text.Replace("-", "").Replace("_", "") is { Length: > 0 } name &&
            !char.IsDigit(name[0]) && Enum.TryParse(name, true, out loop) && Enum.IsDefined(loop)) return loop;
        if (TweenArgs.IsNumber(value) && Enum.IsDefined(typeof(LoopType), (int)TweenArgs.ToNumber(value)))
            return (LoopType)(int)TweenArgs.ToNumber(value);
        Wrong("looptype", value, "none, loop or pingpong");
        return LoopType.None;
    }

    /// <summary>The object a callback goes to: an object or a component's object, else the tween's own.</summary>
    public GameObject CallbackTarget(string key, GameObject own) => Raw(key) switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        null => own,
        var other => Wrong(key, other, "an object", own),
    };

    private T Wrong<T>(string key, object value, string expected, T fallback)
    {
        Wrong(key, value, expected);
        return fallback;
    }

    private void Wrong(string key, object value, string expected) =>
        log.Error($"Tween key '{key}' wants {expected}, not {value} ({value.GetType().Name}); ignored.");
}

/// <summary>Up to three axis values; the axes a table does not name stay unset.</summary>
internal readonly struct AxisValues
{
    private readonly Vector3 _values;
    private readonly int _mask;

    private AxisValues(Vector3 values, int mask)
    {
        _values = values;
        _mask = mask;
    }

    public static AxisValues All(Vector3 v) => new(v, 7);

    public bool Any => _mask != 0;
    public bool Has(int axis) => (_mask & (1 << axis)) != 0;

    public AxisValues With(int axis, float value)
    {
        var v = _values;
        v[axis] = value;
        return new AxisValues(v, _mask | (1 << axis));
    }

    /// <summary>The named axes from here, the rest from <paramref name="fallback"/>.</summary>
    public Vector3 Over(Vector3 fallback) => new(Has(0) ? _values.X : fallback.X, Has(1) ? _values.Y : fallback.Y,
        Has(2) ? _values.Z : fallback.Z);

    /// <summary>The named axes, zero elsewhere.</summary>
    public Vector3 OrZero => Over(Vector3.Zero);

    /// <summary>Writes only the named axes of <paramref name="value"/> into <paramref name="target"/>.</summary>
    public Vector3 Write(Vector3 value, Vector3 target) => new(Has(0) ? value.X : target.X,
        Has(1) ? value.Y : target.Y, Has(2) ? value.Z : target.Z);

    public AxisValues WithValues(Vector3 values) => new(values, _mask);
}
