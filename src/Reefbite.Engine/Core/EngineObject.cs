using System.Diagnostics.CodeAnalysis;

namespace Reefbite.Engine;

/// <summary>
/// Base of everything the engine can destroy. A destroyed object stays a live C# reference, so code tests
/// <see cref="EngineObjectExtensions.Exists"/> rather than comparing with null.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }
}

public static class EngineObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
