using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// The game's own assemblies (game, platform stand-ins) load beside the engine and hook into every new host
/// world: they register an installer from a module initializer, and hosts run the installers on their world.
/// </summary>
public static class GameModules
{
    private static readonly List<Action<World>> Installers = new();
    private static readonly object Lock = new();
    private static bool _loaded;

    public static void RegisterInstaller(Action<World> install)
    {
        lock (Lock) Installers.Add(install);
    }

    /// <summary>Loads every Reefbite assembly next to the program, so their components and installers are known.</summary>
    public static void LoadAll()
    {
        lock (Lock)
        {
            if (_loaded) return;
            _loaded = true;
        }
        var loaded = new List<string>();
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory, "Reefbite.*.dll").Order())
        {
            try
            {
                var assembly = Assembly.Load(AssemblyName.GetAssemblyName(file));
                System.Runtime.CompilerServices.RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
                loaded.Add(assembly.GetName().Name!);
            }
            catch (Exception error) when (error is BadImageFormatException or FileLoadException or FileNotFoundException)
            {
                // Not an assembly of ours after all; nothing to load.
            }
        }
        Loaded = loaded;
    }

    /// <summary>The game assemblies loaded beside the engine, by name.</summary>
    public static IReadOnlyList<string> Loaded { get; private set; } = [];

    public static void InstallInto(World world)
    {
        LoadAll();
        Action<World>[] installers;
        lock (Lock) installers = Installers.ToArray();
        foreach (var install in installers)
        {
            install(world);
            world.Log.Info($"Installed {install.Method.DeclaringType?.FullName}.{install.Method.Name}");
        }
    }
}
