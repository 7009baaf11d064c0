namespace Reefbite.Platform;

/// <summary>A class of the phone's native layer, as the desktop stands in for it.</summary>
public interface INativeClass
{
    NativeMethodTable Methods { get; }
}

/// <summary>The native classes a world knows, by their full class names.</summary>
public sealed class NativeBridge : WorldSystem
{
    private readonly Dictionary<string, INativeClass> _classes = new(StringComparer.Ordinal);

    public void Register(string className, INativeClass nativeClass) => _classes[className] = nativeClass;

    public INativeClass? Find(string className) => _classes.GetValueOrDefault(className);
}
