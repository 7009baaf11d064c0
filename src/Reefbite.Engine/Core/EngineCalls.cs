/*
 * Finds which of Behaviour's virtual calls a type overrides and keeps the answer as bit flags.
 * EngineCallTable.For scans a type by reflection when it is first asked for and then answers from
 * its cache. Lifecycle tests such flags before calls like OnCreate and OnStart, so behaviours that
 * do not override them cost no call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>The engine calls a behaviour type overrides, found once per type.</summary>
[Flags]
public enum EngineCalls
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Disable = 1 << 2,
    Start = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    PhysicsStep = 1 << 6,
    TriggerEnter = 1 << 7,
    TriggerStay = 1 << 8,
    TriggerExit = 1 << 9,
    CollisionEnter = 1 << 10,
    CollisionStay = 1 << 11,
    CollisionExit = 1 << 12,
    AppPause = 1 << 13,
    AppQuit = 1 << 14,
    GuiEvent = 1 << 15,
    Destroy = 1 << 16,
}

internal static class EngineCallTable
{
    private static readonly ConcurrentDictionary<Type, EngineCalls> Cache = new();

    /// <summary>
    /// Scan knows only the calls paired here, so a new enum bit also needs a row or it is never
    /// set.
    /// </summary>
    private static readonly (string Method, EngineCalls Call)[] Names =
    {
        (nameof(Behaviour.OnCreate), EngineCalls.Create), (nameof(Behaviour.OnEnable), EngineCalls.Enable),
        (nameof(Behaviour.OnDisable), EngineCalls.Disable), (nameof(Behaviour.OnStart), EngineCalls.Start),
        (nameof(Behaviour.OnFrame), EngineCalls.Frame), (nameof(Behaviour.OnLateFrame), EngineCalls.LateFrame),
        (nameof(Behaviour.OnPhysicsStep), EngineCalls.PhysicsStep),
        (nameof(Behaviour.OnTriggerEnter), EngineCalls.TriggerEnter),
        (nameof(Behaviour.OnTriggerStay), EngineCalls.TriggerStay),
        (nameof(Behaviour.OnTriggerExit), EngineCalls.TriggerExit),
        (nameof(Behaviour.OnCollisionEnter), EngineCalls.CollisionEnter),
        (nameof(Behaviour.OnCollisionStay), EngineCalls.CollisionStay),
        (nameof(Behaviour.OnCollisionExit), EngineCalls.CollisionExit),
        (nameof(Behaviour.OnAppPause), EngineCalls.AppPause), (nameof(Behaviour.OnAppQuit), EngineCalls.AppQuit),
        (nameof(Behaviour.OnGuiEvent), EngineCalls.GuiEvent), (nameof(Behaviour.OnDestroy), EngineCalls.Destroy),
    };

    /// <summary>
    /// Two threads asking at once may both run Scan; they get equal flags, as the result depends
    /// only on the type.
    /// </summary>
    public static EngineCalls For(Type type) => Cache.GetOrAdd(type, Scan);

    private static EngineCalls Scan(Type type)
    {
        var calls = EngineCalls.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            if (method.DeclaringType == typeof(Behaviour) || !method.IsVirtual) continue;
            // The base definition must be Behaviour's own, so a subclass method that merely reuses
            // the name sets no bit. Overrides inherited from an intermediate class do count. A
            // type overriding OnStart and OnFrame yields 8 | 16 = 24.
            foreach (var (name, call) in Names)
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    calls |= call;
        }
        return calls;
    }
}
