namespace ZephMissions.Platform.Tweens;

/// <summary>
/// Animates one value from its start to its end. The start is read when the tween starts (after its delay) unless
/// given with <see cref="From"/>; with <see cref="By"/> the end is an amount added to the start.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private T endOrAmount;
    private bool hasFrom;
    private bool relative;

    internal Tweener(Func<T>? getter, Action<T> setter, T end, float duration, TweenMath<T> math)
    {
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        endOrAmount = end;
        EndValue = end;
        StartValue = default!;
        Duration = Math.Max(duration, 0f);
    }

    public T StartValue { get; private set; }

    /// <summary>The value the tween lands on (known once it has started when it is relative).</summary>
    public T EndValue { get; private set; }

    /// <summary>Starts from <paramref name="start"/> instead of the value found when the tween starts.</summary>
    public Tweener<T> From(T start)
    {
        StartValue = start;
        hasFrom = true;
        return this;
    }

    /// <summary>Treats the end given at creation as an amount added to the start value.</summary>
    public Tweener<T> By()
    {
        relative = true;
        return this;
    }

    private protected override void CaptureStart()
    {
        if (!hasFrom)
        {
            if (getter is null) throw new InvalidOperationException("A tween without a getter needs a start value.");
            StartValue = getter();
        }

        EndValue = relative ? math.Add(StartValue, endOrAmount) : endOrAmount;
    }

    private protected override void Apply(float eased) => setter(math.Lerp(StartValue, EndValue, eased));
}
