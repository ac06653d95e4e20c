namespace ZephMissions.Platform.Animation;

/// <summary>The kinds of value an <see cref="Animator"/> parameter holds.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>
/// The animation controller of one character: named float, integer, bool and trigger parameters that the game's
/// behaviours write and a pose driver reads. A name gets its kind from its declaration or its first write; reading a
/// name never written gives 0 or false. Using a name as another kind is a mistake in the game's code and throws.
/// </summary>
public sealed class Animator : Scene.Component
{
    private readonly Dictionary<string, Slot> parameters = new(StringComparer.Ordinal);

    /// <summary>Bumped on every write that changes a value (lets readers skip unchanged frames).</summary>
    public int Version { get; private set; }

    public IEnumerable<string> ParameterNames => parameters.Keys;

    /// <summary>Declares a parameter with its kind and starting value (as a controller asset would).</summary>
    public void AddParameter(string name, AnimatorParameterType type, float initial = 0f)
    {
        if (parameters.TryGetValue(name, out var existing) && existing.Type != type)
        {
            throw new InvalidOperationException(
                $"Animator parameter \"{name}\" is already a {existing.Type}, not a {type}.");
        }

        parameters[name] = new Slot(type, initial);
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public AnimatorParameterType? TypeOf(string name) =>
        parameters.TryGetValue(name, out var slot) ? slot.Type : null;

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => (float)Read(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0;

    /// <summary>Raises a trigger; it stays raised until a reader consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0);

    /// <summary>Whether the trigger is raised, without consuming it.</summary>
    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterType.Trigger) != 0;

    /// <summary>True once per raise: reports the trigger and lowers it.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        ResetTrigger(name);
        return true;
    }

    private void Write(string name, AnimatorParameterType type, double value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parameters.TryGetValue(name, out var slot))
        {
            Check(name, slot, type);
            if (slot.Value == value) return;
        }

        parameters[name] = new Slot(type, value);
        Version++;
    }

    private double Read(string name, AnimatorParameterType type)
    {
        if (!parameters.TryGetValue(name, out var slot)) return 0f;
        Check(name, slot, type);
        return slot.Value;
    }

    private static void Check(string name, Slot slot, AnimatorParameterType type)
    {
        if (slot.Type != type)
        {
            throw new InvalidOperationException(
                $"Animator parameter \"{name}\" is a {slot.Type}; it cannot be used as a {type}.");
        }
    }

    // A double holds every float and every 32-bit integer exactly.
    private readonly record struct Slot(AnimatorParameterType Type, double Value);
}
