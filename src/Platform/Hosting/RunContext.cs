using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Platform.Hosting;

/// <summary>
/// What one running game shares across all its code: the saved values, the log, and the game's other facades,
/// each found by its type. A game installs a context of its own for as long as it runs and removes it at the end,
/// which puts back everything it had replaced in one step; a test does the same. The installed context belongs to
/// the code that installed it and to the tasks and threads it starts, so code running beside it (another test)
/// keeps its own. Outside any installed context the process has one of its own.
/// </summary>
[SuppressMessage("Reliability", "CA1001", Justification = "The store is its opener's to dispose; the in-memory one it starts with holds nothing.")]
public sealed class RunContext
{
    private static readonly RunContext ProcessWide = new();
    private static readonly AsyncLocal<RunContext?> Installed = new();

    private readonly Dictionary<Type, object> facades = [];
    private IKeyValueStore store = new InMemoryKeyValueStore();
    private ILoggerFactory logFactory = NullLoggerFactory.Instance;
    private bool ownsLog;
    private RunContext? parent;
    private bool removed;

    /// <summary>The context the running code sees.</summary>
    public static RunContext Current => Installed.Value ?? ProcessWide;

    /// <summary>The saved values (an in-memory store until the game opens the player's).</summary>
    public IKeyValueStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The log's factory: its parent's until one is set on this context.</summary>
    public ILoggerFactory LogFactory => logFactory;

    /// <summary>
    /// Makes <paramref name="factory"/> this context's log, which the context disposes when it is removed; the
    /// log it replaces is disposed now when <paramref name="disposeReplaced"/> and it was this context's own.
    /// </summary>
    public void UseLog(ILoggerFactory factory, bool disposeReplaced)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var replaced = logFactory;
        bool owned = ownsLog;
        logFactory = factory;
        ownsLog = true;
        if (disposeReplaced && owned && !ReferenceEquals(replaced, factory)) replaced.Dispose();
    }

    /// <summary>The facade of type <typeparamref name="T"/>, made by <paramref name="fresh"/> on first use.</summary>
    public T Get<T>(Func<T> fresh) where T : class
    {
        lock (facades)
        {
            if (facades.TryGetValue(typeof(T), out var found)) return (T)found;
            var made = fresh();
            facades[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>Makes <paramref name="context"/> (or a fresh one) current until the returned scope is disposed.</summary>
    public static Scope Install(RunContext? context = null)
    {
        context ??= new RunContext();
        if (context.parent is not null || context.removed || ReferenceEquals(context, ProcessWide))
            throw new InvalidOperationException("A run context is installed once.");
        context.parent = Current;
        if (!context.ownsLog) context.logFactory = context.parent.logFactory;
        Installed.Value = context;
        return new Scope(context);
    }

    private void Remove()
    {
        if (removed) return;
        removed = true;
        // Removed out of order (a game outliving the one started before it): the later one stays current and
        // falls back past this one when it goes.
        if (ReferenceEquals(Installed.Value, this))
        {
            var back = parent;
            while (back is { removed: true }) back = back.parent;
            Installed.Value = ReferenceEquals(back, ProcessWide) ? null : back;
        }

        // Code still running in the context (a late reply) writes into memory, not into the store its opener closed.
        store = new InMemoryKeyValueStore();
        var log = logFactory;
        logFactory = NullLoggerFactory.Instance;
        if (ownsLog) log.Dispose();
        ownsLog = false;
    }

    /// <summary>An installed context; disposing it removes the context.</summary>
    public sealed class Scope : IDisposable
    {
        internal Scope(RunContext context) => Context = context;

        public RunContext Context { get; }

        public void Dispose() => Context.Remove();
    }
}
