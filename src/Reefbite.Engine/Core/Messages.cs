namespace Reefbite.Engine;

/// <summary>Calls a method by name on every component of an object that has one.</summary>
internal static class Messages
{
    public static void Send(GameObject target, string method, object? argument)
    {
        bool received = false;
        // Index loop: a receiver may add components.
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var named = NamedMethod.Find(component.GetType(), method, argument, argument != null);
            if (named == null) continue;
            received = true;
            target.World.SafeInvoke(component, named, argument);
        }
        if (!received) target.World.Log.Error($"SendMessage {method} has no receiver on '{target.name}'.");
    }
}
