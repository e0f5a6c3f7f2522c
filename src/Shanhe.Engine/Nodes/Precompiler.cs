using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Shanhe.Engine.Nodes;

/// <summary>
/// Compiles code on another core before it first runs. Each method is compiled in full the first time it is called, and a frame that
/// is the first to show something (a figure's ring, its name) would otherwise wait for many of them at once.
/// </summary>
public static class Precompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Compiles the methods of these types and of those nested in them, lambdas included. A closed generic type, such as the
    /// dictionary that a view keeps, has its own code for its type arguments.
    /// </summary>
    public static Task Compile(params IEnumerable<Type> types) => Task.Run(() =>
    {
        foreach (var type in types)
            Compile(type);
    });

    // The game's own assemblies are published whole, and of the framework's generic types the trimmer keeps what the game calls:
    // what reflection finds here is what the game runs.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only asks whether a method has a body to compile.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only compiles what the trimmer kept.")]
    static void Compile(Type type)
    {
        foreach (var nested in type.GetNestedTypes(Declared).Where(nested => !nested.ContainsGenericParameters))
            Compile(nested);
        var instantiation = type.IsGenericType ? type.GetGenericArguments().Select(argument => argument.TypeHandle).ToArray() : null;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.ContainsGenericParameters || method.GetMethodBody() is null)
                continue;
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
    }
}
