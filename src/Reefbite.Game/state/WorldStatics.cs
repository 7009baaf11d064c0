using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Reefbite.Game;

/// <summary>
/// Puts every static field of the game back to its start value when a new world is made, so each world (a test
/// host, the window) behaves like a fresh start of the program. Values, texts and empty references are
/// restored from a snapshot taken when the game's assembly loads; a class whose statics start as a mutable
/// object (a list, a queue) resets them in a <c>static void ResetStatics()</c> of its own.
/// </summary>
internal static class WorldStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<(FieldInfo Field, object? Value)> Snapshot = new();
    private static readonly List<Action> Resetters = new();
    private static readonly List<FieldInfo> MutableStarts = new();

    /// <summary>The game's types; the first call also takes the snapshot, before any game code has run.</summary>
    public static void TakeSnapshot(Assembly game)
    {
        foreach (var type in game.GetTypes())
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (var field in type.GetFields(Statics))
            {
                if (IsRestorable(field)) Snapshot.Add((field, field.GetValue(null)));
                else if (StartsAsMutableObject(field)) MutableStarts.Add(field);
            }
            var reset = type.GetMethod("ResetStatics", Statics, Type.EmptyTypes);
            if (reset != null) Resetters.Add(reset.CreateDelegate<Action>());
        }
    }

    public static void ResetAll()
    {
        foreach (var (field, value) in Snapshot) field.SetValue(null, value);
        foreach (var reset in Resetters) reset();
    }

    /// <summary>Statics whose start value is a mutable object, which the snapshot cannot put back.</summary>
    internal static IReadOnlyList<FieldInfo> FieldsStartingAsMutableObjects => MutableStarts;

    /// <summary>A field the snapshot can put back by itself: not constant, and its start value is not a shared mutable object.</summary>
    private static bool IsRestorable(FieldInfo field)
    {
        if (field.IsLiteral || field.IsInitOnly) return false;
        object? value = field.GetValue(null);
        return value is null || value is string || value.GetType().IsValueType || value is Delegate;
    }

    private static bool StartsAsMutableObject(FieldInfo field)
    {
        if (field.IsLiteral) return false;
        object? value = field.GetValue(null);
        if (value is null or string or Delegate || value.GetType().IsValueType) return false;
        // A read-only field that holds a collection can still change its contents; other read-only objects are fixed.
        return !field.IsInitOnly || value is IEnumerable and not Array;
    }
}
