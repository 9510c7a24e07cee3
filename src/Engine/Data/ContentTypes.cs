using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Engine;

/// <summary>
/// The component and data-asset types that documents may name: by full name, or by the short name when only one
/// such type has it. Assemblies that reference the engine are searched, including those beside the program that
/// nothing has loaded yet.
/// </summary>
public static class ContentTypes
{
    static readonly object Gate = new();
    static readonly HashSet<Assembly> Scanned = new();
    static readonly Dictionary<string, Type> ByFullName = new(StringComparer.Ordinal);
    static readonly Dictionary<string, List<Type>> ByShortName = new(StringComparer.Ordinal);
    static bool _programFolderLoaded;

    /// <summary>The type named <paramref name="name"/> deriving from <paramref name="baseType"/>, or null with the reason.</summary>
    public static Type? Find(string name, Type baseType, out string? problem)
    {
        lock (Gate)
        {
            var found = Lookup(name, baseType, out problem);
            if (found != null || problem != null) return found;
            ScanNewAssemblies();
            found = Lookup(name, baseType, out problem);
            if (found == null && problem == null) problem = $"no {KindName(baseType)} type is named '{name}'";
            return found;
        }
    }

    static Type? Lookup(string name, Type baseType, out string? problem)
    {
        problem = null;
        if (ByFullName.TryGetValue(name, out var exact)) return Check(exact, baseType, name, out problem);
        if (!ByShortName.TryGetValue(name, out var candidates)) return null;
        var matching = candidates.Where(baseType.IsAssignableFrom).ToList();
        if (matching.Count == 1) return matching[0];
        if (matching.Count > 1)
            problem = $"'{name}' names several types ({string.Join(", ", matching.Select(FullName))}); use the full name";
        else
            problem = $"'{name}' is not a {KindName(baseType)} type";
        return null;
    }

    static Type? Check(Type type, Type baseType, string name, out string? problem)
    {
        problem = baseType.IsAssignableFrom(type) ? null : $"'{name}' is not a {KindName(baseType)} type";
        return problem == null ? type : null;
    }

    static void ScanNewAssemblies()
    {
        if (!_programFolderLoaded)
        {
            _programFolderLoaded = true;
            LoadEngineAssembliesBesideTheProgram();
        }
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Scanned.Add(assembly) || !UsesEngine(assembly)) continue;
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsAbstract || type.ContainsGenericParameters) continue;
                if (!typeof(Component).IsAssignableFrom(type) && !typeof(DataAsset).IsAssignableFrom(type)) continue;
                ByFullName[FullName(type)] = type;
                if (!ByShortName.TryGetValue(type.Name, out var list)) ByShortName[type.Name] = list = new List<Type>();
                list.Add(type);
            }
        }
    }

    /// <summary>
    /// Loads the assemblies of the program's folder whose metadata names the engine, so their types can be found.
    /// Only the program's own assemblies can be loaded by name; others lying in the folder (a test project's, when
    /// the program runs beside it) are not part of the program and are passed over.
    /// </summary>
    static void LoadEngineAssembliesBesideTheProgram()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var programAssemblies = ProgramAssemblyPaths();
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
        {
            if (loaded.Contains(Path.GetFileNameWithoutExtension(file)) || !IsProgramAssembly(file, programAssemblies) || !ReferencesEngine(file)) continue;
            try
            {
                Assembly.Load(AssemblyName.GetAssemblyName(file));
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                Log.Warning($"'{file}' could not be searched for content types: {e.Message}");
            }
        }
    }

    /// <summary>The files the runtime resolves assembly names from; null when the host does not say.</summary>
    static HashSet<string>? ProgramAssemblyPaths() =>
        AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") is string list
            ? list.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Select(Path.GetFullPath).ToHashSet(StringComparer.Ordinal)
            : null;

    static bool IsProgramAssembly(string file, HashSet<string>? programAssemblies) =>
        programAssemblies == null || programAssemblies.Contains(Path.GetFullPath(file));

    static bool ReferencesEngine(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata) return false;
            var metadata = pe.GetMetadataReader();
            var engineName = typeof(Component).Assembly.GetName().Name;
            foreach (var handle in metadata.AssemblyReferences)
                if (metadata.GetString(metadata.GetAssemblyReference(handle).Name) == engineName) return true;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            return false;
        }
    }

    static bool UsesEngine(Assembly assembly)
    {
        var engine = typeof(Component).Assembly;
        if (assembly == engine) return true;
        var engineName = engine.GetName().Name;
        return assembly.GetReferencedAssemblies().Any(r => r.Name == engineName);
    }

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }

    static string FullName(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    static string KindName(Type baseType) => baseType == typeof(Component) ? "component" : baseType == typeof(DataAsset) ? "data asset" : baseType.Name;
}
