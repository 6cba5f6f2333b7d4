using System.Reflection;

namespace Spraywake.Launch;

/// <summary>The version the project file gives the program, the same the version option prints.</summary>
internal static class ProductVersion
{
    public static string Text { get; } =
        typeof(ProductVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
