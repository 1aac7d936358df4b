using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Shell;

/// <summary>The single instances and shared state of one run of the game; a new run starts them all afresh.</summary>
/// <remarks>Tests end one run and start the next on the same store, so nothing that lives for a run may be a
/// plain static.</remarks>
public sealed class Run
{
    static readonly AsyncLocal<Run?> current = new();
    readonly Dictionary<Type, object> instances = new();

    public Run(Services services) => Services = services;

    public Services Services { get; }

    /// <summary>The run that is going on; set by <see cref="Enter"/>.</summary>
    public static Run Current => current.Value ?? throw new InvalidOperationException("No run has been entered.");

    public static bool HasCurrent => current.Value != null;

    /// <summary>Makes this the current run for the calling thread and what it starts.</summary>
    public Run Enter()
    {
        current.Value = this;
        return this;
    }

    /// <summary>The run's instance of T, created by its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!instances.TryGetValue(typeof(T), out var instance))
        {
            instance = new T();
            instances[typeof(T)] = instance;
        }
        return (T)instance;
    }

    /// <summary>State kept for the run by a static class, created on first use.</summary>
    public T State<T>() where T : class, new() => Get<T>();
}
