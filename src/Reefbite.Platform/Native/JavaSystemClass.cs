using System.Runtime.InteropServices;

namespace Reefbite.Platform;

/// <summary>The phone's system class: only its "getProperty" of "os.arch", named the way that platform names it.</summary>
public sealed class JavaSystemClass : INativeClass
{
    public const string ClassName = "java.lang.System";

    public JavaSystemClass() =>
        Methods = new NativeMethodTable(ClassName).Add("getProperty", new[] { typeof(string) }, args => Property((string?)args[0]));

    public NativeMethodTable Methods { get; }

    // Unknown properties are null there too.
    private static string? Property(string? key) => key == "os.arch" ? Architecture() : null;

    private static string Architecture() => RuntimeInformation.OSArchitecture switch
    {
        System.Runtime.InteropServices.Architecture.X64 => "amd64",
        System.Runtime.InteropServices.Architecture.X86 => "x86",
        System.Runtime.InteropServices.Architecture.Arm64 => "aarch64",
        System.Runtime.InteropServices.Architecture.Arm => "armv7l",
        var other => other.ToString().ToLowerInvariant(),
    };
}
